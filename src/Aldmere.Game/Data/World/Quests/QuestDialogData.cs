namespace Aldmere;

/// <summary>One line of a dialogue, chained to the lines around it.</summary>
public sealed class QuestDialogData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), RowRef(ResourceType.QuestDialogDataDB)]
    public int prev_codename;

    [Column(2), RowRef(ResourceType.QuestDialogDataDB)]
    public int next_codename;

    [Column(3), TextRef]
    public int dialog;

    /// <summary>1 when the left portrait speaks, anything else for the right one.</summary>
    [Column(4)]
    public int dialog_talker;

    [Column(5)]
    public string icon_name1 = "";

    /// <summary>1 fades the left portrait in and 3 hides it.</summary>
    [Column(6)]
    public int icon_action_type1;

    [Column(7)]
    public string icon_name2 = "";

    [Column(8)]
    public int icon_action_type2;

    [Column(9), TextRef]
    public int position1_name;

    [Column(10), TextRef]
    public int position2_name;

    [Column(11), RowRef(ResourceType.SoundInfoDataDB)]
    public int sound_1;
}
