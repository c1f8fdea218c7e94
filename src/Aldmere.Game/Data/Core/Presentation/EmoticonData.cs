namespace Aldmere;

/// <summary>An emoticon that one class can show.</summary>
public sealed class EmoticonData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Enum = typeof(eREQUIREMENT_CLASS))]
    public int class_use_emoticon;

    [Column(2, Enum = typeof(eEMOTICON_TYPE))]
    public int emoticon_type;

    [Column(3), RowRef(ResourceType.AniDataDataDB)]
    public int ani_codename;

    [Column(4), SpriteRef]
    public string icon_name = "";

    /// <summary>Bit g - 1 lets a costume of grade g unlock it; 0 needs no costume.</summary>
    [Column(5)]
    public int use_emoticon_group;
}

/// <summary>What an emoticon expresses.</summary>
public enum eEMOTICON_TYPE
{
    NONE = 0,
    LAUGH = 1,
    CRY = 2,
    BYE = 3,
    HAUGHTY = 4,
    DANCE = 5,
    PROVOKE = 6,
    SHAME = 7,
    PATHETIC = 8,
    SALUTE = 9,
    KISS = 10,
    THINK = 11,
    THX = 12,
    ANGRY = 13,
    APPLAUSE = 14,
    HAPPY = 15,
}
