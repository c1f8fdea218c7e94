using System.ComponentModel;

namespace Aldmere.Journeys;

/// <summary>
/// Every button of the title, of the town, of its row, of its folding menu, of the challenges and of the hero's
/// information opens its screen or says why not at the hero's level, and the game goes on. The town's buttons and the
/// challenges' cards are found in their screens as the templates make them, so that a new one is pressed too.
/// </summary>
internal static partial class EveryButtonJourney
{
    private const int MostBackPresses = 6;
    private const int TutorialSkipText = 15002;
    private const int NobodyHoldsText = 34060;

    /// <summary>The counters of the town's top bar whose plus buttons lead to the shop.</summary>
    private static readonly string[] Counters = ["MenuActionPoint", "MenuGold", "MenuRuby", "MenuDiamond"];

    /// <summary>The sub panel's template object that holds the row of small buttons under the town's profile.</summary>
    private const string TownRow = "bottomButtonGrid";

    /// <summary>The chat's button, which the whisper tab's check presses on its own.</summary>
    private const string ChatButton = "TownCHAT";

    /// <summary>
    /// Buttons of the templates that this run leaves to a journey of their own, each with why: the screen they open
    /// has no way back to the town but its own end.
    /// </summary>
    private static readonly Dictionary<string, string> PlayedElsewhere = new()
    {
        // Founding the order holds the back key and has no close; the knights journey founds one.
        ["TownKNIGHTS"] = "knights",
    };

    /// <summary>The town's buttons as its sub panel's template lays them out, named in the template's order.</summary>
    private sealed record TownButtons(List<string> Panel, List<string> FoldingMenu, List<string> Row);

    /// <summary>
    /// Finds the town's buttons in its sub panel as the templates made it, so that a button added to a template is
    /// pressed too: those of the panel's menus, those of its folding menu and those of the row under the profile.
    /// </summary>
    private static TownButtons FindTownButtons()
    {
        var panel = Journey.Shown("TownSubPanel")!;
        var foldingMenu = panel.GetComponentInChildren<SubMenuModule>(includeInactive: true)?.GoApps;
        var row = panel.Transform.FindDescendant(TownRow)!;
        var menus = panel
            .GetComponentsInChildren<BaseTownButton>(includeInactive: true)
            .Select(button => button.GameObject)
            .Where(button => !button.Transform.IsChildOf(row) && button.Name != ChatButton)
            .Where(button => !PlayedElsewhere.ContainsKey(button.Name))
            .ToList();
        var folded = menus.Where(button =>
            foldingMenu is not null && button.Transform.IsChildOf(foldingMenu.Transform)
        );
        var rowButtons = Enumerable.Range(0, row.ChildCount).Select(index => row.GetChild(index).GameObject.Name);
        return new(
            [.. menus.Except(folded).Select(button => button.Name)],
            [.. folded.Select(button => button.Name)],
            [.. rowButtons]
        );
    }

    // The captions of a row of buttons that show stand apart from left to right, none over its neighbour.
    private static void AssertCaptionsApart(string[] buttons)
    {
        var spans = buttons
            .Select(name => Journey.Shown(name)?.Transform.FindDescendant("Caption")?.GetComponent<UIRect>())
            .OfType<UIRect>()
            .Where(caption => caption.GameObject.ActiveInHierarchy)
            .Select(Journey.ScreenSpan)
            .OrderBy(span => span.Left)
            .ToList();
        Assert.True(spans.Count >= 2, $"only {spans.Count} of the town's row shows a caption");
        for (var i = 1; i < spans.Count; i++)
        {
            Assert.True(
                spans[i].Left >= spans[i - 1].Right,
                $"a caption of the town's row at {spans[i].Left:0} px starts before its neighbour's ends at "
                    + $"{spans[i - 1].Right:0} px"
            );
        }
    }

    /// <summary>The buttons of the town's row that every new hero has: the pass and the level-up offer.</summary>
    private static readonly string[] AlwaysInTheRow = ["TownADVENTURER", "TownLevelUpPackage"];

    /// <summary>The title's buttons that show a page of the game's site, which this machine has no browser for.</summary>
    private static readonly string[] PageButtons = ["NoticeButton", "ServiceButton"];

    public static void Play(Journey journey)
    {
        Platform.Browser = new SystemBrowser(_ => throw new Win32Exception("No browser here."));
        journey.Launch().ToTitle();
        journey.Click("GuestButton");
        journey.ToServerSelection();
        TitleButtons(journey);
        NewHeroJourney.MakeHeroOfServer(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        journey.Wait(0.5f).Shot("town-panel");
        AssertNoSignUnderTheInterface();
        AssertSignedTownsfolkInTheOpen();
        var buttons = FindTownButtons();
        Found.Clear();
        Pressed.Clear();
        Found.Add($"panel: {string.Join(", ", buttons.Panel)}");
        Found.Add($"folding menu: {string.Join(", ", buttons.FoldingMenu)}");
        Found.Add($"row: {string.Join(", ", buttons.Row)}");
        AssertCaptionsApart([.. buttons.Row]);
        foreach (var button in buttons.Panel.Where(button => Journey.Shown(button) is not null))
            Press(journey, button);

        foreach (var counter in Counters)
            Press(journey, $"{counter}Add", () => Journey.Shown(counter)?.Transform.FindDescendant("Add")?.GameObject);

        foreach (var button in buttons.FoldingMenu)
        {
            if (Journey.Shown(button) is null)
                OpenTheMenu(journey);

            // A button that its type hides for this hero (a feature the server keeps closed) stays unpressed.
            if (Journey.Shown(button) is not null)
                Press(journey, button);
        }

        RowButtons(journey, buttons.Row);
        ChallengeCardsOpen(journey);
        WhisperTab(journey);
        HeroButtons(journey);
        Console.WriteLine($"{journey.Name}: found {string.Join("; ", Found)}; pressed {string.Join(", ", Pressed)}");
    }

    // The town's Menu is double-clicked, as a hurried player opens it: it opens once, and the second press leaves it
    // open rather than shut it again.
    private static void OpenTheMenu(Journey journey)
    {
        var what = "the town's menu";
        journey.DoubleClickOpening(
            "\"TownApps\"",
            () => Journey.Shown("TownApps"),
            FirstEscapeJourney.IsMenuOpen,
            what
        );
        Assert.True(FirstEscapeJourney.IsMenuOpen(), "a double click on the town's Menu opened it and shut it again");
        journey.Shot("town-menu");
    }

    // Each button of the town's row that is shown opens its screen or says why not.
    private static void RowButtons(Journey journey, List<string> row)
    {
        var pressed = new List<string>();
        foreach (var button in row.Where(button => Journey.Shown(button) is not null))
        {
            Press(journey, button);
            pressed.Add(button);
        }

        Assert.Subset(pressed.ToHashSet(), AlwaysInTheRow.ToHashSet());
    }

    /// <summary>What the run found in the templates, which its end prints.</summary>
    private static List<string> Found { get; } = [];

    /// <summary>The town's buttons that the run pressed, in order.</summary>
    private static List<string> Pressed { get; } = [];

    // Every card of the challenges opens its content, or says at what level it opens, for a hero of the first level;
    // the back key leads from each to the town again.
    private static void ChallengeCardsOpen(Journey journey)
    {
        var cards = new List<string>();
        for (var index = 0; index == 0 || index < cards.Count; index++)
        {
            journey.Until("the last notice to fade", () => !IsToastShown());
            journey.Click(ChallengesButton);
            journey.Until("the challenges", () => DeepestPopup() is ChallengeModeSelectState).Wait(0.6f);
            if (index == 0)
            {
                cards = FindChallengeCards();
                Found.Add($"challenges: {string.Join(", ", cards)}");
            }

            var card = cards[index];
            var challenges = DeepestPopup();
            if (!UICamera.IsReachable(Journey.Shown(card)!))
                journey.Drag("BtnPvP", new Vector2(RowDrag, 0)).Wait(1f);

            journey.Click(card);
            journey.Until(
                $"{card} to open its content or say why not",
                () => IsToastShown() || Journey.Shown(Routes.AlertOk) is not null || DeepestPopup() != challenges
            );
            journey.Wait(0.6f).Shot($"challenge-{card}");
            BackToTown(journey);
        }
    }

    /// <summary>The cards of the challenges as their template lays them out, in their row's order.</summary>
    private static List<string> FindChallengeCards() =>
        [
            .. EngineObject
                .FindObjectsOfType<ChallengMapPopup>()
                .First()
                .GetComponentsInChildren<ChallengeMapButton>()
                .Select(card => card.GameObject.Name),
        ];

    /// <summary>The innermost popup open over the town.</summary>
    private static UIState? DeepestPopup()
    {
        UIState? state = UIStateManager.Instance.GetCurState();
        while (state?.Popup is { } inner)
            state = inner;

        return state;
    }

    // The chat's whisper tab shows whom to whisper to and what to write, each hint whole and in its own size.
    private static void WhisperTab(Journey journey)
    {
        journey.Click("TownCHAT");
        journey.Click("ChatTabWhisper");
        journey.UntilShown("ChatFieldWhisper").Wait(0.5f).Shot("chat-whisper");
        foreach (var field in new[] { "WhisperCode", "ChatFieldWhisper" })
        {
            var hint = Journey.Shown(field)!.GetComponentInChildren<InputField>()!.Label!;
            Assert.False(hint.IsTruncated, $"The hint \"{hint.Text}\" of {field} is cut off.");
            Assert.True(hint.FinalFontSize == hint.FontSize, $"The hint \"{hint.Text}\" of {field} shrank.");
        }

        journey.Click("ChatClose");
        journey.Until("the chat to close", () => Journey.Shown("ChatFieldWhisper") is null);
    }

    // Each page of the site tells the player that no browser opened it, with its address; the back key closes that
    // alert as its OK does, and asks nothing more. The terms, which the game does not show, say that they are not
    // there; the credits roll and the languages open.
    private static void TitleButtons(Journey journey)
    {
        foreach (var button in PageButtons)
        {
            journey.Click(button);
            journey.UntilShown(Routes.AlertOk).Wait(0.5f).Shot(button);
            Assert.Contains("://", Journey.TextOf("LabelText"));
            if (button == PageButtons[0])
                InputFeed.PressKey(KeyCode.Escape);
            else
                journey.Click(Routes.AlertOk);

            journey.Until("the page's alert to close", () => Journey.Shown(Routes.AlertOk) is null);
            journey.Wait(0.5f);
            Assert.True(Journey.Shown(Routes.AlertYes) is null, $"Closing {button}'s alert asked to leave the game.");
        }

        journey.Click("TermsButton");
        journey.Until("the terms to say why not", IsToastShown).Wait(0.4f).Shot("TermsButton");
        Assert.Equal(LoginService.TermsNotShownText.ToText(eSTRING_TYPE.UI), UIManager.Instance.lbl_Toast!.Text);
        journey.Until("the notice to fade", () => !IsToastShown());
        journey.Click("CreditsButton");
        journey.UntilShown("Person").Shot("CreditsButton");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the credits to close", () => Journey.Shown("Person") is null);
        journey.Click("LanguageButton");
        journey.UntilShown("LanguageLine").Shot("LanguageButton");
        journey.Click("Close");
        journey.Until("the languages to close", () => Journey.Shown("LanguageLine") is null);
        journey.Click("LogoutButton");
        journey.UntilShown("GuestButton").Shot("LogoutButton");
        journey.Click("GuestButton");
        journey.ToServerSelection();
    }

    // The hero's information: its stats button shows the detailed stats, whose own button hides them again, and the bag and the
    // skills each open.
    private static void HeroButtons(Journey journey)
    {
        OpenHero(journey);
        journey.Click("InventoryStats");
        journey.UntilShown("StatFrame").Wait(0.5f).Shot("InventoryStats");
        journey.Click("InventoryStatsClose");
        journey.Until("the detailed stats to close", () => Journey.Shown("StatFrame") is null);
        journey.Click("ProfileBag");
        journey.Until("the bag", () => UIUtility.IsTownSubState(typeof(InventoryState))).Wait(0.6f).Shot("ProfileBag");
        BackToTown(journey);
        OpenHero(journey);
        SkillsOfHero(journey);
        BackToTown(journey);
    }

    // Until the skills are open to the hero a cover over their button says so; after that it opens the skills.
    private static void SkillsOfHero(Journey journey)
    {
        if (Journey.Shown("ProfileSkillsDim") is null)
        {
            journey.Click("ProfileSkills");
            journey.Until("the skills", () => UIUtility.IsTownSubState(typeof(SkillPanelState))).Wait(0.6f);
            journey.Shot("ProfileSkills");
            return;
        }

        journey.Click("ProfileSkillsDim");
        journey.UntilShown(Routes.AlertOk).Wait(0.5f).Shot("ProfileSkills");
        journey.Click(Routes.AlertOk);
        journey.Until("the lock's alert to close", () => Journey.Shown(Routes.AlertOk) is null);
    }

    private static void OpenHero(Journey journey)
    {
        journey.Click("TownProfile");
        journey.Until("the hero's information", () => UIUtility.IsTownSubState(typeof(UserProfileState)));
        AssertNoBurstLeft(journey);
        journey.Shot("hero");
    }

    /// <summary>A touch's burst is smaller than this share of the screen's height.</summary>
    private const float LargestBurst = 0.2f;

    private static void Press(Journey journey, string button) => Press(journey, button, () => Journey.Shown(button));

    private static void Press(Journey journey, string button, Func<GameObject?> find)
    {
        journey.Until("the last notice to fade", () => !IsToastShown());
        var what = $"{button} to open its screen or say why not";
        journey.DoubleClickOpening(button, find, IsAnswered, what, AssertBurstIsSmall);
        Pressed.Add(button);
        if (button == EventsButton)
            journey.Until("the event centre's page", IsEventPageShown);

        journey.Wait(0.6f).Shot(button);
        journey.Until(
            "what was received to be shown",
            () => EngineObject.FindObjectsOfType<MailToItemEffect>().Length == 0,
            15
        );
        if (button == RankingButton)
            AssertResidentsOnTheStarsBoard(journey);

        if (button == ChallengesButton)
        {
            AssertStoryLineWithinItsCard();
            OwnerLineWithinItsCard(journey);
            FixedBanner(journey);
        }

        BackToTown(journey);
    }

    // A sign that shows in the town's first view stands clear of the interface's controls: one that a control covers
    // has faded out, so that it does not show through the control. Heroes' name tags are such signs too.
    private static void AssertNoSignUnderTheInterface()
    {
        var signs = EngineObject.FindObjectsOfType<CoveredSign>().Where(sign => sign.Face != null).ToList();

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
        {
            AssertBurstIsGolden(particles);
            Assert.True(
                particles.Bounds.Size.Y < LargestBurst * screenHeight,
                $"The touch's {particles.GameObject.Name} is {particles.Bounds.Size.Y} high on a screen {screenHeight} high."
            );
        }
    }

    private const string ChallengesButton = "TownCHALLENGE";
    private const string EventsButton = "TownEVENT";
    private const string RankingButton = "TownRANKING";

    // A new server's residents have played the story, so the first board of stars that a new hero opens lists them.
    private static void AssertResidentsOnTheStarsBoard(Journey journey)
    {
        journey.Until("the stars board's rows", () => RankingsJourney.Board() is { rankingList.Count: > 0 }, 10);
        var residents = RankingsJourney.Board()!.rankingList.Count(row => row.heroName != NewHeroJourney.HeroName);
        Assert.True(residents > 0, "the stars board holds no residents");
    }

    /// <summary>Interface units that the story's line keeps above its card's lower edge, clear of the rim.</summary>
    private const float StoryLineMargin = 16;

    // The story's card names the chapter over its episode and difficulty, both lines inside the card's rim.
    private static void AssertStoryLineWithinItsCard()
    {
        var story = EngineObject
            .FindObjectsOfType<ChallengeMapButton>()
            .First(card => card.BtnType == ChallengeMapButton.ButtonType.Scenario);
        var rim = story.Transform.FindDescendant("Rim")!.GetComponent<Sprite>()!;
        var line = story.lbl_curInfo!;
        var space = rim.Transform;
        var lineBottom = line.WorldCorners.Min(corner => space.InverseTransformPoint(corner).Y);
        var rimBottom = rim.LocalCorners.Min(corner => corner.Y);
        Assert.True(
            lineBottom - rimBottom >= StoryLineMargin,
            $"The story's line ends {lineBottom - rimBottom} units above its card's edge."
        );
    }

    /// <summary>How far the row of contents is dragged to bring the shared field's card into view.</summary>
    private const float RowDrag = -500;

    // The shared field's card says whose the field is in one line that its card holds whole, once the row is dragged
    // so that the card is in view; at the row's edge the row's own view cuts it, as it cuts the card.
    private static void OwnerLineWithinItsCard(Journey journey)
    {
        journey.Drag("BtnPvP", new Vector2(RowDrag, 0));
        journey.Wait(1f).Shot("challenge-shared-field");
        var field = EngineObject.FindObjectsOfType<MiddlelandMapButton>().First();
        var owner = field.lbl_isOwner!;
        var card = field.GetComponent<Widget>()!;

        // The card names the field's holder as the field does: nobody, before either camp has taken it.
        Assert.Equal(eCAMP.NONE, VData.Instance.UserData.OwnerMidlandCamp);
        Assert.Equal(NobodyHoldsText.ToText(eSTRING_TYPE.UI), owner.Text);

        Assert.False(owner.IsTruncated, $"\"{owner.Text}\" is cut.");
        Assert.True(
            owner.PrintedSize.X <= card.Width,
            $"\"{owner.Text}\" is {owner.PrintedSize.X} wide on a card {card.Width} wide."
        );
    }

    // The row of moving banners turns through every banner and shows each in its view. Then the fixed banner follows
    // its link to the events: the map closes first, as every link but the shared field's does, and the event centre
    // opens and shows its page once the server has answered for it.
    private static void FixedBanner(Journey journey)
    {
        foreach (var turn in Enumerable.Range(0, BannerTurns))
        {
            journey.Wait(BannerSeconds);
            journey.Until(
                $"a banner to rest whole in the row's view at turn {turn}",
                IsMovingBannerInView,
                TurnSeconds
            );
            journey.Shot($"banner-turn-{turn}");
        }

        journey.Click("StoppendBannerSlot");
        journey.Until("the map to close and the events to open", IsEventCentreOpen);
        journey.Until("the event centre's page", IsEventPageShown);
        journey.Shot("StoppendBannerSlot");
    }

    /// <summary>The moving banners' row turns every few seconds; these turns pass each banner and come back.</summary>
    private const int BannerTurns = 4;

    private const float BannerSeconds = 3f;

    /// <summary>The most that a turn of the moving banners' row takes before its banner rests.</summary>
    private const float TurnSeconds = 1f;

    // The row of moving banners shows one banner whole in its view, wherever it has turned to.
    private static bool IsMovingBannerInView()
    {
        var view = EngineObject.FindObjectsOfType<ChallengMapPopup>().First();
        var strip = view.sv_MovingBanner!;
        var clip = strip.GetComponent<Panel>()!.LocalBox;
        var shown = strip
            .GetComponentsInChildren<EventBannerSlot>()
            .Where(slot => slot.GameObject.ActiveInHierarchy)
            .Select(slot => strip.Transform.InverseTransformPoint(slot.Transform.Position).X)
            .Where(x => MathF.Abs(x - clip.Center.X) < 1)
            .ToList();
        return shown.Count == 1;
    }

    /// <summary>Closes what the button opened, one back key at a time, until the town's panels show again.</summary>
    private static void BackToTown(Journey journey)
    {
        for (var press = 0; press < MostBackPresses && !IsTownClear(); press++)
        {
            // A screen that opens with its tutorial asks whether to skip it; yes leaves the tutorial. A lock's alert
            // that the back key may not close, such as the level a stall opens at, closes by its OK.
            if (Journey.TextOf("LabelText") == TutorialSkipText.ToText(eSTRING_TYPE.UI))
                journey.Click(Routes.AlertYes);
            else if (Journey.Shown(Routes.AlertOk) is not null && Journey.Shown(Routes.AlertYes) is null)
                journey.Click(Routes.AlertOk);
            else
                InputFeed.PressKey(KeyCode.Escape);

            journey.Wait(0.5f);
        }

        journey.Until("the town's panels to show again", IsTownClear);
    }

    private static bool IsEventCentreOpen() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { TownMainState: { } town }
        && town.FindPopup(typeof(EventMainState)) is not null;

    // The centre waits for no reward list and shows the page of the chosen event.
    private static bool IsEventPageShown() =>
        EventMainStateManager.WaitingPlanData is null
        && EventsMoreJourney.Centre()?.Popup is EventBaseState { MainWnd: { } page }
        && page.GameObject.ActiveInHierarchy;

    private static bool IsAnswered() => IsToastShown() || !IsTownClear();

    internal static bool IsToastShown() =>
        UIManager.IsValid()
        && UIManager.Instance.lbl_Toast is { } toast
        && toast.GameObject.ActiveInHierarchy
        && toast.Text.Length > 0;

    private static bool IsTownClear() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { Popup: TownMainState { Popup: TownSubState } main }
        && main.TownSubState?.Popup is null
        && Journey.Shown("TownSubPanel") is not null;
}
