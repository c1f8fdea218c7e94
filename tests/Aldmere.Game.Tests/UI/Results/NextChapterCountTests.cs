using VictoryType = Aldmere.CBasicVictoryInfo.eVictoryType;

namespace Aldmere.Tests;

/// <summary>
/// A won chapter's result counts down to the next chapter and asks for it by itself, but only once a press made over
/// the picture of the count's last second has been read: two frames after the count ran out, and a reading's time of
/// the clock after it, whichever comes later, at any pace of the frames. Its notice never reads a count of none.
/// </summary>
public sealed class NextChapterCountTests : PlayerStateTest
{
    private const int CountText = 100007113;
    private const string CountWords = "Next chapter in {0}";

    /// <summary>The count's length in hundredths of a second, as the constants table gives it.</summary>
    private const string CountHundredths = "300";

    private const float CountSeconds = 3;

    /// <summary>The seconds that the notice counts, from its first to its last.</summary>
    private static readonly int[] Seconds = [3, 2, 1];

    /// <summary>Frames after the count ran out in which a press over its last picture is still read.</summary>
    private const int FramesToAnswer = 2;

    private const int MostFrames = 2000;

    private readonly VictoryBasicFrame frame;

    public NextChapterCountTests()
    {
        Constants((BasisType.AutoPlayTime, DataUnit.Integer, CountHundredths));
        Fill(LanguageDataManager.Instance, new { id = CountText, english = CountWords });
        DungeonManager.Instance.Init(DungeonType.Scenario);
        DungeonAutoPlayManager.Instance.IsAutoPlay = false;
        VictoryStateManager.Instance.BasicVictoryInfo = new CBasicVictoryInfo { VictoryType = VictoryType.Chapter };
        frame = Result();
        frame.OnEnter();
        Assert.Equal(CountSeconds, frame.NextCount);
        frame.CheckOpenPopup();
        VictoryStateManager.Instance.IsNextContinue = true;
    }

    /// <summary>Frames of the game's own pace, of a busy machine's, and as long as a measured frame may count for.</summary>
    public static TheoryData<float> Paces => new() { 1 / 60f, 0.1f, Time.MaximumDeltaTime };

    [Theory]
    [MemberData(nameof(Paces))]
    public void TheCountAsksForTheNextChapterOnceAPressOverItsEndHasBeenRead(float frameSeconds)
    {
        var (endFrame, endClock) = UntilTheEnd(frameSeconds);
        var (askFrame, askClock) = UntilAsked(frameSeconds);

        AssertAnswered(endFrame, endClock, askFrame, askClock, frameSeconds);
    }

    // A touch in the moments after the count ran out starts it over: the second count's end waits for its own answer,
    // not the first's.
    [Theory]
    [MemberData(nameof(Paces))]
    public void ACountStartedOverWaitsForItsOwnEndsAnswer(float frameSeconds)
    {
        UntilTheEnd(frameSeconds);
        frame.AutoNextTimeInit();
        EngineLoop.Step(frameSeconds);
        var (endFrame, endClock) = UntilTheEnd(frameSeconds);
        var (askFrame, askClock) = UntilAsked(frameSeconds);

        AssertAnswered(endFrame, endClock, askFrame, askClock, frameSeconds);
    }

    [Fact]
    public void TheNoticeCountsDownToOneAndNeverReadsNone()
    {
        HashSet<string> shown = [];
        for (var step = 0; step < MostFrames && VictoryStateManager.Instance.IsNextContinue; step++)
        {
            EngineLoop.Step(1 / 60f);
            if (frame.GoAutoNextChapter!.ActiveSelf)
                shown.Add(frame.LblAutoNextChapterCount!.Text);
        }

        Assert.False(VictoryStateManager.Instance.IsNextContinue, "the count never asked for the next chapter");
        Assert.Equal([.. Seconds.Select(second => string.Format(CountWords, second))], shown);
    }

    private static void AssertAnswered(int endFrame, float endClock, int askFrame, float askClock, float frameSeconds)
    {
        Assert.True(
            askFrame >= endFrame + FramesToAnswer,
            $"the count asked {askFrame - endFrame} frames after it ran out, before a press over its end was read"
        );
        Assert.True(
            askClock >= endClock + UIStateManager.ReadingSeconds - frameSeconds / 2,
            $"the count asked {askClock - endClock:0.000} s after it ran out, within a reading's time"
        );
        var latest = Math.Max(FramesToAnswer, (int)MathF.Ceiling(UIStateManager.ReadingSeconds / frameSeconds) + 1);
        Assert.True(
            askFrame <= endFrame + latest,
            $"the count asked {askFrame - endFrame} frames after it ran out, later than its answer needs"
        );
    }

    // Frames until the count has run out; the frame and the clock at which it did.
    private (int Frame, float Clock) UntilTheEnd(float frameSeconds)
    {
        var isAsked = () => !VictoryStateManager.Instance.IsNextContinue;
        for (var step = 0; step < MostFrames && frame.CurrentCount < frame.NextCount && !isAsked(); step++)
            EngineLoop.Step(frameSeconds);

        Assert.False(isAsked(), "the count asked for the next chapter in the frame that it ran out");
        Assert.True(frame.CurrentCount >= frame.NextCount, "the count never ran out");
        return (Time.FrameCount, Time.RealtimeSinceStartup);
    }

    // Frames until the count has asked for the next chapter; the frame and the clock at which it did.
    private static (int Frame, float Clock) UntilAsked(float frameSeconds)
    {
        for (var step = 0; step < MostFrames && VictoryStateManager.Instance.IsNextContinue; step++)
            EngineLoop.Step(frameSeconds);

        Assert.False(VictoryStateManager.Instance.IsNextContinue, "the count never asked for the next chapter");
        return (Time.FrameCount, Time.RealtimeSinceStartup);
    }

    // The result's frame with the parts that its count and its steps touch; the template gives them their looks.
    private static VictoryBasicFrame Result()
    {
        var result = Add<VictoryBasicFrame>("Result");
        var root = result.Transform;
        result.TitleFrame = Add<VictoryBasicTitleFrame>("Title", root);
        result.RecordFrame = Add<VictoryBasicRecordFrame>("Records", root);
        result.LevelFrame = Add<VictoryBasicLevelFrame>("Level", root);
        result.RewardFrame = Add<VictoryBasicRewardFrame>("Rewards", root);
        result.ButtonFrame = Add<VictoryBasicButtonFrame>("Buttons", root);
        result.GoAutoNextChapter = new GameObject("Count", root);
        result.LblAutoNextChapterCount = Add<Label>("CountLabel", result.GoAutoNextChapter.Transform);
        return result;
    }
}
