namespace Aldmere.Journeys;

/// <summary>
/// A chapter's opening talk counts as read once the player has read it to its last line or skipped it, and only then:
/// the fifth chapter's talk cut by closing the game comes again when the chapter is entered after the relaunch, and
/// once skipped there it comes no more, after a further relaunch too; the first chapter's, read to its last line, comes
/// no more after a relaunch either.
/// </summary>
internal static class ChapterTalkRelaunchJourney
{
    private const int Level = 8;

    private const int FirstChapter = FirstChapterJourney.FirstChapter;

    private const int FifthChapter = FirstChapterJourney.FirstChapter + 4;

    /// <summary>Game seconds after the battle stands loaded in which a chapter's opening talk has come.</summary>
    private const float TalkComesSeconds = 5;

    private static readonly string ClearTheFirstChapters = StrongSweepJourney.ClearChapters(
        FirstChapter,
        FifthChapter - 1
    );

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        StrongSweepJourney.Raise(journey, Level, ClearTheFirstChapters);
        journey.PassTownTutorials();

        EnterUntilTalk(journey, FifthChapter, "the fifth chapter's first start").Shot("talk-cut-by-the-close");
        Relaunch(journey);
        EnterUntilTalk(journey, FifthChapter, "the fifth chapter's start after its talk was cut").Shot("talk-again");
        journey.Click("the talk's skip", () => EngineObject.FindObjectOfType<TalkWindow>()?.SkipBtn);
        journey.Until("the skipped talk to close", () => !IsTalking());
        Relaunch(journey);
        AssertNoTalk(journey, FifthChapter, "skipped");
        Relaunch(journey);

        EnterUntilTalk(journey, FirstChapter, "the first chapter's start");
        FirstChapterJourney.ReadTalk(journey);
        Relaunch(journey);
        AssertNoTalk(journey, FirstChapter, "read to its last line");
    }

    /// <summary>Enters the chapter from the town and waits for its opening talk, which must come.</summary>
    private static Journey EnterUntilTalk(Journey journey, int chapter, string when)
    {
        StoryRoad.Enter(journey, chapter, onShown: null, readsTalk: false);
        WaitForTalk(journey);
        Assert.True(IsTalking(), $"no opening talk came at {when}");
        return journey.Wait(1);
    }

    private static void AssertNoTalk(Journey journey, int chapter, string how)
    {
        StoryRoad.Enter(journey, chapter, onShown: null, readsTalk: false);
        WaitForTalk(journey);
        journey.Shot($"no-talk-once-{how.Replace(' ', '-')}");
        Assert.False(IsTalking(), $"chapter {chapter}'s talk, {how}, came again after a relaunch");
    }

    private static void WaitForTalk(Journey journey)
    {
        for (var waited = 0f; waited < TalkComesSeconds && !IsTalking(); waited += 0.5f)
            journey.Wait(0.5f);
    }

    /// <summary>A story talk stands on screen.</summary>
    private static bool IsTalking() => CutsceneManager.IsValid() && CutsceneManager.Instance.ShownTalk is CutsceneTalk;

    /// <summary>The game is closed wherever it stands and launched again, back to the town.</summary>
    private static void Relaunch(Journey journey)
    {
        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        journey.PassTownTutorials();
    }
}
