using System.Globalization;

namespace Aldmere;

/// <summary>A room of the raid's room list: its number and title, up to three heroes, and the selection mark.</summary>
public sealed class RaidRoomLine : UIBase
{
    private const string LevelFormat = "Lv.{0}";
    private const string EmptyText = "EMPTY";

    [Bind]
    public Label? Title;

    [Bind]
    public RaidRoomCharInfo? Char1;

    [Bind]
    public RaidRoomCharInfo? Char2;

    [Bind]
    public RaidRoomCharInfo? Char3;

    [Bind]
    public GameObject? GoSelectEffect;

    public int Index { get; private set; }

    public CRoomSummInfo? NetInfo { get; private set; }

    public void Set(CRoomSummInfo info, int idx)
    {
        Reset();
        NetInfo = info;
        Index = idx;
        SetTitle(RaidMainState.GetRoomName(info));
        for (var i = 0; i < info.m_herosInfoList.Count; i++)
            SetChar(i, (eREQUIREMENT_CLASS)info.m_herosInfoList[i].m_templateID, info.m_herosInfoList[i].m_level);
    }

    public void Reset()
    {
        for (var i = 0; i < 3; i++)
            SetChar(i, eREQUIREMENT_CLASS.NONE, 0);
    }

    /// <summary>A place of the row: the hero's job icon and level, or "EMPTY" where nobody sits.</summary>
    public void SetChar(int idx, eREQUIREMENT_CLASS heroClass, int level)
    {
        var place = idx switch
        {
            0 => Char1,
            1 => Char2,
            2 => Char3,
            _ => null,
        };
        if (place is null)
            return;

        var icon = place.JobIcon;
        void Apply(Texture2D? texture)
        {
            if (icon != null)
                icon.Texture = texture;
        }

        Apply(
            IconTextureManager.Instance.GetTexture(
                IconTexCategory.Job,
                IconTextureManager.GetClassTextureName(heroClass),
                Apply
            )
        );
        place.Level?.Text = level < 1 ? "" : string.Format(CultureInfo.InvariantCulture, LevelFormat, level);
        place.Empty?.Text = level < 1 ? EmptyText : "";
    }

    public void SetTitle(string title) => Title?.Text = title;

    public void SetSelect(bool isSelected) => GameUtility.SetActive(GoSelectEffect, isSelected);

    public void OnClick() => UIStateManager.SendEventMessage("SelectRaidRoom", Index);
}

/// <summary>One place of a listed room: a hero's job icon and level, or the mark of an empty place.</summary>
public sealed class RaidRoomCharInfo : Behaviour
{
    [Bind]
    public Picture? JobIcon;

    [Bind]
    public Label? Level;

    [Bind]
    public Label? Empty;
}
