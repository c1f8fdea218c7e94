namespace Aldmere.Journeys;

// The first tap where the hand shows: a player follows the hand as it appears.
internal static partial class TutorialMarks
{
    /// <summary>
    /// Watches the tutorial while it plays: on the frame that the hand of a focus which waits for a tap first shows,
    /// the checks given are made, a tap on the finger's end as either of its frames draws it must reach what the step
    /// waits on, and the screen is tapped once at the exact tip of the hand's finger, as a player taps what the hand
    /// shows them at once; that one tap must move the tutorial on. A hand that shows before a tap at its tip can act,
    /// or whose tip stands off what waits for the tap, fails. A walker's press leaves such a step to the watch, whose
    /// tap comes before the step's marks have settled: where the marks are to be checked too, the walker is played
    /// without it.
    /// </summary>
    public static FirstHandTaps TapEachHandAsItShows(this Journey journey, Action? checks = null) =>
        new(journey, checks);

    /// <summary>The watch of <see cref="TapEachHandAsItShows"/>, until it is disposed.</summary>
    internal sealed class FirstHandTaps : IDisposable
    {
        private readonly Journey journey;
        private readonly Action? checks;
        private TutorialFocusPanel? tapped;
        private (TutorialBaseState? Page, string Where, Vector2 At, string Reached, float Until)? awaited;
        private (TutorialBaseState Look, Vector2 At, float Until)? guideTap;
        private bool hasTappedTheGuide;

        public FirstHandTaps(Journey journey, Action? checks)
        {
            this.journey = journey;
            this.checks = checks;
            journey.Updated += Look;
            Armed = this;
        }

        /// <summary>The watch that taps each hand as it shows, while one is on; a walker's press leaves the tap to it.</summary>
        public static FirstHandTaps? Armed { get; private set; }

        /// <summary>Whether the watch has tapped the focus of the panel, so that no walker taps it again.</summary>
        public bool HasTapped(TutorialFocusPanel? panel) => panel is not null && panel == tapped;

        /// <summary>Whether the focus on show now has been tapped by the watch.</summary>
        public bool HasTappedTheFocus() => HasTapped(Focus());

        public void Dispose()
        {
            journey.Updated -= Look;
            if (Armed == this)
                Armed = null;
        }

        private static TutorialFocusPanel? Focus() => TutorialManager.Instance.TutorialFocus?.FocusPanel.OrNull();

        private void Look()
        {
            TapTheGuide();
            var panel = Focus();
            if (awaited is { } tap)
                AssertMovedOn(tap, panel);

            if (panel is null || panel == tapped || Taps(panel).Count == 0 || ShownHand(panel) is not { } hand)
                return;

            tapped = panel;
            checks?.Invoke();
            AssertTheFingersEndTaps(PageName(), panel, Taps(panel), hand);
            var tip = Finger(hand);
            var page = TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState;
            awaited = (page, PageName(), tip, Reached(tip)?.Name ?? "nothing", Time.Unscaled + PressSeconds);
            InputFeed.Click(tip);
        }

        /// <summary>
        /// The guide to automatic battle stands whole and lit while the walk looks at it: its confirm is tapped once on
        /// the frame the look first shows it, as a player taps the button the guide offers, and that one tap must close
        /// the guide and take the walk on, rather than wait for the look to end.
        /// </summary>
        private void TapTheGuide()
        {
            var page = TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState;
            if (guideTap is { } tap)
            {
                var isClosed = Journey.Shown(AutoBattleGuideState.ConfirmButton) is null && page != tap.Look;
                Assert.True(
                    isClosed || Time.Unscaled < tap.Until,
                    $"one tap on the guide's confirm at {tap.At.X:0},{tap.At.Y:0}, as the walk's look first showed it, "
                        + "did not close the guide"
                );
                guideTap = isClosed ? null : guideTap;
                return;
            }

            if (
                hasTappedTheGuide
                || page is not ScenarioFocusTutorialStatePage13
                || Focus() is null
                || Journey.Shown(AutoBattleGuideState.ConfirmButton) is not { } confirm
                || UICamera.ScreenPointOf(confirm) is not { } at
            )
                return;

            hasTappedTheGuide = true;
            guideTap = (page, at, Time.Unscaled + PressSeconds);
            InputFeed.Click(at);
        }

        private void AssertMovedOn(
            (TutorialBaseState? Page, string Where, Vector2 At, string Reached, float Until) tap,
            TutorialFocusPanel? panel
        )
        {
            var isSame =
                panel == tapped && TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState == tap.Page;
            if (!isSame)
            {
                awaited = null;
                return;
            }

            Assert.True(
                Time.Unscaled < tap.Until,
                $"{tap.Where}: one tap at the hand's fingertip at {tap.At.X:0},{tap.At.Y:0}, as the hand first showed, "
                    + $"did not move it on (the tap fell on {tap.Reached})"
            );
        }
    }
}
