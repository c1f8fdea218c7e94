/*
 * Checks the victory panel on a hierarchy built in code by Panel, and the rules that feed its
 * frames: daily progress, scuffle points, the retry of a daily run and the clear time. The panel
 * tests call an OnEnter method or StartVictoryScreens, then read the frames and the shared
 * VictoryStateManager record. Tower tests must call ClimbTower first, since the tower's frame
 * takes its floors from the tables and progress set there. Rule tests fill only the table they
 * need and call the static method directly.
 */
using AldNet;
using VictoryType = Aldmere.CBasicVictoryInfo.eVictoryType;

namespace Aldmere.Tests;

/// <summary>The victory panel shows the frame of the result's kind, filled from that kind's own record.</summary>
public sealed class VictoryFramesTests : PlayerStateTest
{
    private const int Tower = 1;
    /// <summary>
    /// Has to equal the number of floors that ClimbTower lists, so that clearing it leaves no next
    /// floor.
    /// </summary>
    private const int TopFloor = 3;

    private readonly VictoryManager panel;

    public VictoryFramesTests() => panel = Panel();

    private static VictoryStateManager States => VictoryStateManager.Instance;

    /// <summary>
    /// PvP has no frame among those listed by ShownFrames, so its row expects an empty list.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.ChallengeTower, "ChallengeFrame")]
    [InlineData(DungeonType.Daily, "DailyFrame")]
    [InlineData(DungeonType.WorldBoss, "WorldBossFrame")]
    [InlineData(DungeonType.Scuffles, "ScufflesFrame")]
    [InlineData(DungeonType.GuildDungeon, "GDungeonFrame")]
    [InlineData(DungeonType.KnightsRaid, "KnightsRaidFrame")]
    [InlineData(DungeonType.PvP, null)]
    public void EachKindOfResultShowsItsOwnFrameAlone(DungeonType type, string? frame)
    {
        ClimbTower(cleared: 1);
        DungeonManager.Instance.Init(type);

        DungeonUI_ResultSucceed_Basic.StartVictoryScreens(panel, type, null);

        Assert.Equal(frame is null ? [] : [frame], ShownFrames());
    }

    [Fact]
    public void ATowerFloorKeepsTheLastResult_WhileEveryOtherKindReplacesIt()
    {
        // A marker record: the tower must leave this very object in place, which Assert.Same
        // checks by reference, and the world boss must then put its own there.
        var chapter = new CBasicVictoryInfo { VictoryType = VictoryType.Chapter };
        States.BasicVictoryInfo = chapter;
        ClimbTower(cleared: 1);

        panel.OnEnterChallenge();
        var afterTower = States.BasicVictoryInfo;
        panel.OnEnterWorldBoss();

        Assert.Same(chapter, afterTower);
        Assert.Equal(VictoryType.WorldBoss, States.BasicVictoryInfo?.VictoryType);
    }

    [Fact]
    public void ADailyRunGainsTheGoldThatItsListHoldsAboveTheAccounts()
    {
        // The list carries the account's new total and not the gain, so the old total has to be
        // known before the panel is entered: 1500 - 1000 = 500.
        State.UserData.Gold = 1000;

        panel.OnEnterDaily(new CRewardList { m_currGold = 1500 });

        Assert.Equal(
            (VictoryType.Daily, 500),
            (States.BasicVictoryInfo!.VictoryType, States.BasicVictoryInfo.RewardGold)
        );
    }

    [Theory]
    [InlineData(DungeonType.WorldBoss)]
    [InlineData(DungeonType.Scuffles)]
    [InlineData(DungeonType.GuildDungeon)]
    [InlineData(DungeonType.KnightsRaid)]
    public void TheResultsThatRevealThemselvesInOneGoIgnoreTheSkip(DungeonType type)
    {
        DungeonManager.Instance.Init(type);
        // The flag lives in a shared manager, so it is cleared here; otherwise a value left from
        // before could decide the assertion below.
        States.IsCompleteEffect = false;

        var heard = Hear(panel.OnSkipClick);

        Assert.Empty(heard);
        Assert.False(States.IsCompleteEffect);
    }

    [Fact]
    public void ASkippedTowerFloorShowsItAllAtOnceAndTellsItsEndEachTime()
    {
        ClimbTower(cleared: 1);
        DungeonManager.Instance.Init(DungeonType.ChallengeTower);
        panel.OnEnterChallenge();

        // The skip is pressed twice because the second press finds everything already shown and
        // must still send the end message, once per press.
        var first = Hear(panel.OnSkipClick);
        var again = Hear(panel.OnSkipClick);

        var frame = panel.ChallengeFrame!;
        Assert.True(States.IsCompleteEffect);
        Behaviour[] parts = [frame.TitleFrame, frame.RewardFrame, frame.NextInfoFrame, frame.ButtonFrame];
        Assert.All(parts, part => Assert.True(part.GameObject.ActiveSelf));
        // The spelling is the message's actual name and has to stay in step with the sender.
        Assert.Equal(["OnPassPopopEffectEnd"], first);
        Assert.Equal(["OnPassPopopEffectEnd"], again);
        Assert.True(panel.MenuButtonFrame!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheTopFloorShowsItsRewardAlone_EndsTheContinuousClimb_AndDimsTheNextFloor()
    {
        ClimbTower(cleared: TopFloor);
        // Switched on beforehand, so that finding it off afterwards shows that entering the panel
        // at the top floor ended the climb.
        State.ChallengeTower.IsContinuousStage = true;

        panel.OnEnterChallenge();

        var frame = panel.ChallengeFrame!;
        var buttons = frame.ButtonFrame;
        Assert.False(frame.RewardFrame.NextRewardItem.GameObject.ActiveSelf);
        // Challenge places this item at x = -60, so 0 proves that it was moved to the middle once
        // the next floor's item was hidden.
        Assert.Equal(0, frame.RewardFrame.RewardItem.Transform.LocalPosition.X);
        Assert.Equal(TopFloor, frame.RewardFrame.RewardItem.TableChallengeStage?.stage_number);
        Assert.False(State.ChallengeTower.IsContinuousStage);
        // The order is leave, climb, next, as set in Challenge. The next button stays active, and
        // the object at the same index of ButtonOffs is shown to dim it.
        Assert.Equal([true, false, true], buttons.Buttons.Select(button => button!.GameObject.ActiveSelf));
        Assert.True(buttons.ButtonOffs[2]!.ActiveSelf);
    }

    [Fact]
    public void AFloorBelowTheTopShowsItsRewardStampedBesideTheNextOne()
    {
        // With floor 1 cleared out of three, the reward item shows floor 1 with its completion
        // mark, while the next item and the info frame show floor 2.
        ClimbTower(cleared: 1);

        panel.OnEnterChallenge();

        var rewards = panel.ChallengeFrame!.RewardFrame;
        Assert.Equal(
            (1, 2),
            (
                rewards.RewardItem.TableChallengeStage?.stage_number,
                rewards.NextRewardItem.TableChallengeStage?.stage_number
            )
        );
        Assert.True(rewards.RewardItem.iconslot.spr_Complete.GameObject.ActiveSelf);
        Assert.False(rewards.NextRewardItem.iconslot.spr_Complete.GameObject.ActiveSelf);
        Assert.Equal(2, panel.ChallengeFrame.NextInfoFrame.TableChellengeState?.stage_number);
    }

    /// <summary>
    /// The achieved points are padded on the left and the goal on the right, each to four
    /// characters. A goal of 0 gives an empty bar instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(35, 100, 0.35f, "  35/100 ")]
    [InlineData(10, 0, 0f, "  10/0   ")]
    public void TheOrdersDailyPointsFillTheBarAgainstItsRanksGoal(int achieved, int goal, float ratio, string text)
    {
        Fill(KnightsRankDataManager.Instance, new { Rank = 2, DailyPointsPerLevel = goal });

        Assert.Equal((ratio, text), VictoryKnightsRaidFrame.DailyProgress(2, achieved));
        // Rank 9 is not in the filled table, and a rank without a row yields an empty bar and no
        // text.
        Assert.Equal((0f, ""), VictoryKnightsRaidFrame.DailyProgress(9, achieved));
    }

    /// <summary>
    /// Each row expects the very number handed to Init. The 30 points that the table sets for a win
    /// therefore appear neither as an addition to the 150 nor as a deduction from it.
    /// </summary>
    [Theory]
    [InlineData(true, 150)]
    [InlineData(false, 120)]
    public void AWonScuffleCountsItsSurvivalWithTakingPart(bool isWin, int shown)
    {
        Fill(ScufflesInfoDataManager.Instance, new { id = ScufflesData.TableId, reward_win_point = 30 });
        var result = new RecvScufflesResultData();
        result.Init(isWin, isWin ? 150 : 120, 0, 0);

        Assert.Equal(shown, VictoryScufflesFrame.TakingPartPoints(result));
    }

    /// <summary>
    /// The rows follow the order of the checks. A missing weapon stops everything; an unused free
    /// run is taken even after 9 paid ones; the third paid run reaches the limit whatever tickets
    /// and rubies are held. Below the limit a ticket goes before rubies, and the price of 50 is met
    /// by exactly 50 but not by 49.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 0, 0, DungeonUI_ResultSucceed.DailyRetryStep.NoWeapon)]
    [InlineData(true, 0, 9, 0, 0, DungeonUI_ResultSucceed.DailyRetryStep.Enter)]
    [InlineData(true, 1, 3, 5, 999, DungeonUI_ResultSucceed.DailyRetryStep.PaidLimit)]
    [InlineData(true, 1, 2, 1, 0, DungeonUI_ResultSucceed.DailyRetryStep.AskWithTicket)]
    [InlineData(true, 1, 2, 0, 49, DungeonUI_ResultSucceed.DailyRetryStep.LackRubies)]
    [InlineData(true, 1, 2, 0, 50, DungeonUI_ResultSucceed.DailyRetryStep.AskWithRubies)]
    public void AnotherDailyRunIsFreeFirst_ThenTakesATicketOrRubiesUpToTheDaysLimit(
        bool hasWeapon,
        int free,
        int paid,
        int tickets,
        int rubies,
        DungeonUI_ResultSucceed.DailyRetryStep step
    )
    {
        var group = Fill(
            DailyDungeonGroupDataManager.Instance,
            new
            {
                id = 1,
                daily_cash_max_count = 3,
                cash_cost = 50,
            }
        );
        var record = new CDailyDungeon { FreeComplete = free, m_RubyComplete = paid };

        Assert.Equal(step, DungeonUI_ResultSucceed.DailyRetryOf(hasWeapon, record, group.Get(1), tickets, rubies));
    }

    // A tower of three floors, its list's empty places left out; the one to climb next follows the last cleared.
    private void ClimbTower(int cleared)
    {
        var towers = Fill(
            TowerOfChallengeDataManager.Instance,
            new
            {
                index = Tower,
                stage_list_1 = 11,
                stage_list_2 = 12,
                stage_list_3 = 13,
            }
        );
        towers.Get(Tower)!.stage_list.RemoveAll(floor => floor == 0);
        // The ids match the stage_list columns above, which is how the tower finds its floors;
        // stage_number is what the tests compare.
        Fill(
            TowerOfChallengeStageDataManager.Instance,
            new { id = 11, stage_number = 1 },
            new { id = 12, stage_number = 2 },
            new { id = 13, stage_number = 3 }
        );
        // The selected index and the player's record must name the same tower. With the state
        // REWARDED, a cleared floor 1 makes floor 2 the next one, and a cleared floor 3 leaves
        // none.
        var tower = State.ChallengeTower;
        tower.ChallengeTowerIndex = Tower;
        tower.SetCUserChallenge(
            new CUserChallenge
            {
                m_templateID = Tower,
                m_stage = cleared,
                m_state = ChallengeState.REWARDED,
            }
        );
    }

    /// <summary>
    /// Reads each frame's own switch, so the state of its parents does not matter. The names are
    /// those given in Panel and must match the theory's rows.
    /// </summary>
    private List<string> ShownFrames() =>
        [
            .. new Behaviour?[]
            {
                panel.ChallengeFrame,
                panel.DailyFrame,
                panel.WorldBossFrame,
                panel.ScufflesFrame,
                panel.GDungeonFrame,
                panel.KnightsRaidFrame,
            }
                .Where(frame => frame!.GameObject.ActiveSelf)
                .Select(frame => frame!.GameObject.Name),
        ];

    // The panel's frames with the parts that their steps need; the template gives them their looks.
    private static VictoryManager Panel()
    {
        var root = new GameObject("Victory");
        var panel = root.AddComponent<VictoryManager>();
        panel.MenuButtonFrame = Add<VictoryMenuButtonFrame>("MenuButtonFrame", root.Transform);
        panel.ChallengeFrame = Challenge(root.Transform);
        panel.DailyFrame = Add<VictoryDailyFrame>("DailyFrame", root.Transform);
        panel.DailyFrame.TitleFrame = Add<VictoryBasicTitleFrame>("Title", panel.DailyFrame.Transform);
        panel.DailyFrame.RewardFrame = Add<VictoryBasicRewardFrame>("Rewards", panel.DailyFrame.Transform);
        panel.DailyFrame.ButtonFrame = Buttons(panel.DailyFrame.Transform);
        panel.WorldBossFrame = Add<VictoryWorldBossFrame>("WorldBossFrame", root.Transform);
        panel.WorldBossFrame.ButtonFrame = Buttons(panel.WorldBossFrame.Transform);
        panel.ScufflesFrame = Add<VictoryScufflesFrame>("ScufflesFrame", root.Transform);
        panel.ScufflesFrame.ButtonFrame = Buttons(panel.ScufflesFrame.Transform);
        panel.KnightsRaidFrame = Add<VictoryKnightsRaidFrame>("KnightsRaidFrame", root.Transform);
        panel.KnightsRaidFrame.ButtonFrame = Buttons(panel.KnightsRaidFrame.Transform);
        panel.GDungeonFrame = Add<GuildDungeonResultPopup>("GDungeonFrame", root.Transform);
        // Comes last, when the frames and their parts are already assigned to the panel.
        panel.InitFrame();
        return panel;
    }

    private static VictoryChallengeFrame Challenge(Transform parent)
    {
        var frame = Add<VictoryChallengeFrame>("ChallengeFrame", parent);
        frame.TitleFrame = Add<VictoryChallengeTitleFrame>("Title", frame.Transform);
        frame.RewardFrame = Add<VictoryChallengeRewardFrame>("Rewards", frame.Transform);
        frame.RewardFrame.RewardItem = RewardItem(frame.RewardFrame.Transform);
        frame.RewardFrame.NextRewardItem = RewardItem(frame.RewardFrame.Transform);
        // Any offset other than 0 would do; the top-floor test relies on it to see the item move.
        frame.RewardFrame.RewardItem.Transform.LocalPosition = new Vector3(-60, 0, 0);
        frame.NextInfoFrame = Add<VictoryChallengeNextInfoFrame>("NextInfo", frame.Transform);
        frame.ButtonFrame = Add<VictoryChallengeButtonFrame>("Buttons", frame.Transform);
        // Positions matter: the tests read both arrays by index, so a button and its dimmed
        // counterpart must share the same place.
        frame.ButtonFrame.Buttons = [Add<VButton>("Leave"), Add<VButton>("Climb"), Add<VButton>("Next")];
        frame.ButtonFrame.ButtonOffs =
        [
            new GameObject("LeaveOff"),
            new GameObject("ClimbOff"),
            new GameObject("NextOff"),
        ];
        return frame;
    }

    /// <summary>
    /// The tests read only the completion mark, but the slot gets its other parts as well, for the
    /// steps that fill it.
    /// </summary>
    private static VictoryChallengeRewardItem RewardItem(Transform parent)
    {
        var item = Add<VictoryChallengeRewardItem>("Floor", parent);
        var slot = Add<IconSlot>("Slot", item.Transform);
        slot.spr_Bg = Add<Sprite>("Bg", slot.Transform);
        slot.tex_Icon = Add<Picture>("Icon", slot.Transform);
        slot.spr_Icon = Add<Sprite>("SpriteIcon", slot.Transform);
        slot.spr_Rarity = Add<Sprite>("Rarity", slot.Transform);
        slot.lbl_Count = Add<Label>("Count", slot.Transform);
        slot.spr_Complete = Add<Sprite>("Complete", slot.Transform);
        slot.spr_CompleteDim = Add<Sprite>("CompleteDim", slot.Transform);
        slot.spr_Dim = Add<Sprite>("Dim", slot.Transform);
        item.iconslot = slot;
        return item;
    }

    /// <summary>
    /// Chapter times come in hundredths and lose their fraction: 99 gives 0 seconds, 6150 is 61.5
    /// and gives 1 minute 1 second, and 366000 is 3660 seconds, whose zero seconds go unnamed. A
    /// daily run takes its time from the DailyDungeon state and rounds up, 41.2 to 42, so the 9000
    /// in the last row is ignored.
    /// </summary>
    [Theory]
    [InlineData(VictoryType.Chapter, 0, 0f, " 0{s}")]
    [InlineData(VictoryType.Chapter, 99, 0f, " 0{s}")]
    [InlineData(VictoryType.Chapter, 6150, 0f, " 1{m} 1{s}")]
    [InlineData(VictoryType.Chapter, 366000, 0f, " 1{h} 1{m}")]
    [InlineData(VictoryType.Daily, 0, 41.2f, " 42{s}")]
    [InlineData(VictoryType.Daily, 9000, 0f, " 0{s}")]
    public void TheClearTimeNamesTheRunsOwnTimeAndNoneForARunUnderASecond(
        VictoryType kind,
        int hundredths,
        float dailySeconds,
        string expected
    )
    {
        VData.Instance.DailyDungeon.PlayTime = dailySeconds;
        VData.Instance.DailyDungeon.SelectDailyTable = new DailyDungeonData { clear_time = 300 };
        var victory = new CBasicVictoryInfo { VictoryType = kind, PlayTime = hundredths };

        // SecondsOf picks the time by the kind of victory, and TextOf turns it into units.
        var text = ClearTime.TextOf(ClearTime.SecondsOf(victory));

        // The unit names come out as localisation keys here, so they are swapped for short marks
        // that keep the rows readable. Each part carries a leading space, which is why the
        // expected texts begin with one.
        Assert.Equal(
            expected,
            text.Replace("#Local:100012066", "{h}")
                .Replace("#Local:100012067", "{m}")
                .Replace("#Local:100012070", "{s}")
        );
    }

    private static VictoryBasicButtonFrame Buttons(Transform parent) => Add<VictoryBasicButtonFrame>("Buttons", parent);
}
