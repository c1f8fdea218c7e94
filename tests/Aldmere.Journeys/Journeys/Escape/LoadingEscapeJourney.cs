namespace Aldmere.Journeys;

/// <summary>
/// Escape pressed while a loading screen stands between two screens, once in every stage of the change that it
/// covers: on the way back from a friendly duel to the arena's lobby, into the first chapter and out of it. The press
/// does nothing: no question stands over the loading, the change ends on the screen it leads to, the lobby's back
/// button is free, and the challenges and the town after them show their own bars, nothing of the screens before.
/// </summary>
internal static class LoadingEscapeJourney
{
    private const float FightSeconds = 200;
    private const float LoadingSeconds = 60;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        journey.IsListening = true;
        var presses = new LoadingPresses();
        journey.Stepped += presses.Look;

        PvpDuelJourney.OpenLobby(journey, shots: false);
        journey.Click("FriendlyMatch");
        journey.Until("the duel's start", () => GameUnitManager.LiveAvatar?.IsInputMode == true, 60);
        DuelFight.UntilDecided(journey, FightSeconds);
        journey.UntilShown("ResultLobby", 30).Wait(PvPUI_Result.OUT_ALLOW_TIME);
        journey.Click("ResultLobby");
        journey.Until("the lobby after the loading", () => !IsLoadingShown() && IsOn(typeof(PvPLobbyState)), 60);
        presses.AssertNothingAsked("the loading back to the lobby");
        GrowStrongerJourney.CloseInLobby(journey);
        journey.Wait(1).Shot("lobby-after-escape-on-loading");
        Assert.Null(Journey.Shown("TownProfile"));
        BackToTheTown(journey);

        FirstChapterJourney.EnterChapter(journey, FirstChapterJourney.FirstEpisode, FirstChapterJourney.FirstChapter);
        presses.AssertNothingAsked("the loading into the chapter");
        Assert.Null(UIStateManager.Instance.GetCurState()?.FindSubState(typeof(PausePopupState)));
        FirstChapterJourney.ConfirmGuide(journey);
        DefeatJourney.Leave(journey);
        presses.AssertNothingAsked("the loading back to the town");
        journey.Shot("town-after-escape-on-loading");
        AssertTheTownsBar();
        Console.WriteLine($"loading-escape: {presses.Count} presses of Escape on loading screens");
    }

    // The lobby's back button leads to the arena's map over the challenges, whose own back button leads to the town:
    // each press lands on its button.
    private static void BackToTheTown(Journey journey)
    {
        journey.Click("btn_back");
        journey.Until("the arena's map", () => !IsOn(typeof(PvPLobbyState)) && IsOn(typeof(ArenaMapPanelState)));
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the challenges", () => UIStateManager.Instance.TopScreen() is ChallengeModeSelectState);
        journey.Wait(1).Shot("challenges-after-escape-on-loading");
        Assert.Null(Journey.Shown("TownProfile"));
        journey.Click("btn_back");
        journey.Until("the bare town", () => !IsOn(typeof(ChallengeModeSelectState)) && IsBare()).Wait(1);
        journey.Shot("town-after-the-challenges");
        AssertTheTownsBar();
    }

    /// <summary>The town's bar shows the hero's card, and none of the shortcuts that another screen's bar has.</summary>
    private static void AssertTheTownsBar()
    {
        Assert.NotNull(Journey.Shown("TownProfile"));
        Assert.False(
            TownMainManager.Instance!.btn_setting.OrNull()?.GameObject is { ActiveInHierarchy: true },
            "the challenges' gear stands on the town's bar"
        );
    }

    private static bool IsOn(Type screen) => UIStateManager.Instance.GetCurState()?.FindSubState(screen) is not null;

    /// <summary>Nothing stands over the town's own panel.</summary>
    private static bool IsBare() =>
        UIStateManager.Instance.GetCurState()?.Popup is TownMainState { Popup: TownSubState };

    private static bool IsLoadingShown() => UIManager.Instance.LoadingModule is { } module && module != null;

    /// <summary>
    /// Presses Escape once in each stage of a change of screen that a loading screen covers (a stage is the game's
    /// state with the chain of screens on top), and keeps what was asked over the loading.
    /// </summary>
    private sealed class LoadingPresses
    {
        private readonly HashSet<string> pressed = [];
        private readonly List<string> asked = [];

        public int Count => pressed.Count;

        public void Look()
        {
            if (!IsLoadingShown())
                return;

            if (UIStateManager.Instance.TopScreen() is AlertPopupState)
                asked.Add(Journey.TextOf("LabelText") ?? "a question");

            if (pressed.Add(Stage()))
                InputFeed.PressKey(KeyCode.Escape);
        }

        public void AssertNothingAsked(string loading)
        {
            Assert.True(asked.Count == 0, $"Escape on {loading} asked \"{asked.FirstOrDefault()}\"");
            Assert.Null(UIStateManager.Instance.GetCurState()?.FindSubState(typeof(AlertPopupState)));
        }

        private static string Stage()
        {
            var names = new List<string> { GameStateManager.Instance.GetCurrentState()?.GetType().Name ?? "none" };
            for (UIState? state = UIStateManager.Instance.GetCurState(); state is not null; state = state.Popup)
                names.Add(state.GetType().Name);

            return string.Join(" > ", names);
        }
    }
}
