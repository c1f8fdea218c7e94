namespace Aldmere.Journeys;

/// <summary>
/// Looks at every frame of a road for what opens and closes: the screens and popups over the current screen, the
/// town's Menu unfolded, the tutorial under way and a chapter's result. Over a town entry and a chapter's result,
/// whatever opens or closes while the player has not touched the game for a while must be one of the things that the
/// town or the result opens of its own; anything else opened or closed by itself, and is noted with where and after
/// how long.
/// </summary>
internal sealed class RoadWatch
{
    /// <summary>Game seconds after a press or a key in which what opens or closes answers it.</summary>
    public const float AnswerSeconds = 5;

    /// <summary>The name under which the watch counts a chapter's result.</summary>
    private const string Result = "the chapter's result";

    /// <summary>The name under which the watch counts the town's Menu unfolded.</summary>
    private const string MenuUnfolded = "the unfolded Menu";

    /// <summary>
    /// What the town's entry queue opens of its own (the opening's gift, the day's calendar, the offer to found an
    /// order, the advice after a lost fight, the lounge's page, the notice of a done step), and what a result brings
    /// of its own: the first-clear reward, the level-up, its talk and its notices.
    /// </summary>
    private static readonly string[] OpenedByThemselves =
    [
        nameof(ConnectionRewardPopupState),
        nameof(CommonRewardEffectState),
        nameof(KnightsCreateState),
        nameof(GlowStrongPopupState),
        nameof(AlertPopupState),
        nameof(RewardFirstChapterState),
        nameof(LevelUpPopupState),
        Result,
    ];

    /// <summary>
    /// What a chapter's result lets go of its own after a few seconds: the first-clear reward, the level-up; and what a
    /// card draw plays once asked: its opening, and the purchase's effect after it.
    /// </summary>
    private static readonly string[] ClosedByThemselves =
    [
        nameof(RewardFirstChapterState),
        nameof(LevelUpPopupState),
        nameof(CommonRewardEffectState),
        nameof(CardOpenEffectState),
        nameof(BuyItemEffectState),
    ];

    /// <summary>What a draw's opening hands on to as it goes: the purchase's effect, which shows the card bought.</summary>
    private static readonly (string Closed, string Opened) HandedOn = (
        nameof(CardOpenEffectState),
        nameof(BuyItemEffectState)
    );

    private HashSet<string> shown = [];

    /// <summary>How each thing last opened: when, after the town stood and after the last press, as messages tell it.</summary>
    private readonly Dictionary<string, string> cameAs = [];

    /// <summary>The unscaled time at which the town last came to stand.</summary>
    private float townSince;
    private readonly Dictionary<string, bool> wasMenuUnfoldedAtStart = [];
    private bool wasTown;
    private float lastAct = float.NegativeInfinity;
    private string? actPlace;

    /// <summary>Where the road is in the town, as its messages name it; null away from it.</summary>
    public string? Where { get; set; }

    /// <summary>The result that the road's chapter ends in, as the messages name it.</summary>
    public string ResultName { get; set; } = Result;

    /// <summary>What opened or closed by itself, and where.</summary>
    public List<string> Unasked { get; } = [];

    /// <summary>What opened over each chapter's result, by the result's name.</summary>
    private readonly Dictionary<string, HashSet<string>> openedOverResults = [];

    /// <summary>Whether a screen or popup of that name opened over the result of that name.</summary>
    public bool OpenedOver(string result, string name) =>
        openedOverResults.TryGetValue(result, out var opened) && opened.Contains(name);

    /// <summary>
    /// Notes a press or a key that the road is about to feed the game, and where: a press made before the town or the
    /// result stood, as the one that asked for the town, asks for nothing that they open.
    /// </summary>
    public void NoteAct()
    {
        if (InputFeed.IsEmpty)
            return;

        lastAct = Time.Unscaled;
        actPlace = Place();
    }

    public void Look()
    {
        var now = Shown();
        var isTown = Routes.IsTownStanding();
        var isTownStill = wasTown && isTown;
        if (isTown && !wasTown)
            townSince = Time.Unscaled;

        wasTown = isTown;
        foreach (var opened in now.Where(name => !shown.Contains(name)))
        {
            cameAs[opened] = Came(isTown);
            if (now.Contains(Result))
                NoteOverResult(opened);
        }

        if (now.Contains(Result))
            NoteRewardsShownWhole();

        // The frame in which the result goes is judged as the result's, so that a result leaving by itself is seen.
        var wasResult = shown.Contains(Result);
        var where = (isTownStill ? Where : null) ?? (wasResult ? ResultName : null);
        var place =
            isTownStill ? "town"
            : wasResult ? Result
            : null;
        var untouched = place is not null && place == actPlace ? Time.Unscaled - lastAct : float.PositiveInfinity;
        if (where is not null && untouched > AnswerSeconds)
        {
            var isHandedOn = shown.Contains(HandedOn.Closed) && !now.Contains(HandedOn.Closed);
            var opens = now.Where(name => !shown.Contains(name) && !IsOwnOpening(name));
            foreach (var opened in opens.Where(name => !(isHandedOn && name == HandedOn.Opened)))
                Unasked.Add($"{where}: {opened} opened {Untouched(untouched)}");

            foreach (var closed in shown.Where(name => !now.Contains(name) && !IsOwnClosing(name)))
                Unasked.Add($"{where}: {closed} closed {Untouched(untouched)}");
        }

        NoteMenuLeftUnfolded(now, where);
        shown = now;
    }

    /// <summary>The name under which the watch counts the first-clear reward with every reward come in.</summary>
    public const string FirstClearWhole = "the first-clear reward shown whole";

    /// <summary>The name under which the watch counts the level-up with its buttons standing.</summary>
    public const string LevelUpWhole = "the level-up shown whole";

    // What a result's reward and level-up show is seen only once all of it has come in: their rewards and buttons.
    private void NoteRewardsShownWhole()
    {
        var top = UIStateManager.Instance.TopScreen();
        if (top is RewardFirstChapterState { RewardFirstChapterEffect.FxManager: { IsShownWhole: true } })
            NoteOverResult(FirstClearWhole);

        if (top is LevelUpPopupState { PopupMng.ButtonFrame.Confirm.GameObject.ActiveInHierarchy: true })
            NoteOverResult(LevelUpWhole);
    }

    private void NoteOverResult(string opened)
    {
        if (!openedOverResults.TryGetValue(ResultName, out var over))
            openedOverResults[ResultName] = over = [];

        over.Add(opened);
    }

    /// <summary>How the thing of that name came: when it opened, after the town stood and after the last press.</summary>
    public string HowCame(string name) => cameAs.TryGetValue(name, out var how) ? $"opened {how}" : "open";

    private string Came(bool isTown)
    {
        var sincePress = Time.Unscaled - lastAct;
        var press = float.IsFinite(sincePress) ? $"{sincePress:0.0} s after the last press" : "with no press made";
        return isTown ? $"{Time.Unscaled - townSince:0.0} s after the town stood, {press}" : press;
    }

    /// <summary>A tutorial that unfolded the Menu to show a button in it folds it again as it ends.</summary>
    private void NoteMenuLeftUnfolded(HashSet<string> now, string? where)
    {
        foreach (var started in now.Where(name => IsTutorial(name) && !shown.Contains(name)))
            wasMenuUnfoldedAtStart[started] = shown.Contains(MenuUnfolded);

        foreach (var ended in shown.Where(name => IsTutorial(name) && !now.Contains(name)))
        {
            if (wasMenuUnfoldedAtStart.Remove(ended, out var wasUnfolded) && !wasUnfolded && now.Contains(MenuUnfolded))
                Unasked.Add($"{where ?? Where}: {ended} ended with the Menu unfolded, which it found folded");
        }
    }

    private static bool IsTutorial(string name) => name.StartsWith(TutorialMark, StringComparison.Ordinal);

    /// <summary>Where a press asks for what opens: in the town standing, or on a chapter's result.</summary>
    private static string? Place() =>
        Routes.IsTownStanding() ? "town"
        : GameStateManager.IsValid() && GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>() ? Result
        : null;

    private static string Untouched(float seconds) =>
        float.IsFinite(seconds) ? $"after {seconds:0} s untouched" : "with no press made there";

    /// <remarks>
    /// The lounge's page opens by itself only once the knights' hint to the board is done: the event centre, and the
    /// lounge's page in it, which may come a frame after the centre.
    /// </remarks>
    private static bool IsOwnOpening(string name) =>
        name is nameof(EventMainState) or nameof(LoungeEventState)
            ? TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS_TO_BLOBBET)
            : Array.IndexOf(OpenedByThemselves, name) >= 0 || IsTutorial(name);

    private static bool IsOwnClosing(string name) => Array.IndexOf(ClosedByThemselves, name) >= 0;

    private const string TutorialMark = "the tutorial ";

    /// <summary>The dungeon's own screens, which change with its fight and its result.</summary>
    private const string DungeonScreens = "DungeonUI_";

    private static HashSet<string> Shown()
    {
        HashSet<string> names = [];
        if (UIStateManager.IsValid() && UIStateManager.Instance.GetCurState() is { } screen)
            AddPopups(screen, names);

        if (TutorialManager.Instance.CutSceneTutorialPlayer is { } player && TutorialManager.Instance.IsPlaying())
            names.Add($"{TutorialMark}{player.tutoTableIdx}");

        if (GameStateManager.IsValid() && GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>())
            names.Add(Result);

        if (TutorialPages.TownMenu?.TownSubMenuModule?.GoApps is { ActiveSelf: true })
            names.Add(MenuUnfolded);

        return names;
    }

    private static void AddPopups(UIState state, HashSet<string> names)
    {
        foreach (var popup in state.PopupFSM.CurrentStates.OfType<UIState>())
        {
            if (!popup.GetType().Name.StartsWith(DungeonScreens, StringComparison.Ordinal))
                names.Add(popup.GetType().Name);

            AddPopups(popup, names);
        }
    }
}
