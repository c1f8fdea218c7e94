using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

// A double click on a step's claim.
internal static partial class BoardWaysJourney
{
    private const string Claim = "ClaimStep";
    private const string RewardTap = "Tap";

    /// <summary>Seconds in which a press that was taken would have opened its screen.</summary>
    private const float OpeningSeconds = 2;

    /// <summary>
    /// A double click on the second step's claim, whose second press is let go as the claim lands, where the third
    /// step's "Go to Skills" has just come: the first press pays the step, and the second is not taken. The step's
    /// reward stands over the board and the skills stay shut.
    /// </summary>
    private static void ClaimTwiceInOnePlace(Journey journey)
    {
        journey.Until("the board's glow", () => Journey.Shown("BoardGlow") is not null).Wait(0.5f);
        OpenBoard(journey);
        var step = AppealBoardData.CurrentStep;
        var place = UICamera.ScreenPointOf(Journey.Shown(Claim)!)!.Value;
        InputFeed.Click(place);
        InputFeed.Touch(Input.MouseFingerId, TouchPhase.Began, place);
        journey.Until("the claim to land", () => AppealBoardData.CurrentStep == step + 1);
        Assert.True(Journey.Shown(GoTo) is not null, "the next step's way is not where the claim was");
        InputFeed.Touch(Input.MouseFingerId, TouchPhase.Ended, place);
        journey.Wait(OpeningSeconds).Shot("board-ways-double-claim");

        var town = UIStateManager.Instance.GetCurState();
        Assert.False(
            town?.HasPopupInHierarchy(typeof(SkillPanelState)) ?? false,
            "the press let go as the claim landed was taken: the skills opened"
        );
        Assert.True(Journey.Shown(RewardTap) is not null, "the step's reward does not stand over the board");
        GoAtOnceAsTheRewardLeaves(journey);
        journey.Until("the third step", () => IsBoardOnTop() && Board()?.mission?.Order == step + 1).Wait(0.6f);
        journey.Shot("board-ways-double-claim-after");
    }
}

internal static partial class BoardWaysJourney
{
    /// <summary>
    /// A double click on the last step's claim, counted done, as a busy machine plays it: the answer to the first
    /// click is read in the frame of the second press. The step is paid once, no notice of a reward already
    /// claimed comes, and the step's reward stands in front until its own tap, which closes the board that has no
    /// step left.
    /// </summary>
    private static void ClaimTheLastStepTwice(Journey journey)
    {
        OpenBoard(journey);
        var step = AppealBoardData.CurrentStep;
        var rubies = VData.Instance.UserData.Ruby;
        var place = UICamera.ScreenPointOf(Journey.Shown(Claim)!)!.Value;
        journey.DoubleClickAnsweredBetween(place, () => AppealBoardData.CurrentStep == step + 1);
        journey.Wait(OpeningSeconds).Shot("board-ways-double-claim-last");

        Assert.True(
            Journey.Shown(Routes.AlertOk) is null,
            $"a notice stands over the step's reward: {Journey.TextOf("LabelText")}"
        );
        Assert.True(
            UIStateManager.Instance.TopScreen() is RewardMailState,
            $"the step's reward is not in front: {UIStateManager.Instance.TopScreen()?.GetType().Name} is"
        );
        var paid = MissionDataManager.Instance.Get(BasisType.AppealBoardMissionId.GetInt(step + 1))!.Reward;
        Assert.Equal(rubies + paid.rewardCount, VData.Instance.UserData.Ruby);
        journey.Click(RewardTap);
        journey.Until("the reward to close", () => EngineObject.FindObjectsOfType<MailToItemEffect>().Length == 0, 15);
        journey.Until("the board, done, to close", () => !IsBoardOpen()).Wait(0.6f);
        journey.Shot("board-ways-double-claim-last-after");
    }

    // The last step shown counts as done: a dish eaten.
    private static void CountLastStepDone(SqliteConnection connection)
    {
        var row = MissionDataManager.Instance.Get(BasisType.AppealBoardMissionId.GetInt(LastStepShown + 1))!;
        using var count = connection.CreateCommand();
        count.CommandText = """
            INSERT OR REPLACE INTO hero_mission_counts (hero, kind, condition, period, count)
            SELECT id, $kind, $condition, '', $count FROM heroes WHERE name = $name
            """;
        count.Parameters.AddWithValue("$kind", (int)Missions.AppealBoard);
        count.Parameters.AddWithValue("$condition", row.condition);
        count.Parameters.AddWithValue("$count", row.condition_count);
        count.Parameters.AddWithValue("$name", NewHeroJourney.HeroName);
        Assert.Equal(1, count.ExecuteNonQuery());
    }
}
