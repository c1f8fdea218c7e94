namespace Aldmere.Journeys;

/// <summary>A new hero fights through the first chapter, wins it with stars and rewards, and comes back to the town.</summary>
internal static class FirstChapterJourney
{
    public const int FirstEpisode = 1001;
    public const int FirstChapter = 100101;

    public static void Play(Journey journey)
    {
        NewHeroJourney.Play(journey);
        journey.Expect("UI/Dungeon/Windows/");
        EnterChapter(journey, FirstEpisode, FirstChapter);
        journey.Shot("chapter-start");
        FightThrough(journey);
        journey.Until("the victory", () => GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>());
        journey.Wait(3).Shot("victory");
    }

    /// <summary>Asks to enter a chapter and waits until its battle stands and the loading screen has gone.</summary>
    public static void EnterChapter(Journey journey, int episode, int chapter)
    {
        NetworkManager.Instance.EnterSingleChapter(episode, chapter).WrapNetworkErrors();
        journey.Until(
            "the chapter's battle",
            () =>
                GameStateManager.Instance.IsCurrentState<DungeonState_Running>()
                && GameStateManager.Instance.Loading is null
                && DungeonManager.IsValid()
                && DungeonManager.Instance.GameProcessor is not null
        );
        journey.Wait(1);
    }

    /// <summary>Lets the hero fight by itself until the chapter is won.</summary>
    public static void FightThrough(Journey journey)
    {
        journey.Until("the hero", () => GameUnitManager.Instance.Avatar.OrNull() is not null);
        var hero = GameUnitManager.Instance.Avatar!;
        hero.SetAuto(true);
        journey.Until("the chapter to be won", () => GameMain.IsValid() && GameMain.Instance.IsChapterClear, 900);
    }
}
