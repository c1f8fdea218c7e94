/*
 * SetListInfo takes the guild's members, writes the player's own entry to the header through
 * SetMyInfo and keeps the others in ListInfo. The rows are then served by index: HasItem says
 * whether an index has a member, and SetItem hands that member to the row's GuildMemberListSlot
 * with its edit permission and the current donation or love mode. The static helpers for grade
 * names and last-seen texts serve both this header and the slots, so a change to them shows in
 * both places.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>
/// A guild's members: the player's own membership on the header row and every other member below it, whose grade an
/// officer may change in edit mode.
/// </summary>
public sealed class GuildMemberList : GuildListBase
{
    private const int LevelText = 1232;
    private const int OnlineText = 12063;
    private const int MinutesText = 1312;
    private const int HoursText = 1313;
    private const int DaysText = 1314;
    private const int LongAgoText = 1315;
    private const int SecondsInHour = 3600;
    private const int SecondsInDay = 86400;
    /// <summary>
    /// The last second shown in days: 31 * 86400 - 1 = 2678399. Integer division then gives at most
    /// 30 days, and one second more switches to the long-ago text.
    /// </summary>
    private const int LastDaySecond = 2678399;
    private const int SecondsInMinute = 60;

    [Bind]
    public Picture tex_MyClass = null!;

    [Bind]
    public Label lbl_Lv = null!;

    [Bind]
    public Label lbl_Name = null!;

    [Bind]
    public Label lbl_HexCode = null!;

    [Bind]
    public Label lbl_LastDay = null!;

    [Bind]
    public Sprite spr_GuildPos = null!;

    [Bind]
    public Label lbl_GuildPos = null!;

    [Bind]
    public Label lbl_Dona = null!;

    [Bind]
    public Sprite spr_DonaIcon = null!;

    public bool IsEditMode { get; private set; }

    public List<CGuildHeroInfo>? ListInfo { get; private set; }

    public bool IsWorldTreeLoveMode { get; private set; }

    /// <summary>
    /// A null list counts as empty. When the player is not among the members, the header keeps what
    /// it showed before.
    /// </summary>
    public void SetListInfo(List<CGuildHeroInfo>? memberList, bool editMode, bool reset, bool isWorldTreeLoveListMode)
    {
        var units = GameUnitManager.Instance;
        var own = memberList?.Find(member => units.IsAvatar(member.m_heroIndex));
        if (own is not null)
            SetMyInfo(own, isWorldTreeLoveListMode);

        // A new list is built, so removing or sorting entries in the caller's list later does not
        // move the rows here. With no own entry found, nobody is left out.
        ListInfo = [.. (memberList ?? []).Where(member => !ReferenceEquals(member, own))];
        // Both modes are stored before InitList, since SetItem reads them for each row it fills.
        IsEditMode = editMode;
        IsWorldTreeLoveMode = isWorldTreeLoveListMode;
        // InitList is given the last index, not a count: 5 members give 4. An empty list and a
        // list of one both give 0, and HasItem(0) is what tells them apart.
        InitList(ListInfo.Count > 0 ? ListInfo.Count - 1 : 0, reset);
    }

    public override bool HasItem(int realIndex) => ListInfo is not null && realIndex >= 0 && realIndex < ListInfo.Count;

    public override void SetItem(GameObject row, int realIndex)
    {
        if (row.GetComponent<GuildMemberListSlot>() is { } slot && ListInfo is not null)
            slot.Set(ListInfo[realIndex], realIndex, IsEditable(ListInfo[realIndex]), IsWorldTreeLoveMode);
    }

    /// <summary>Whether the player may change this member's grade: an officer in edit mode, never on oneself.</summary>
    public bool IsEditable(CGuildHeroInfo member)
    {
        var guild = GuildStateManager.Instance;
        // Edit mode, another member than oneself and an officer's rank are all needed before the
        // grade itself is looked at. The last test then stops a sub-master from editing another
        // sub-master or the master.
        if (
            !IsEditMode
            || GameUnitManager.Instance.IsAvatar(member.m_heroIndex)
            || !(guild.IsMaster || guild.IsSubMaster)
        )
            return false;

        return IsPossibleChangePosition((GuildMemberPositionType)member.m_guildGrade);
    }

    /// <summary>A master changes every grade; a sub-master only those below the officers.</summary>
    public static bool IsPossibleChangePosition(GuildMemberPositionType position) =>
        position > GuildMemberPositionType.SubMaster || GuildStateManager.Instance.IsMaster;

    /// <summary>
    /// Stores the flag only. Rows already filled keep their look until SetItem runs for them again.
    /// </summary>
    public void SetEditMode(bool on) => IsEditMode = on;

    public void SetWorldTreeLoveListMode(bool on) => IsWorldTreeLoveMode = on;

    public void SetMyInfo(CGuildHeroInfo member, bool isWorldTreeMode)
    {
        GuildStateManager.SetClass(tex_MyClass, (eREQUIREMENT_CLASS)member.m_templateID);
        lbl_Lv.Text = string.Format(LevelText.ToText(eSTRING_TYPE.UI), member.m_level);
        lbl_Name.Text = member.m_name;
        lbl_HexCode.Text = $"#{MathUtils.CidToHexCode((int)member.m_heroIndex)}";
        ShowLastLogin(lbl_LastDay, GetDiffData(member));
        GuildStateManager.SetPositionImg(spr_GuildPos, (GuildMemberPositionType)member.m_guildGrade);
        var own = GetPosName(member.m_guildGrade);
        // A grade the guild has not named comes back as an empty string and falls back to the
        // default name.
        lbl_GuildPos.Text =
            own.Length > 0 ? own : GuildStateManager.GetPositionName((GuildMemberPositionType)member.m_guildGrade);
        spr_DonaIcon.SpriteName = isWorldTreeMode ? "icon_heart_001" : "icon_guilddonation_001";
        // In world tree mode the figure is this week's free and paid love added up, otherwise this
        // week's donation.
        lbl_Dona.Text = GameUtility.GetCommaThreeDigits(
            isWorldTreeMode ? member.m_weekFreeLove + member.m_weekPayLove : member.m_weekDonate
        );
    }

    /// <summary>The guild's own name of a grade; nothing outside a guild or for a grade that is none of the five.</summary>
    public static string GetPosName(int grade)
    {
        // InGuildInfo is read only once IsJoined is true, and the null-forgiving operator relies
        // on that order.
        var setting = GuildStateManager.Instance.IsJoined
            ? GuildStateManager.Instance.InGuildInfo!.m_guildSetting
            : null;
        // The null arm comes first, so the arms after it can read the setting. A name that is null
        // becomes an empty string, which callers treat as "use the default".
        return (setting, grade) switch
        {
            (null, _) => "",
            (_, 1) => setting.m_gradeName_1 ?? "",
            (_, 2) => setting.m_gradeName_2 ?? "",
            (_, 3) => setting.m_gradeName_3 ?? "",
            (_, 4) => setting.m_gradeName_4 ?? "",
            (_, 5) => setting.m_gradeName_5 ?? "",
            _ => "",
        };
    }

    /// <summary>How long ago a member was last seen; nothing while the member is online.</summary>
    public static string GetDiffData(CGuildHeroInfo? member)
    {
        // "0" is not empty, so ShowLastLogin shows it as a time away and not as online.
        if (member is null)
            return "0";

        if (member.m_doConnected)
            return "";

        var seconds = GuildStateManager.Instance.GetPassedLogoutTime(
            member.m_heroIndex,
            (float)member.m_lastLogoutPassedSec
        );
        // Integer division drops the remainder: 59 seconds give 0 minutes, 3599 give 59 minutes,
        // 3600 give 1 hour and 86399 give 23 hours. The arms must stay in rising order, because
        // the first match wins.
        return seconds switch
        {
            < SecondsInHour => Format(MinutesText, seconds / SecondsInMinute),
            < SecondsInDay => Format(HoursText, seconds / SecondsInHour),
            <= LastDaySecond => Format(DaysText, seconds / SecondsInDay),
            _ => LongAgoText.ToText(eSTRING_TYPE.UI),
        };

        static string Format(int text, int value) => text.ToCountText(value, eSTRING_TYPE.UI);
    }

    /// <summary>Online in green; a time away in light blue.</summary>
    public static void ShowLastLogin(Label label, string text)
    {
        // The empty string is the signal for online that GetDiffData returns, so any other text is
        // coloured as a time away.
        var online = string.IsNullOrEmpty(text);
        label.Text = online ? OnlineText.ToText(eSTRING_TYPE.UI) : text;
        label.Color = GameUtility.GetColor(online ? eUICOLOR.GREEN : eUICOLOR.LIGHTBLUE);
    }
}
