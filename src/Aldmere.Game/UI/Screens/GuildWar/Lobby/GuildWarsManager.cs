using AldNet.GuildWar;

namespace Aldmere;

/// <summary>
/// The guild war lobby's view: its two pages (the current war, or the player's guild and the guilds to challenge;
/// the last war's result), the target list sorted by prism stones, its all-guilds toggle, and the dim overlays of the
/// enter and result buttons.
/// </summary>
public sealed class GuildWarsManager : Behaviour
{
    public const int PageRows = 30;

    private const int HelpRateText = 7586;
    private const int HelpRuleText = 7587;
    private const int EmptyText = 8107;

    /// <summary>The sort tabs of the target list.</summary>
    public enum GuildWarsTabEnum
    {
        None = 0,
        Asc = 1,
        Desc = 2,
    }

    [Bind]
    public UICommonTab go_SelectCurWarTab = null!;

    [Bind]
    public UICommonTab go_SelectBeforeWarTab = null!;

    [Bind]
    public GameObject go_curWar = null!;

    [Bind]
    public GameObject go_AtWar = null!;

    [Bind]
    public GameObject go_NotAtWar = null!;

    [Bind]
    public GameObject go_WarResult = null!;

    [Bind]
    public GuildWarsInfo CurrentGuildWarsInfoWnd = null!;

    [Bind]
    public GuildWarsInfo PastGuildWarsInfoWnd = null!;

    [Bind]
    public Sprite tex_guildEmblem = null!;

    [Bind]
    public Label lbl_GuildLevel = null!;

    [Bind]
    public Label lbl_GuildName = null!;

    [Bind]
    public Label lbl_GuildMasterName = null!;

    [Bind]
    public Label lbl_GuildTotal = null!;

    [Bind]
    public Label lbl_GuildGold = null!;

    [Bind]
    public GameObject go_Tab_Asc = null!;

    [Bind]
    public GameObject go_Tab_Desc = null!;

    [Bind]
    public GameObject go_RefreshCheck = null!;

    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public WrapList WrapContent = null!;

    [Bind]
    public Label LblEmpty = null!;

    [Bind]
    public GameObject go_Help = null!;

    [Bind]
    public Label lbl_Help = null!;

    [Bind]
    public GameObject spr_EnterDim = null!;

    [Bind]
    public GameObject spr_ResultDim = null!;

    /// <summary>The all-guilds flag that a list refresh sends.</summary>
    public bool bool_AllList;

    public GuildWarsTabEnum CurrentTab = GuildWarsTabEnum.None;

    /// <summary>The page of the target list, 30 rows to a page; a tab change goes back to the first.</summary>
    public int CurrentSearchPage;

    public List<Target> GuildList = [];

    /// <summary>The other guild of the declared war, or none.</summary>
    public Target? target;

    private static GuildWarsStateManager War => GuildWarsStateManager.Instance;

    protected override void Awake()
    {
        base.Awake();
        WrapContent.OnInitializeItem = FillRow;
    }

    protected override void Update()
    {
        base.Update();
        if (War.IsMatching)
            BtnRefresh();
    }

    public void OnEnter()
    {
        bool_AllList = false;
        go_RefreshCheck.SetActive(true);
        target = War.IsMatching ? War.TargetGuild : null;
        onClickGuildWarList();
        BtnRefresh();
        lbl_Help.Text = string.Concat(
            "[",
            GameUtility.GetColorString(eUICOLOR.BLACK),
            "]",
            string.Format(
                System.Globalization.CultureInfo.CurrentCulture,
                HelpRateText.ToText(eSTRING_TYPE.UI),
                BasisType.GuildWarTex.GetFloat()
            ),
            "\n[",
            GameUtility.GetColorString(eUICOLOR.RED),
            "]",
            HelpRuleText.ToText(eSTRING_TYPE.UI)
        );
    }

    /// <summary>The current war's page: the war when one is declared, else the own guild and the targets.</summary>
    public void onClickGuildWarList()
    {
        go_SelectCurWarTab.SetEnable(true);
        go_SelectBeforeWarTab.SetEnable(false);
        go_WarResult.SetActive(false);
        go_curWar.SetActive(true);
        go_AtWar.SetActive(target is not null);
        go_NotAtWar.SetActive(target is null);
        if (target is not null)
        {
            CurrentGuildWarsInfoWnd.Init(GuildWarsInfo.InfoType.CURRENT, target);
            return;
        }

        SetMyGuildInfo();
        TabRefresh(GuildWarsTabEnum.Asc);
        RefreshList(null, 0);
    }

    /// <summary>The last war's page, empty when the guild has fought none.</summary>
    public void onClickGuildWarResult()
    {
        go_SelectCurWarTab.SetEnable(false);
        go_SelectBeforeWarTab.SetEnable(true);
        go_curWar.SetActive(false);
        go_AtWar.SetActive(false);
        go_NotAtWar.SetActive(false);
        go_WarResult.SetActive(true);
        PastGuildWarsInfoWnd.Init(
            War.LastWarGuildIndex < 1 ? GuildWarsInfo.InfoType.EMPTY : GuildWarsInfo.InfoType.PAST,
            null
        );
    }

    public void TabRefresh(GuildWarsTabEnum tab)
    {
        if (tab == CurrentTab)
            return;

        CurrentTab = tab;
        go_Tab_Asc.SetActive(tab == GuildWarsTabEnum.Asc);
        go_Tab_Desc.SetActive(tab == GuildWarsTabEnum.Desc);
        CurrentSearchPage = 0;
    }

    /// <summary>The target list of the current tab, sorted in place by prism stones.</summary>
    public List<Target> TabList()
    {
        var list = War.GuildWarTargetList;
        switch (CurrentTab)
        {
            case GuildWarsTabEnum.Asc:
                list.Sort(GuildPrismStoneAscSorting);
                return list;
            case GuildWarsTabEnum.Desc:
                list.Sort(GuildPrismStoneSorting);
                return list;
            default:
                return [];
        }
    }

    public void RefreshList(List<Target>? list, int index)
    {
        GuildList = list ?? TabList();
        LblEmpty.Text = EmptyText.ToText(eSTRING_TYPE.UI);
        LblEmpty.GameObject.SetActive(GuildList.Count == 0);
        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = Math.Max(0, Math.Min(GuildList.Count, PageRows) - 1);
        WrapContent.ResetToStart();
        ScrollView.ResetPosition();
        WrapContent.Refresh();
    }

    /// <summary>The dims of the result and enter buttons, by the last war and the war room's state.</summary>
    public void BtnRefresh()
    {
        spr_ResultDim.SetActive(!War.IsMatching && War.LastWarGuildIndex < 1);
        spr_EnterDim.SetActive(!War.CanEnterGuildWar);
    }

    /// <summary>The player's guild: emblem, level, name, master, members and funds.</summary>
    public void SetMyGuildInfo()
    {
        if (GuildStateManager.Instance.InGuildInfo is not { } guild)
            return;

        GuildStateManager.SetEmblemImg(tex_guildEmblem, guild.m_emblemID);
        lbl_GuildLevel.Text = GuildWarsInfo.Level(guild.m_guildLevel);
        lbl_GuildName.Text = guild.m_guildName;
        lbl_GuildMasterName.Text = guild.m_guildMasterName;
        lbl_GuildTotal.Text = GuildWarsInfo.Members(guild);
        lbl_GuildGold.Text = GameUtility.GetCommaThreeDigits(guild.m_sumDonate);
    }

    public void SetGuildWarInfo(Target? declared)
    {
        target = declared;
        onClickGuildWarList();
    }

    public void OnClickRefreshBtn() => RefreshList(null, 0);

    /// <summary>Flips the all-guilds flag and asks for the first page again.</summary>
    public void onClickListRefresh()
    {
        bool_AllList = !bool_AllList;
        go_RefreshCheck.SetActive(!bool_AllList);
        NetworkManager.Instance.RefreshGuildWarTargetList(1, bool_AllList).WrapNetworkErrors();
    }

    public void CloseHelp() => go_Help.SetActive(false);

    public void OnClickCurWarTab() => onClickGuildWarList();

    public void OnClickBeforeWarTab() => onClickGuildWarResult();

    /// <summary>More prism stones first.</summary>
    public static int GuildPrismStoneSorting(Target x, Target y) => y.prism_count.CompareTo(x.prism_count);

    /// <summary>Fewer prism stones first.</summary>
    public static int GuildPrismStoneAscSorting(Target x, Target y) => x.prism_count.CompareTo(y.prism_count);

    /// <summary>The name of the other guild of the war room.</summary>
    public static string GetEnemyGuildName()
    {
        if (VData.Instance.GuildWar.GuildWarRoomInfo is not { } room)
            return "";

        var own = VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0;
        return room.attack_guild_title.index == own ? room.defence_guild_title.name : room.attack_guild_title.name;
    }

    private void FillRow(GameObject row, int wrapIndex, int realIndex)
    {
        var at = (CurrentSearchPage * PageRows) + realIndex;
        var shown = realIndex >= 0 && at < GuildList.Count && realIndex < PageRows;
        row.SetActive(shown);
        if (shown && row.GetComponent<GuildWarsListItem>() is { } item)
            item.OnEnter(GuildList[at]);
    }
}
