/*
 * Draws the challenge map from the live game data and rule tables and passes its taps on. OnEnter
 * runs once the view is bound: it records and fits the row's clip, fills everything through Init,
 * then starts the banners turning. Init can be called again to redraw, since each SetOpen method
 * works its button out afresh from the hero's level, the chapters cleared and a switch that turns
 * the content off. The banners and the tutorial's hand share this class and its scroll view.
 */
using AldNet.Launcher;

namespace Aldmere;

/// <summary>The challenge map's view: one button per content, its tickets, the centre chat line and the mini chat.</summary>
public sealed partial class ChallengMapPopup : UIBase
{
    private const int WholeScenarioLocked = 1;

    /// <summary>
    /// Used without a null check on entering, on fitting the clip and in the tutorial's scroll, so
    /// it must be bound; most other views here may be missing.
    /// </summary>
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

    // The rims of the contents' pictures, which the tutorials of the modes point at.
    [Bind]
    public Sprite? SprScenarioButton;

    [Bind]
    public Sprite? SprRaidButton;

    [Bind]
    public Sprite? SprWeekDungeonButton;

    [Bind]
    public Sprite? SprChallengeTowerButton;

    [Bind]
    public Sprite? SprPvP;

    [Bind]
    public Sprite? SprCraftDungeonButton;

    [Bind]
    public Sprite? SprWorlBoss;

    [Bind]
    public Sprite? SprScuffles;

    [Bind]
    public MiniChatPanel? miniChat;

    /// <summary>The bar's skills, locked as the town's are.</summary>
    [Bind]
    public TownMainButton? btn_Skill;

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

    /// <summary>The shape that the interface is designed for, 16:9.</summary>
    public float mainRatio { get; private set; } = UIResolutionMng.StandardRatio;

    /// <summary>
    /// Width of the safe area over the height of the whole screen, so not the screen's own shape
    /// when a notch takes some of the width.
    /// </summary>
    public float screenRatio { get; private set; }

    /// <summary>The clip of the contents' row as the template built it: centre and size.</summary>
    public (Vector2 Center, Vector2 Size) initClipRegion { get; private set; }

    /// <summary>
    /// Read anew on each use, so a level gained since the last Init counts at the next one.
    /// </summary>
    private static int HeroLevel => VData.Instance.UserData.GetActor().level;

    /// <summary>
    /// The clip is recorded before setViewOffset overwrites it, so later fittings start from the
    /// recorded clip and do not add up. The banners start after Init, which loads the list that
    /// their turning counts; -1 leaves the row at rest for the first three seconds.
    /// </summary>
    public void OnEnter()
    {
        var strip = scrollView_ChallengMapButton.Panel;
        initClipRegion = (strip.ClipCenter, strip.ClipSize);
        setViewOffset();
        Init();
        RenewalCenterChat();
        StartBannerEff(-1);
    }

    /// <summary>Works every content's entry out again, the banners and the tickets, refilled as their time came.</summary>
    public void Init()
    {
        // Both refills come before RefreshTicket, which prints the counts that they bring up to
        // date.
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
        btn_Skill.OrNull()?.SetBtnDimAndEventTag();
    }

    /// <summary>
    /// Changes the shared player data only; the label keeps its old count until RefreshTicket runs.
    /// </summary>
    public static void RefreshTicketPvP() => VData.Instance.PvP.RechargePvPEnterPoints();

    public static void RefreshTicketScuffles() => VData.Instance.Scuffles.RecvTicketData.RechargeTickets();

    /// <summary>
    /// Draws no mark itself: each string is the name of an event sent to the UI states, so a name
    /// changed here must change where it is handled too.
    /// </summary>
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

    /// <summary>
    /// The contents' row fits the safe part of the screen: a safe area wider than the design's shape gives the row
    /// that much more room to the right; one narrower than the screen, as beside a notch, takes it away.
    /// </summary>
    public void setViewOffset()
    {
        screenRatio = Screen.SafeArea.Width / Screen.Height;
        // The cast keeps the fraction: 2400 by 1080 gives 2.22, where whole-number division would
        // give 2.
        var screen = (float)Screen.Width / Screen.Height;
        var (center, size) = FittedClip(
            initClipRegion,
            screenRatio,
            screen,
            UIResolutionMng.GetInitialManualHeight(),
            mainRatio
        );
        var strip = scrollView_ChallengMapButton.Panel;
        strip.ClipCenter = center;
        strip.ClipSize = size;
        // The scroll position is reset last, because it has to be worked out against the new clip.
        WidgetUtility.ResetScrollViewPosition(scrollView_ChallengMapButton);
    }

    /// <summary>The row's clip for a safe area of one shape on a screen of another, the design being 16:9.</summary>
    public static (Vector2 Center, Vector2 Size) FittedClip(
        (Vector2 Center, Vector2 Size) design,
        float safeRatio,
        float screenRatio,
        float designHeight,
        float mainRatio
    )
    {
        var (center, size) = design;
        if (safeRatio > mainRatio)
        {
            // With a design height of 720 and a safe shape of 2:1, this is 1440 - 1280 = 160. The
            // centre moves right by half of it, 80, so the left edge stays put and all the room is
            // gained on the right.
            var wider = (designHeight * safeRatio) - (designHeight * mainRatio);
            return (center with { X = center.X + (wider / 2) }, size with { X = size.X + wider });
        }

        // It is 0 when the safe area spans the screen's width, so a 4:3 screen without a notch
        // keeps the design's clip. On a 16:9 screen with a safe shape of 1.6 and a height of 720,
        // the row loses 128 and its centre moves left by 64, which again holds the left edge
        // still.
        var narrower = designHeight * (screenRatio - safeRatio) / (screenRatio / mainRatio);
        return (center with { X = center.X - (narrower / 2) }, size with { X = size.X - narrower });
    }

    public void RenewalCenterChat()
    {
        if (!TownSubManager.IsValid() || lbl_centerFixNoti is null)
            return;

        lbl_centerFixNoti.Text = ChatManager.Instance.FIXNOTI.Msg ?? "";
    }

    /// <summary>
    /// Prints the counts as they stand and refills nothing; PvP and scuffles also show their
    /// maximum, as in "3/5".
    /// </summary>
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
        // A call to show the map is dropped while another state's popup, already loaded, lies on
        // top of it. Hiding always goes through, and so does showing while the covering popup
        // still waits for its asset bundle.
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
        // Away from the battle server the tap does nothing.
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
        // Only the value 1 switches the whole story off here; the other contents read a plain yes
        // or no.
        var off = BasisType.EpisodeLock.GetInt() == WholeScenarioLocked;
        BtnScenario.Init(HeroLevel >= need, "img_scenario", need, "", "", off);
    }

    public void SetOpenRaid()
    {
        // Reached and switched off are passed to the button separately. The chapter to clear is
        // named only while the raid is not reached, even if just the level is missing.
        var open = ChallengeContents.IsRaidReached();
        var chapter = open ? "" : EpisodeEndName(ChallengeContents.RaidEpisode);
        var off = BasisType.RaidLockCheck.GetBool();
        BtnRaid?.Init(open, "img_raid", ChallengeContents.RaidLevel, chapter, "", off);
    }

    public void SetOpenDaily()
    {
        var row = DailyDungeonGroupDataManager.Instance.First;
        var open = ChallengeContents.IsDailyReached();
        // Without a first group row the content counts as not reached, its level is 0 and its name
        // stays empty.
        var name = open || row is null ? "" : ChapterName(row.entrance_episode_codename, row.entrance_chapter_codename);
        var off = BasisType.DailyDungeonLockCheck.GetBool();
        BtnDaily?.Init(open, "img_dailydungeon", ChallengeContents.DailyLevel, name, "", off);
    }

    public void SetOpenChallengeTower()
    {
        // The level falls back to 0 when the tower's row is missing.
        var need = ChallengeContents.TowerLevel;
        BtnTower?.Init(HeroLevel >= need, "img_towerofchallenge", need, "", "", BasisType.IsALLTowerLocked.GetBool());
    }

    public void SetOpenPvP()
    {
        var need = ChallengeContents.PvpLevel;
        BtnPvP?.Init(HeroLevel >= need, "img_pvp", need, "", "", BasisType.PvpLockCheck.GetBool());
    }

    public void SetOpenCollect()
    {
        var need = ChallengeContents.CollectLevel;
        var off = BasisType.CollectionDungeonLockCheck.GetBool();
        BtnCollect?.Init(HeroLevel >= need, "img_gatheringdungeon", need, "", "", off);
    }

    public void SetOpenWorldBoss()
    {
        var need = ChallengeContents.WorldBossLevel;
        BtnWorldBoss?.Init(HeroLevel >= need, "img_worldboss", need, "", "", BasisType.WorldBossLockCheck.GetBool());
    }

    public void SetOpenScuffles()
    {
        var need = ChallengeContents.ScufflesLevel;
        // Scuffles have their own level but share the PvP switch, so turning that on marks both
        // buttons as off.
        BtnScuffles?.Init(HeroLevel >= need, "img_scuffle", need, "", "", BasisType.PvpLockCheck.GetBool());
    }

    private static string EpisodeEndName(int episode)
    {
        var row = MapEpisodeDataManager.Instance.Get(episode);
        if (row is null)
            return "";

        // The last chapter in the row's own order, taken as the episode's end.
        var last = row.chapter_Group.LastOrDefault();
        // Trim drops the joining space when either name is empty.
        return $"{DataManagerHelper.GetEpisodeText(row)} {last.chapter_String.ToText()}".Trim();
    }

    private static string ChapterName(int episode, int chapter)
    {
        var row = MapEpisodeDataManager.Instance.Get(episode);
        var name = DataManagerHelper.GetChapterData(episode, chapter).chapter_String.ToText();
        return $"{DataManagerHelper.GetEpisodeText(row)} {name}".Trim();
    }
}
