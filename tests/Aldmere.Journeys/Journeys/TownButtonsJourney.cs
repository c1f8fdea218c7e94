namespace Aldmere.Journeys;

/// <summary>Every button of the town opens its screen or says that it is not there yet, and the town goes on.</summary>
internal static class TownButtonsJourney
{
    private const int MostBackPresses = 4;

    /// <summary>The buttons in the order a player meets them: the sub panel's, then those of its folding menu.</summary>
    private static readonly string[] PanelButtons =
    [
        "TownQUEST",
        "TownMISSION",
        "TownEVENT",
        "TownATTEND",
        "TownCHALLENGE",
        "TownEQUIP",
        "TownSKILL",
        "TownSHOP",
    ];

    private static readonly string[] MenuButtons =
    [
        "TownMAIL",
        "TownFRIEND",
        "TownGUILD",
        "TownCRAFT",
        "TownCARDALBUM",
        "TownRANKING",
        "TownCHARACTERSELECT",
        "TownOPTION",
    ];

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        journey.Wait(0.5f).Shot("town-panel");
        AssertNoSignUnderTheInterface();
        foreach (var button in PanelButtons)
            Press(journey, button);

        foreach (var button in MenuButtons)
        {
            if (Journey.Shown(button) is null)
                journey.Click("TownApps").UntilShown(button).Shot("town-menu");

            Press(journey, button);
        }

        journey.Click("TownProfile");
        journey.Until("the hero's information", () => UIUtility.IsTownSubState(typeof(UserProfileState))).Shot("hero");
        BackToTown(journey);
    }

    private const string EventButton = "TownEVENT";

    /// <summary>A touch's burst is smaller than this share of the screen's height.</summary>
    private const float LargestBurst = 0.2f;

    private static void Press(Journey journey, string button)
    {
        journey.Until("the last notice to fade", () => !IsToastShown());
        if (button == EventButton)
        {
            PressEvents(journey);
            return;
        }

        journey.Click(button);
        AssertBurstIsSmall();
        journey.Until($"{button} to open its screen or say why not", IsAnswered).Wait(0.6f).Shot(button);
        BackToTown(journey);
    }

    // The event centre asks the server for its events; its stand-in then closes without a word.
    private static void PressEvents(Journey journey)
    {
        EventMainStateManager.EventPlanList = null!;
        journey.Click(EventButton);
        journey.Until("the events to come", () => EventMainStateManager.EventPlanList is not null);
        journey.Wait(0.6f).Shot(EventButton);
        Assert.False(IsToastShown(), "The event centre's stand-in spoke.");
        BackToTown(journey);
    }

    // A sign that a control of the interface covers has faded out, so that it does not show through the control; the
    // town's first view has one under the right-hand buttons in a window of the default size, though a narrower window
    // may show none there. Heroes' name tags are such signs too.
    private static void AssertNoSignUnderTheInterface()
    {
        var signs = EngineObject.FindObjectsOfType<CoveredSign>().Where(sign => sign.Face != null).ToList();
        if (JourneyOptions.WindowSize == (Screen.DefaultWidth, Screen.DefaultHeight))
            Assert.Contains(signs, IsFaded);

        // The hero's own tag, in the middle of the view, stays shown.
        Assert.Contains(signs, sign => sign.GetComponent<NameTag>() is not null && !IsFaded(sign));
        foreach (var sign in signs.Where(sign => !IsFaded(sign)))
        {
            var face = sign.Face!;
            var middle = CoveredSign.DrawnBy(face.GameObject)!.WorldToScreenPoint(face.WorldCenter).AsVector2();
            Assert.Null(UICamera.Raycast(middle).Target);
        }

        static bool IsFaded(CoveredSign sign) => sign.GetComponent<Panel>()!.Alpha == 0;
    }

    // A press leaves a little burst on the interface's top panel, which must not cover the screen.
    private static void AssertBurstIsSmall()
    {
        var root = Scenes.AllRoots().Select(found => found.GetComponent<UIRoot>()).First(found => found is not null)!;
        var bursts = root.GetComponentsInChildren<TouchEffect>()
            .SelectMany(burst => burst.GetComponentsInChildren<ParticleSystem>())
            .Where(particles => particles.GameObject.ActiveInHierarchy)
            .ToList();
        Assert.NotEmpty(bursts);
        var screenHeight = root.Transform.LossyScale.Y * root.ActiveSize.Y;
        foreach (var particles in bursts)
            Assert.True(
                particles.Bounds.Size.Y < LargestBurst * screenHeight,
                $"The touch's {particles.GameObject.Name} is {particles.Bounds.Size.Y} high on a screen {screenHeight} high."
            );
    }

    /// <summary>Closes what the button opened, one back key at a time, until the town's panels show again.</summary>
    private static void BackToTown(Journey journey)
    {
        for (var press = 0; press < MostBackPresses && !IsTownClear(); press++)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Wait(0.5f);
        }

        journey.Until("the town's panels to show again", IsTownClear);
    }

    private static bool IsAnswered() => IsToastShown() || !IsTownClear();

    private static bool IsToastShown() =>
        UIManager.IsValid()
        && UIManager.Instance.lbl_Toast is { } toast
        && toast.GameObject.ActiveInHierarchy
        && toast.Text == UnbuiltScreen.Notice;

    private static bool IsTownClear() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { Popup: TownMainState { Popup: TownSubState } main }
        && main.TownSubState?.Popup is null
        && Journey.Shown("TownSubPanel") is not null;
}
