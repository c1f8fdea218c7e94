using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// What a chapter does to a player who does not fight: the hero falls, is revived, falls again and gives
/// up, and the chapter stays uncleared. A chapter left from its pause goes back to the town; an entry with a full
/// bag is refused, and so is one once the action points have run out.
/// </summary>
internal static class DefeatJourney
{
    private const int Episode = FirstChapterJourney.FirstEpisode;
    private const int Chapter = FirstChapterJourney.FirstChapter;
    private const string AutoButton = "SprAutoButton";
    private const string PauseButton = "btn_Option";
    private const int ChapterLeaveText = 50462;
    private const string LeaveButton = "LeaveButton";
    private const int ControlTypes = 3;
    internal const string FullBagConfirm = "GoConfirmBtn";

    /// <summary>Game seconds that a hero left standing among the first monsters may last at most.</summary>
    private const float MostNeglect = 400;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        Enter(journey);
        DieAndRevive(journey);
        DieAndGiveUp(journey);
        PauseAndLeave(journey);
        FullBag(journey);
        TooFewActionPoints(journey);
    }

    // Until the first chapter is won, the guide to automatic battle opens each time it is entered.
    public static void Enter(Journey journey)
    {
        FirstChapterJourney.EnterChapter(journey, Episode, Chapter);
        FirstChapterJourney.ConfirmGuide(journey);
    }

    /// <summary>Enters the first chapter and falls among its first monsters, giving up the revival: a chapter lost.</summary>
    public static void EnterAndFall(Journey journey)
    {
        Enter(journey);
        Neglect(journey);
        journey.UntilShown("BtnGiveUp").Wait(1);
        journey.Click("BtnGiveUp");
        journey.ToTown();
    }

    private static PlayerUnit Hero() => GameUnitManager.Instance.Avatar!;

    // The hero walks on by himself until the first monsters come, and is then left standing among them.
    private static void Neglect(Journey journey)
    {
        journey.Until("the hero", () => GameUnitManager.Instance.Avatar.OrNull() is not null);
        SetAuto(journey, true);
        journey.Until("the first monsters", () => FirstChapterJourney.LivingMonsters().Count > 0);
        SetAuto(journey, false);
        journey.Until("the hero to fall", () => Hero().IsDied(), MostNeglect);
    }

    // The control button steps through the ways of fighting, automatic battle among them.
    public static void SetAuto(Journey journey, bool isOn)
    {
        for (var click = 0; click < ControlTypes && Hero().IsAuto != isOn; click++)
        {
            journey.Click(AutoButton).Wait(0.3f);
            AssertTheButtonPicturesItsMode();
        }

        Assert.True(Hero().IsAuto == isOn, $"automatic battle is not {(isOn ? "on" : "off")}");
    }

    // The control button shows the picture of the mode that its caption names.
    private static void AssertTheButtonPicturesItsMode()
    {
        var hud = GameUIManager.Instance!;
        var icon = hud.ControllerModule!.SprAutoButtonIcon!;
        Assert.True(
            GameUIManager.ModeIcon(hud.uiControlMode) == icon.SpriteName,
            $"the button reads \"{hud.LabelAutoButton?.Text}\" under the picture {icon.SpriteName}"
        );
    }

    private static void DieAndRevive(Journey journey)
    {
        Neglect(journey);
        EscapeAsksBeforeGivingUp(journey);
        journey.Wait(1).Shot("fallen");
        Assert.True(MonsterBarsShown() is { Count: > 0 } bars && !bars.Contains(true), "bars show through the popup");
        journey.Click("BtnRevive");
        journey.Until("the hero to rise", () => !Hero().IsDied() && Journey.Shown("BtnRevive") is null);
        journey.Wait(1).Shot("revived");
        Assert.Equal(Hero().PcStatus.MaxHp, Hero().PcStatus.CurHp);
        Assert.Contains(true, MonsterBarsShown());
    }

    /// <summary>
    /// Escape in the first frame that the defeat shows asks the fight's leave question rather than giving up at once,
    /// and a second press takes the question back, leaving the defeat and its revive as they were.
    /// </summary>
    private static void EscapeAsksBeforeGivingUp(Journey journey)
    {
        journey.UntilShown("BtnRevive");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the press to ask before giving up", IsAsking, 1).Wait(0.5f).Shot("fallen-escape");
        Assert.Equal(ChapterLeaveText.ToText(eSTRING_TYPE.UI), Journey.TextOf("LabelText"));
        Assert.True(GameStateManager.Instance.IsCurrentState<DungeonState_Running>(), "one press gave up the fight");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the second press to take the question back", () => !IsAsking(), 1);
        Assert.NotNull(Journey.Shown("BtnRevive"));
    }

    private static bool IsAsking() => UIStateManager.Instance.TopScreen() is AlertPopupState;

    // Whether the bar over each living monster that has one is shown.
    private static List<bool> MonsterBarsShown() =>
        [
            .. FirstChapterJourney
                .LivingMonsters()
                .OfType<MonsterUnit>()
                .Select(monster => monster.MobStatus.StatusInfo.OrNull())
                .OfType<MonsterStatusInfo>()
                .Select(bar => bar.GameObject.ActiveInHierarchy),
        ];

    private static void DieAndGiveUp(Journey journey)
    {
        journey.Until("the hero to fall again", () => Hero().IsDied(), MostNeglect);
        journey.UntilShown("BtnGiveUp").Wait(1).Shot("fallen-again");
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown(Routes.AlertYes, 1).Wait(0.3f);
        journey.Click(Routes.AlertYes);
        journey.ToTown();
        GrowStrongerJourney.Dismiss(journey);
        journey.Shot("town-after-defeat");
        Assert.True(
            VData.Instance.EpisodeMng.GetChapterEnterInfo(Episode, Chapter) is { m_bClear: 0 },
            "a lost chapter counts as cleared"
        );
    }

    private static void PauseAndLeave(Journey journey)
    {
        Enter(journey);
        Leave(journey, shots: true, question: ChapterLeaveText);
    }

    /// <summary>Leaves the chapter from its pause, which is no defeat, and comes back to the town.</summary>
    public static void Leave(Journey journey, bool shots = false, int? question = null)
    {
        journey.Click(PauseButton).UntilShown(LeaveButton).Wait(0.5f);
        if (shots)
            journey.Shot("paused");

        journey.Click(LeaveButton);
        journey.UntilShown(Routes.AlertYes).Wait(0.5f);
        if (question is int text)
            Assert.Equal(text.ToText(eSTRING_TYPE.UI), Journey.TextOf("LabelText"));

        if (shots)
            journey.Shot("leave-question");

        journey.Click(Routes.AlertYes);
        journey.ToTown();
        GrowStrongerJourney.Dismiss(journey);
    }

    // A chapter with a star costs its action points; a hero left with none is refused by the chapter's information,
    // which offers to buy more. A chapter without a star is free to try, so a star and the spent points are written in.
    private static void TooFewActionPoints(Journey journey)
    {
        var cost = DataManagerHelper.GetChapterData(Episode, Chapter).action_Point_Cost;
        var now = journey.ServerNow;
        EditServer(journey, data => StarAndSpendAll(data, now));
        Assert.True(VData.Instance.UserData.ActionPoint < cost, "the hero kept its action points");
        OpenChapter(journey);
        journey.Click("Enter").Wait(1);
        journey.Until("the offer to buy action points", () => Journey.Shown(Routes.AlertYes) is not null);
        journey.Wait(0.5f).Shot("too-few-action-points");
        Assert.True(GameStateManager.Instance.IsCurrentState<TownState_Running>(), "the chapter was entered");
    }

    private static void OpenChapter(Journey journey)
    {
        journey.Click("TownCHALLENGE").UntilShown("BtnScenario").Wait(0.6f);
        journey.Click("BtnScenario");
        journey.UntilShown(ChaptermapButton.NameOf(Chapter)).Wait(0.6f);
        journey.Click(ChaptermapButton.NameOf(Chapter));
        journey.UntilShown("Enter").Wait(0.6f);
    }

    // A bag filled to its last place, as a long play would leave it, keeps the hero out of every chapter. The
    // player's own hero is filled, never one of the server's residents.
    private static void FullBag(Journey journey)
    {
        EditServer(journey, FillBag);
        Assert.True(VData.Instance.AvatarInvenMng.IsItemFull(0), "the bag is not full");
        OpenChapter(journey);
        journey.Click("Enter");
        journey.UntilShown(FullBagConfirm).Wait(0.5f).Shot("full-bag");
        Assert.True(GameStateManager.Instance.IsCurrentState<TownState_Running>(), "the chapter was entered");
        journey.Click(FullBagConfirm);
        journey.Until("the warning to close", () => Journey.Shown(FullBagConfirm) is null);
    }

    // The game is closed and the server stopped while its data is changed, then both start again: the server as it
    // was, or as the given start has it.
    internal static void EditServer(Journey journey, Action<SqliteConnection> edit, Action? start = null)
    {
        ConnectionManager.KillConnection();
        journey.Server.Stop();
        using (var connection = new SqliteConnection($"Data Source={journey.Server.DataFile}"))
        {
            connection.Open();
            edit(connection);
        }

        SqliteConnection.ClearAllPools();
        (start ?? journey.Server.Restart)();
        journey.Launch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
    }

    /// <summary>Writes in a star and no action points, counted from the server's own time.</summary>
    private static void StarAndSpendAll(SqliteConnection data, DateTimeOffset now)
    {
        using var command = data.CreateCommand();
        command.CommandText = """
            UPDATE chapter_progress SET stars = 1 WHERE chapter = $chapter;
            INSERT INTO hero_action_points (hero, points, counted_at) SELECT id, $points, $now FROM heroes WHERE true
            ON CONFLICT (hero) DO UPDATE SET points = $points, counted_at = $now
            """;
        command.Parameters.AddWithValue("$chapter", Chapter);
        command.Parameters.AddWithValue("$points", 0);
        command.Parameters.AddWithValue("$now", now.ToUnixTimeMilliseconds());
        command.ExecuteNonQuery();
    }

    internal static void FillBag(SqliteConnection data)
    {
        using var command = data.CreateCommand();
        command.CommandText = """
            WITH RECURSIVE places(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM places WHERE n < $places)
            INSERT INTO hero_items (hero, item_id, count, slot)
            SELECT worn.hero, worn.item_id, 1, $bag FROM places, (
                SELECT hero, item_id FROM hero_items
                WHERE hero NOT IN (SELECT hero FROM resident_heroes)
                LIMIT 1
            ) AS worn
            """;
        command.Parameters.AddWithValue("$places", Aldmere.LocalServer.BagSizes.MostItems);
        command.Parameters.AddWithValue("$bag", Aldmere.LocalServer.HeroPurse.InBag);
        command.ExecuteNonQuery();
    }
}
