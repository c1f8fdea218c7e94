using AldNet.Launcher;

namespace Aldmere;

/// <summary>The challenge map's view: one button per content, its tickets, the centre chat line and the mini chat.</summary>
public sealed partial class ChallengMapPopup : UIBase
{
    private const int RaidRow = 100;
    private const int TowerRow = 1;
    private const int PvPRow = 1;
    private const int CollectRow = 10;
    private const int ScuffleRow = 1;
    private const int WholeScenarioLocked = 1;

    [Bind]
    public ScrollView scrollView_ChallengMapButton = null!;

    [Bind]
    public ChallengeMapButton? BtnScenario;

    [Bind]
    public ChallengeMapButton? BtnRaid;

    [Bind]
    public ChallengeMapButton? BtnDaily;

    [Bind]
    public ChallengeMapButton? BtnTower;

    [Bind]
    public ChallengeMapButton? BtnPvP;

    [Bind]
    public ChallengeMapButton? BtnCollect;

    [Bind]
    public ChallengeMapButton? BtnWorldBoss;

    [Bind]
    public ChallengeMapButton? BtnScuffles;

    [Bind]
    public MiniChatPanel? miniChat;

    [Bind]
    public Sprite? spr_CenterChatIcon;

    [Bind]
    public Label? lbl_centerFixNoti;

    [Bind]
    public Label? lbl_challenge_tk;

    [Bind]
    public Label? lbl_dailyDungeon_tk;

    [Bind]
    public Label? lbl_worldBoss_tk;

    [Bind]
    public Label? lbl_pvp_tk;

    [Bind]
    public Label? lbl_scuffle_tk;

    private static int HeroLevel => VData.Instance.UserData.GetActor().level;

    public void OnEnter()
    {
        setViewOffset();
        Init();
        RenewalCenterChat();
        StartBannerEff(-1);
    }

    /// <summary>Works every content's entry out again, the banners and the tickets, refilled as their time came.</summary>
    public void Init()
    {
        RefreshTicketPvP();
        RefreshTicketScuffles();
        SetOpenScenario();
        SetOpenRaid();
        SetOpenDaily();
        SetOpenChallengeTower();
        SetOpenPvP();
        SetOpenCollect();
        SetOpenWorldBoss();
        SetOpenScuffles();
        SetEventBanner();
        RefreshTicket();
    }

    public static void RefreshTicketPvP() => VData.Instance.PvP.RechargePvPEnterPoints();

    public static void RefreshTicketScuffles() => VData.Instance.Scuffles.RecvTicketData.RechargeTickets();

    public void UpdateRedDot()
    {
        string[] marks =
        [
            "SetRedDotCollectDungeonHotTime",
            "SetRedDotRemainCollectables",
            "SetRedDotWORLD_BOSS_SEASON_REWARD",
            "SetRedDotRemainWorldBossFreeTicket",
            "SetRedDotPVP_SEASON_REWARD",
            "SetRedDotRemainEpisodeReward",
            "SetRedDotRemainTowerFreeTicket",
            "SetRedDotRemainDailyFreeTicket",
        ];
        foreach (var mark in marks)
            UIStateManager.SendEventMessage(mark);
    }

    /// <summary>The buttons' view fits the screen: the design's clip with the room that a wider screen adds.</summary>
    public void setViewOffset() => WidgetUtility.ResetScrollViewPosition(scrollView_ChallengMapButton);

    public void RenewalCenterChat()
    {
        if (!TownSubManager.IsValid() || lbl_centerFixNoti is null)
            return;

        lbl_centerFixNoti.Text = ChatManager.Instance.FIXNOTI.Msg ?? "";
    }

    public void RefreshTicket()
    {
        var state = VData.Instance;
        lbl_challenge_tk?.Text = $"{state.UserData.TowerOfChallengeTicket}";
        lbl_dailyDungeon_tk?.Text = $"{DailyDungeonDataInfo.nTickets}";
        lbl_worldBoss_tk?.Text = $"{state.UserData.WorldBossTicket}";
        lbl_pvp_tk?.Text = $"{state.PvP.PvPEnterPoint}/{BasisType.MaxPvpApPoint.GetInt()}";
        lbl_scuffle_tk?.Text = $"{state.Scuffles.RecvTicketData.TicketCount}/{BasisType.nScuffleMaxTickets.GetInt()}";
    }

    public override void SetActive(bool isActive)
    {
        var top = UIStateManager.Instance.GetCurState()?.Popup;
        if (
            isActive
            && top is not null and not ChallengeModeSelectState
            && top.Popup?.UIObj is { } covering
            && !UIManager.Instance.IsWaitingAssetBundleLoadUI(covering)
        )
            return;

        base.SetActive(isActive);
    }

    public void OnClickBtnRaid()
    {
        if (NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle))
            NetworkManager.Instance.RequestRaidGroupList(false).WrapNetworkErrors();
    }

    public void OnClickBtnInven() => UIStateManager.SendEventMessage("OpenInventory");

    public void OnClickBtnSkill() => UIStateManager.SendEventMessage("OpenSkillPanel");

    public void OnClickBtnShop() => ShopStateManager.Instance.OpenShopTopTab();

    public void SetOpenScenario()
    {
        if (BtnScenario is null)
            return;

        var need = BasisType.ScenarioLockCheck.GetInt();
        var off = BasisType.EpisodeLock.GetInt() == WholeScenarioLocked;
        BtnScenario.Init(HeroLevel >= need, "img_scenario", need, "", "", off);
    }

    public void SetOpenRaid()
    {
        var row = RaidDataManager.Instance.Get(RaidRow);
        var need = row?.entrance_min_lv ?? 0;
        var episode = row?.condition_episode ?? 0;
        var open = row is not null && HeroLevel >= need && VData.Instance.EpisodeMng.IsClearEpisode(episode);
        var chapter = open ? "" : EpisodeEndName(episode);
        BtnRaid?.Init(open, "img_raid", need, chapter, "", BasisType.RaidLockCheck.GetBool());
    }

    public void SetOpenDaily()
    {
        var row = DailyDungeonGroupDataManager.Instance.First;
        var need = row?.entrance_lv ?? 0;
        var episode = row?.entrance_episode_codename ?? 0;
        var chapter = row?.entrance_chapter_codename ?? 0;
        var cleared = VData.Instance.EpisodeMng.GetChapterEnterInfo(episode, chapter) is { m_bClear: > 0 };
        var open = row is not null && HeroLevel >= need && cleared;
        var name = open ? "" : ChapterName(episode, chapter);
        BtnDaily?.Init(open, "img_dailydungeon", need, name, "", BasisType.DailyDungeonLockCheck.GetBool());
    }

    public void SetOpenChallengeTower()
    {
        var need = TowerOfChallengeDataManager.Instance.Get(TowerRow)?.requirement_Level ?? 0;
        BtnTower?.Init(HeroLevel >= need, "img_towerofchallenge", need, "", "", BasisType.IsALLTowerLocked.GetBool());
    }

    public void SetOpenPvP()
    {
        var need = PvpInfoDataManager.Instance.Get(PvPRow)?.enter_Need_Lv ?? 0;
        BtnPvP?.Init(HeroLevel >= need, "img_pvp", need, "", "", BasisType.PvpLockCheck.GetBool());
    }

    public void SetOpenCollect()
    {
        var need = CollectionDungeonDataManager.Instance.Get(CollectRow)?.join_lv ?? 0;
        var off = BasisType.CollectionDungeonLockCheck.GetBool();
        BtnCollect?.Init(HeroLevel >= need, "img_gatheringdungeon", need, "", "", off);
    }

    public void SetOpenWorldBoss()
    {
        var need = BasisType.WORLD_BOSS_ENTER_LEVEL.GetInt();
        BtnWorldBoss?.Init(HeroLevel >= need, "img_worldboss", need, "", "", BasisType.WorldBossLockCheck.GetBool());
    }

    public void SetOpenScuffles()
    {
        var need = ScufflesInfoDataManager.Instance.Get(ScuffleRow)?.enable_level ?? 0;
        BtnScuffles?.Init(HeroLevel >= need, "img_scuffle", need, "", "", BasisType.PvpLockCheck.GetBool());
    }

    private static string EpisodeEndName(int episode)
    {
        var row = MapEpisodeDataManager.Instance.Get(episode);
        if (row is null)
            return "";

        var last = row.chapter_Group.LastOrDefault();
        return $"{DataManagerHelper.GetEpisodeText(row)} {last.chapter_String.ToText()}".Trim();
    }

    private static string ChapterName(int episode, int chapter)
    {
        var row = MapEpisodeDataManager.Instance.Get(episode);
        var name = DataManagerHelper.GetChapterData(episode, chapter).chapter_String.ToText();
        return $"{DataManagerHelper.GetEpisodeText(row)} {name}".Trim();
    }
}
