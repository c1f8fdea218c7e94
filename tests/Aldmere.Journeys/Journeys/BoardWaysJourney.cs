using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// Every way out of the adventure board leads back to it by the mouse. Its final reward and the chest beside it tell
/// what the last step pays. Each step's "Go to" opens its screen with the top bar's back arrow and title: the chapter
/// map for the first road, the skills for the third step, the bag for the last. The back arrow, or Escape, brings the
/// board back with its own top bar, none of the left screen's buttons drawn over it.
/// </summary>
internal static partial class BoardWaysJourney
{
    private const string GoTo = "StepShortcut";
    private const string Back = "btn_back";
    private const string DescriptionOk = "DescriptionOk";
    private const int LastStepShown = 4;

    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        journey.SkipOpening();
        journey.ToTown().ReadTownTutorial();

        // The board's button stands in the town once the knights' raid and errand hints are followed.
        HeroStock.Give(
            journey,
            NewHeroJourney.HeroName,
            gold: null,
            [],
            alsoWrite: connection => KnightsJourney.MarkHintsFollowed(connection, NewHeroJourney.HeroName)
        );
        OpenBoard(journey);
        SeeFinalReward(journey, "FinalReward");
        SeeFinalReward(journey, "FinalBanner");
        GoAndComeBack(journey, typeof(ChapterMapState), "adventure", byEscape: false);
        journey.Click("Close").Until("the town", () => !IsBoardOpen());

        DailyLoopJourney.ClearFirstChapter(journey);
        ClaimTwiceInOnePlace(journey);
        GoAndComeBack(journey, typeof(SkillPanelState), "skills", byEscape: false);
        GoAndComeBack(journey, typeof(SkillPanelState), "skills-escape", byEscape: true);
        EscapeOnTheRaisedBanner(journey);
        journey.Click("Close").Until("the town", () => !IsBoardOpen());

        // The third and fourth steps paid, the board stands on its last: eating a dish from the bag.
        HeroStock.Give(journey, NewHeroJourney.HeroName, gold: null, [], alsoWrite: PayMiddleSteps);
        OpenBoard(journey);
        Assert.Equal(LastStepShown, AppealBoardData.CurrentStep);
        GoAndComeBack(journey, typeof(InventoryState), "bag", byEscape: false);
        journey.Click("Close").Until("the town", () => !IsBoardOpen());
        OpenTheBagAsTheLoungeIsAsked(journey);
        ClaimTheLastStepTwice(journey);
    }

    private static void OpenBoard(Journey journey)
    {
        journey.Click("AppealBoard");
        journey.Until("the board", () => Board() is { missionTable: not null } && IsBoardOnTop()).Wait(0.6f);
    }

    /// <summary>A press on the final reward, or on its chest, tells what the last step pays; its close leaves the board.</summary>
    private static void SeeFinalReward(Journey journey, string pressed)
    {
        journey.Click(pressed);
        journey.Until(
            "the final reward's description",
            () => UIStateManager.Instance.TopScreen() is AlertPopupItemDescriptionState
        );
        journey.Wait(0.5f).Shot($"board-final-reward-{pressed}");
        var missions = MissionDataManager.Instance;
        var last = missions.Get(BasisType.AppealBoardMissionId.GetInt(missions.AppealMissionCount))!;
        var description = (eREWARD_TYPE)last.Reward.rewardType;
        var described = EngineObject.FindObjectOfType<AlertPopupItemDescription>()!;
        Assert.Equal(description.GetName(last.Reward.rewardValue), described.lblTitle.Text);
        journey.Click(DescriptionOk).Until("the board again", IsBoardOnTop);
    }

    /// <summary>
    /// The step's "Go to" opens its screen with the back arrow and the screen's title; the way back shows the board
    /// with the top bar that it had.
    /// </summary>
    private static void GoAndComeBack(Journey journey, Type screen, string shot, bool byEscape)
    {
        var barOfBoard = ShownBarButtons();
        Assert.Null(Journey.Shown(Back));
        // On the chapter map a chapter's flag stands where "Go to" was, which the second press would open.
        journey.DoubleClickOpening(GoTo, screen, $"the {shot} screen");
        journey.Shot($"board-ways-{shot}");
        var back = Journey.Shown(Back);
        Assert.True(back is not null && UICamera.IsReachable(back), $"the {shot} screen has no back arrow to reach");
        var title = TownMainManager.Instance!.LabelTitle;
        Assert.True(
            title is { GameObject.ActiveInHierarchy: true, Text.Length: > 0 },
            $"the {shot} screen shows no title"
        );

        if (byEscape)
            InputFeed.PressKey(KeyCode.Escape);
        else
            journey.Click(Back);

        journey.Until("the board again", IsBoardOnTop).Wait(1);
        journey.Shot($"board-ways-{shot}-back");
        Assert.Equal(barOfBoard, ShownBarButtons());
        Assert.Null(Journey.Shown(Back));
    }

    /// <summary>
    /// A skill raised on the skills that the board's "Go to" opened shows its "Skill raised!" banner: one Escape on it
    /// lets the banner go and leaves the skills open, even once a tutorial's end has freed the popups under the
    /// banner, and the next Escape brings the board back.
    /// </summary>
    private static void EscapeOnTheRaisedBanner(Journey journey)
    {
        journey.Click(GoTo);
        journey.Until("the skills", () => UIStateManager.Instance.TopScreen() is SkillPanelState).Wait(1);
        var panel = (SkillPanelState)UIStateManager.Instance.TopScreen()!;
        journey.Click("SkillRaise").UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
        var banner = panel.PanelMng?.EffectPopup;
        journey.Until(
            "the banner",
            () => banner is { GameObject.ActiveSelf: true } || Journey.Shown(Routes.AlertOk) is not null
        );
        Assert.True(banner is { GameObject.ActiveSelf: true }, $"the raise was refused: {Journey.TextOf("LabelText")}");
        journey.Wait(0.3f).Shot("board-ways-skill-raised");

        // A tutorial that ends while the banner shows frees the screen's popups, as the skill tutorial's end does.
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the banner to go", () => banner is { GameObject.ActiveSelf: false }, 5).Wait(1);
        journey.Shot("board-ways-banner-escaped");
        Assert.True(
            UIStateManager.Instance.TopScreen() is SkillPanelState,
            $"one Escape on the banner left {UIStateManager.Instance.TopScreen()?.GetType().Name} on top"
        );
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the board again", IsBoardOnTop).Wait(1);
    }

    /// <summary>The names of the top bar's shortcut buttons that show.</summary>
    private static List<string> ShownBarButtons()
    {
        var bar = TownMainManager.Instance!;
        BaseTownButton?[] buttons =
        [
            bar.btn_Chat,
            bar.btn_Mail,
            bar.btn_Equip,
            bar.btn_Skill,
            bar.btn_Shop,
            bar.btn_setting,
        ];
        return
        [
            .. buttons
                .Where(button => button is { GameObject.ActiveInHierarchy: true })
                .Select(button => button!.GameObject.Name),
        ];
    }

    private static void PayMiddleSteps(SqliteConnection connection)
    {
        using var pay = connection.CreateCommand();
        pay.CommandText = """
            INSERT INTO hero_mission_claims (hero, mission, kind, period, steps)
            SELECT id, $mission, $kind, '', 1 FROM heroes WHERE name = $name
            """;
        var mission = pay.Parameters.Add("$mission", SqliteType.Integer);
        pay.Parameters.AddWithValue("$kind", (int)Missions.AppealBoard);
        pay.Parameters.AddWithValue("$name", NewHeroJourney.HeroName);
        for (var order = 2; order < LastStepShown; order++)
        {
            mission.Value = BasisType.AppealBoardMissionId.GetInt(order + 1);
            Assert.Equal(1, pay.ExecuteNonQuery());
        }
    }

    private static bool IsBoardOpen() => UIUtility.IsTownSubState(typeof(AppealBoardPopupState));

    private static bool IsBoardOnTop() => UIStateManager.Instance.TopScreen() is AppealBoardPopupState;

    private static AppealBoardPopup? Board() => (UIStateManager.Instance.TopScreen() as AppealBoardPopupState)?.popup;
}
