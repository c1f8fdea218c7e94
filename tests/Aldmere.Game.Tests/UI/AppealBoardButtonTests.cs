/*
 * Checks the step button and the extended-quest button of the mission board against small tables
 * filled in the constructor. The board data there has order 0 done and order 1 in progress, each
 * with its own mission and title. The step button is given an order through Init and then
 * refreshed with UpdateAppealBoardState, while the extended button gets a progress packet whose
 * quest id leads to a row of the quest table. The board data is shared, so it is emptied both
 * before and after each test.
 */
namespace Aldmere.Tests;

/// <summary>The town's two buttons of the step-mission board, following the board's data.</summary>
public sealed class AppealBoardButtonTests : PlayerStateTest
{
    private const int FirstMission = 9001;
    private const int SecondMission = 9002;
    /// <summary>
    /// Joins the quest row to the packets that Progress builds; the button's title shows it as
    /// well.
    /// </summary>
    private const int ExtendedQuest = 41;

    public AppealBoardButtonTests()
    {
        Fill(
            MissionDataManager.Instance,
            new
            {
                id = FirstMission,
                day_type = (int)eDAY_TYPE.TUTORIAL,
                condition_count = 1,
            },
            new
            {
                id = SecondMission,
                day_type = (int)eDAY_TYPE.TUTORIAL,
                condition_count = 3,
            }
        );
        // These details are numbered from 1 while the board's orders start at 0, so order 0 takes
        // detail 1, "First steps", and order 1 takes detail 2.
        Details(
            (BasisType.AppealBoardButtonStringId, 1, "190002401"),
            (BasisType.AppealBoardButtonStringId, 2, "190002402")
        );
        // Texts 700 to 702 have a place for one value. 703 has none, so a count shown with it must
        // be added by the button's code.
        Fill(
            LanguageDataManager.Instance,
            new { id = 190002401, english = "First steps" },
            new { id = 190002402, english = "Into the fields" },
            new { id = 700, english = "Quest {0}" },
            new { id = 701, english = "Reach chapter {0}" },
            new { id = 702, english = "Reach level {0}" },
            new { id = 703, english = "Craft an item" }
        );
        // Clearing first makes sure that the two entries below are the whole board, whatever an
        // earlier test left.
        AppealBoardData.Clear();
        AppealBoardData.TryAdd(new AppealBoardData.Mission(0, FirstMission, 1, Progression.Done));
        AppealBoardData.TryAdd(new AppealBoardData.Mission(1, SecondMission, 0, Progression.Ing));
        foreach (
            var tutorial in (int[])[(int)eTUTORIAL_PROGRESS.KNIGHTS_RAID, (int)eTUTORIAL_PROGRESS.KNIGHTS_DISPATCH]
        )
            TutorialManager.Instance.FinishTutorial(tutorial);
    }

    public override void Dispose()
    {
        // These values sit on shared objects that outlive the test, so they are put back by hand
        // before the base class cleans up.
        TutorialManager.Instance.TutorialIndex = 0;
        AppealBoardData.Clear();
        AppealBoardData.ExtendInfo = null;
        base.Dispose();
    }

    [Fact]
    public void TheStepButtonShowsItsStepsTitleTheFirstStepsHintAndTheGlowOfADoneMission()
    {
        var button = StepButton();

        // Init chooses the step, so it comes before the refresh. Order 0 is both the first step,
        // which brings the hint, and a done mission, which brings the glow.
        button.Init(0);
        button.UpdateAppealBoardState();
        Assert.Equal(
            (true, true, true),
            (button.GameObject.ActiveSelf, button.firstTouch!.ActiveSelf, button.completeFx!.ActiveSelf)
        );
        Assert.Equal("First steps", button.title!.Text);

        // The same button is used again, so the hint and the glow left on by order 0 must be
        // switched off, not merely left unset.
        button.Init(1);
        button.UpdateAppealBoardState();
        Assert.Equal(
            (true, false, false),
            (button.GameObject.ActiveSelf, button.firstTouch.ActiveSelf, button.completeFx.ActiveSelf)
        );
        Assert.Equal("Into the fields", button.title.Text);
    }

    /// <summary>
    /// Past the last step the button hides; a knights tutorial that waits unpointed, as for an order never founded,
    /// leaves it standing.
    /// </summary>
    [Fact]
    public void TheStepButtonHidesPastTheLastStepAndStandsWhileAKnightsTutorialWaitsUnpointed()
    {
        var button = StepButton();

        // The board holds orders 0 and 1, so 2 is the first one past the end.
        button.Init(2);
        Assert.False(button.GameObject.ActiveSelf);

        TutorialManager.Instance.TutorialIndex = 0;
        button.Init(0);
        Assert.True(button.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheStepButtonAsksForTheBoardOfItsMission()
    {
        var button = StepButton();
        button.Init(1);

        // The click method is handed over uncalled, so that Hear can run it and collect the
        // messages it sends.
        Assert.Contains("OnClickAppealBoard", Hear(button.OnClickAppealBoard));
    }

    /// <summary>
    /// The condition decides how the count is written: 10203 becomes chapter 2-3 and level 30 stays
    /// as it is. Crafting takes its figures from the packet instead, 2 of 5, and puts them after
    /// the text. The packet is the same in each case, so the first two also show that its figures
    /// are left out.
    /// </summary>
    [Theory]
    [InlineData((int)eCONDITION.APPEAL_BOARD_EXTEND_CHAPTER_PROGRES, 10203, 701, "Reach chapter 2-3")]
    [InlineData((int)eCONDITION.LEVEL_UP, 30, 702, "Reach level 30")]
    [InlineData((int)eCONDITION.ITEM_CRAFT, 5, 703, "Craft an item (2/5)")]
    public void TheExtendedQuestSaysWhatItAsksByItsCondition(int condition, int count, int text, string shown)
    {
        // The quest goes straight into Describe, so this test needs no row in the quest table.
        var quest = new AppealBoardExtendQuestData
        {
            id = ExtendedQuest,
            description = text,
            condition = condition,
            condition_count = count,
        };

        var said = AppealBoardExtendButton.Describe(quest, Progress(current: 2, most: 5));

        Assert.Equal(shown, said);
    }

    [Fact]
    public void TheExtendedButtonShowsWhileThereIsAQuestAndGlowsOnceItIsDone()
    {
        Fill(
            AppealBoardExtendQuestDataManager.Instance,
            new
            {
                id = ExtendedQuest,
                name = 700,
                description = 703,
                condition = (int)eCONDITION.ITEM_CRAFT,
                condition_count = 5,
            }
        );
        var button = ExtendButton();

        // A null packet means that there is no extended quest, and the button hides even though
        // the table has a row.
        button.Init(null);
        Assert.False(button.GameObject.ActiveSelf);

        button.Init(Progress(current: 2, most: 5));
        Assert.Equal((true, false), (button.GameObject.ActiveSelf, button.completeFx!.ActiveSelf));
        // The quest's name text is filled with its id. At 2 of 5 the title keeps the normal colour
        // and nothing glows.
        Assert.Equal(("Quest 41", AppealBoardExtendButton.normalColor), (button.title!.Text, button.title.EffectColor));

        // Reaching the full count, 5 of 5, turns on the glow and changes the title's colour
        // together.
        button.Init(Progress(current: 5, most: 5));
        Assert.True(button.completeFx.ActiveSelf);
        Assert.Equal(AppealBoardExtendButton.noticeColor, button.title.EffectColor);
    }

    private static AppealBoardExtendPacket Progress(int current, int most) =>
        new()
        {
            quest_id = ExtendedQuest,
            cur_count = current,
            max_count = most,
        };

    /// <summary>
    /// Builds the button by hand, without a template. Its parts must be assigned before Init, since
    /// the tests read their state and text afterwards.
    /// </summary>
    private static AppealBoardButton StepButton()
    {
        var button = new GameObject("AppealBoard").AddComponent<AppealBoardButton>();
        button.title = new GameObject("Title").AddComponent<Label>();
        button.firstTouch = new GameObject("FirstTouch");
        button.completeFx = new GameObject("CompleteFx");
        return button;
    }

    private static AppealBoardExtendButton ExtendButton()
    {
        var button = new GameObject("AppealBoardExtend").AddComponent<AppealBoardExtendButton>();
        button.title = new GameObject("Title").AddComponent<Label>();
        button.desc = new GameObject("Desc").AddComponent<Label>();
        button.completeFx = new GameObject("CompleteFx");
        return button;
    }
}
