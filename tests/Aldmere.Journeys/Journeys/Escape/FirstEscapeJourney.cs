using Aldmere.Wire;

namespace Aldmere.Journeys;

/// <summary>
/// Escape acts on its first press, on the thing on top, just after the screen has changed: the opening's talk asks
/// its question, the town's menu folds, the bare town asks to leave the game, and a fight and the town after it answer
/// the press made in their very first frame, while the requests that a new screen sends are still out.
/// </summary>
internal static class FirstEscapeJourney
{
    private const int QuitQuestionText = 99907;

    /// <summary>Game seconds in which a first press must have answered: the time a request's overlay takes to show.</summary>
    private const float FirstPressSeconds = 1.2f;

    /// <summary>How late the server answers while the fight and the town after it come, so that a press meets a wait.</summary>
    /// <summary>Game seconds that a chapter's talk takes to come after the fight shows.</summary>
    private const float TalkComesSeconds = 10;

    /// <summary>Game seconds into a skipped talk's fade-out.</summary>
    private const float TalkFadingSeconds = 0.2f;

    private static readonly TimeSpan SlowServer = TimeSpan.FromMilliseconds(250);

    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        OpeningTalk(journey);

        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.SkipOpening();
        journey.ToTown();
        OpeningGift(journey);
        journey.ReadTownTutorial(isRewardTaken: true).CloseLoungePage();
        TownMenu(journey);
        BareTown(journey);

        StoryRoad.Play(journey, StoryRoad.EpisodeId(1), FirstChapterJourney.FirstChapter, onShown: GuideAndTalk);
        WireClient.AddedLatency = SlowServer;
        StoryRoad.Play(journey, StoryRoad.EpisodeId(1), FirstChapterJourney.FirstChapter + 1, onShown: FirstPress);
        WireClient.AddedLatency = TimeSpan.Zero;
    }

    // The opening's first line: the press asks at once whether to skip the opening, not whether to leave the game, and
    // a second press takes the question back.
    private static void OpeningTalk(Journey journey)
    {
        journey.Until(
            "the opening battle",
            () => GameStateManager.Instance.IsCurrentState<OpeningTutorialState_Running>()
        );
        journey.UntilShown("NextBtn", 60);
        Press();
        journey.Until("the first press to answer the opening's talk", IsAsking, FirstPressSeconds);
        journey.Wait(0.5f).Shot("opening-talk-escape");
        Assert.NotEqual(QuitQuestionText.ToText(eSTRING_TYPE.APK), Journey.TextOf("LabelText"));
        Press();
        journey.Until("the second press to take the question back", () => !IsAsking(), FirstPressSeconds);
        Assert.NotNull(Journey.Shown("NextBtn"));
    }

    // The opening's gift over the town goes at the first press, and the tutorial that is due starts once: no question
    // follows it, and no other tutorial stands behind it unseen, which would take the fights' pauses later.
    private static void OpeningGift(Journey journey)
    {
        journey.UntilShown(Routes.RewardTouch, 30).Wait(1);
        Press();
        journey.Until("the first press to let the gift go", () => Journey.Shown(Routes.RewardTouch) is null, 1);
        journey.UntilTutorial(eTUTORIAL_TYPE.BATTLE).Wait(1).Shot("gift-escape");
        Assert.False(IsAsking(), "the press that let the gift go asked a question too");
        var tutorials = CutsceneManager.Instance.PlayingPlayers.Values.OfType<CutsceneTutorialPlayer>();
        Assert.Equal(1, tutorials.Count(player => !player.IsCompletedStop()));
    }

    private static void TownMenu(Journey journey)
    {
        journey.Click("TownApps").Until("the town's menu", IsMenuOpen).Wait(0.5f).Shot("town-menu");
        Press();
        journey.Until("the first press to fold the menu", () => !IsMenuOpen(), FirstPressSeconds);
        journey.Wait(0.5f);
        Assert.False(IsAsking(), "the back key asked a question over the open menu");
    }

    private static void BareTown(Journey journey)
    {
        Press();
        journey.Until("the first press to ask to leave the game", IsAsking, FirstPressSeconds);
        journey.Wait(0.5f).Shot("bare-town-escape");
        Assert.Equal(QuitQuestionText.ToText(eSTRING_TYPE.APK), Journey.TextOf("LabelText"));
        Press();
        journey.Until("the second press to take the question back", () => !IsAsking(), FirstPressSeconds);
    }

    // The first frame of a fight, and of the town after it, that shows past the loading screen, with the server slow to
    // answer: the press answers at once.
    private static void FirstPress(Journey journey)
    {
        // A press on the loading screen is the loading's: the first press on the screen is the first after it.
        journey.Until("the loading screen to go", () => UIManager.Instance.LoadingModule.OrNull() is null);
        var isTown = Routes.IsTownStanding();
        var wasTalking = IsTalking();
        Press();
        if (isTown)
        {
            journey.Until("the first press in the town after a fight", IsAsking, FirstPressSeconds);
            journey.Wait(0.5f).Shot("town-after-fight-escape");
            Press();
            journey.Until("the question to be taken back", () => !IsAsking(), FirstPressSeconds);
            return;
        }

        journey.Until(
            "the first press to pause the fight or skip its talk",
            () => IsPaused() || (wasTalking && !IsTalking()),
            FirstPressSeconds
        );

        if (!IsPaused())
            return;

        journey.Wait(0.5f).Shot("fight-escape");
        Press();
        journey.Until("the second press to go on with the fight", () => !IsPaused(), FirstPressSeconds);
    }

    // The first chapter's guide closes on a press, its talk skips on the next, and while the talk fades out the press
    // after goes past it and pauses the fight; the town after the fight answers its first press as any other.
    private static void GuideAndTalk(Journey journey)
    {
        if (Routes.IsTownStanding())
        {
            FirstPress(journey);
            return;
        }

        journey.Until(
            "the guide over the loading screen's place",
            () => Journey.Shown(AutoBattleGuideState.ConfirmButton) is { } confirm && UICamera.IsReachable(confirm),
            TalkComesSeconds
        );
        Press();
        journey.Until(
            "the press to close the guide",
            () => Journey.Shown(AutoBattleGuideState.ConfirmButton) is null,
            1
        );
        journey.Until("the chapter's talk", IsTalking, TalkComesSeconds);
        Press();
        journey.Until("the press to skip the talk", () => !IsTalking(), FirstPressSeconds);
        journey.Wait(TalkFadingSeconds);
        Press();
        journey.Until("the press after the talk's skip to pause the fight", IsPaused, FirstPressSeconds);
        journey.Wait(0.5f).Shot("fight-escape-after-talk");
        Press();
        journey.Until("the press to go on with the fight", () => !IsPaused(), FirstPressSeconds);
        BattleBag(journey);
    }

    // The bag opened in the fight shows its header in the hero panel's place; closed by the back key, the header goes
    // with it and the hero's panel comes back.
    private static void BattleBag(Journey journey)
    {
        OpenBattleBag(journey);
        Press();
        HeaderGoes(journey, "the back key");
    }

    private static void OpenBattleBag(Journey journey)
    {
        journey.Until("the fight's bag button, the talk read on", IsBagButtonReady, TalkComesSeconds * 6);
        journey.Click("the fight's bag button", () => GameUIManager.Instance?.btn_Equip);
        journey.Until("the fight's bag and its header", () => IsBattleBagOpen() && IsBattleBagHeaderShown());
        journey.Wait(0.5f);
    }

    private static void HeaderGoes(Journey journey, string how)
    {
        journey.Until($"the fight's bag to close by {how}", () => !IsBattleBagOpen(), FirstPressSeconds);
        journey.Wait(0.5f).Shot($"fight-bag-closed-by-{how.Replace(' ', '-')}");
        Assert.False(IsBattleBagHeaderShown(), $"the bag's header stayed over the fight once {how} closed the bag");
        Assert.True(GameUIManager.Instance!.playerInfo.OrNull()?.GameObject.ActiveInHierarchy == true);
    }

    // A talk line that waits is read on, once a second, until the HUD's bag button takes the pointer.
    private static bool IsBagButtonReady()
    {
        if (GameUIManager.Instance?.btn_Equip.OrNull() is { } bag && UICamera.IsReachable(bag))
            return true;

        if (Journey.Shown("NextBtn") is { } next && UICamera.IsReachable(next) && Time.FrameCount % 60 == 0)
            InputFeed.Click(UICamera.ScreenPointOf(next)!.Value);
        return false;
    }

    private static bool IsBattleBagOpen() =>
        UIStateManager.Instance.GetCurState()?.FindSubState(typeof(InventoryState)) is not null;

    private static bool IsBattleBagHeaderShown() =>
        GameUIManager.Instance?.go_WindowMode.OrNull() is { ActiveInHierarchy: true };

    private static void Press() => InputFeed.PressKey(KeyCode.Escape);

    private static bool IsAsking() => UIStateManager.Instance.TopScreen() is AlertPopupState;

    private static bool IsPaused() =>
        UIStateManager.Instance.GetCurState()?.FindSubState(typeof(PausePopupState)) is not null;

    private static bool IsTalking() => CutsceneManager.IsValid() && CutsceneManager.Instance.ShownTalk is not null;

    public static bool IsMenuOpen() =>
        TownSubManager.IsValid()
        && TownSubManager.Instance.TownSubMenuModule?.GoApps.OrNull() is { ActiveInHierarchy: true };
}
