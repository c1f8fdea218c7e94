using System.Reflection;

namespace Aldmere.Journeys;

/// <summary>
/// A tutorial's marks point where its step says. At each step that rings or points: the widget that the step names is
/// shown, has a size, lies inside the window and, when it is to be tapped, takes the pointer and has its button on;
/// the hand's finger stands on it; each ring surrounds it, a widget that the step lights or what the cover's opening
/// shows, and no stretch over several; what lay over a lit widget on its screen is lit with it; nothing else is drawn
/// over the cover; and, through <see cref="Press"/>, the tap that the step asks for moves the tutorial on. A step names
/// what it waits to be tapped on, else what it lights; one whose text names another widget, or whose press needs more
/// than a working widget to do what the text says, tells so in an <see cref="ITutorialPointedSteps"/>.
/// </summary>
internal static partial class TutorialMarks
{
    /// <summary>How far, in pixels, a mark may stand off the edge of the widget that it marks.</summary>
    private const float Slack = 3;

    private static readonly Lazy<Dictionary<Type, PointedStep>> Steps = new(FindSteps);

    /// <summary>Pictures the pointing step under its page's name, when pictures are kept, then checks its marks.</summary>
    public static void AssertPointing(Journey journey)
    {
        if (TutorialManager.Instance.TutorialFocus?.FocusPanel.OrNull() is null)
            return;

        journey.Shot($"marks-{PageName()}");
        AssertPointing();
    }

    /// <summary>Checks the marks of the focus on show now; a step without a focus has none.</summary>
    public static void AssertPointing()
    {
        if (TutorialManager.Instance.TutorialFocus?.FocusPanel.OrNull() is not { } panel)
            return;

        var page = TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState?.GetType();
        var step = page is not null && Steps.Value.TryGetValue(page, out var found) ? found : null;
        var where = PageName();
        var lifted = Lifted(panel);
        var taps = Taps(panel);
        var named =
            step?.Named?.Invoke() is { } told ? [told]
            : taps.Count > 0 ? taps
            : lifted;
        Assert.True(named.Count > 0, $"{where} points at nothing that it names or lights");

        foreach (var widget in named)
            AssertShown(where, widget, isTapped: taps.Contains(widget));

        AssertTheHand(where, panel, named);
        AssertTheHandShows(where, panel, taps);
        AssertTheHandBeforeLeftTheWords(where, panel, named);
        RememberTheHand(where, panel);
        AssertTheTalkClear(where, panel, [.. named, .. lifted]);
        AssertTheFingerTaps(where, panel, taps);
        if (TutorialPages.IsResultHand(TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState))
            AssertTheHandSays(where, panel, TutorialPages.TapToGoOn());

        AssertTheRings(where, panel, [.. named, .. lifted]);
        if (taps.Count > 0)
            AssertOnlyTheTappedGlow(where);
        AssertNothingLeftOver(where, panel);
        AssertNothingOverTheCover(where, panel);
        if (step?.Fault?.Invoke() is { } fault)
            throw new JourneyFailure($"{where}: {fault}");
    }

    /// <summary>
    /// Taps the widget that the step waits on and checks that the tap did what the step asked of it: the tutorial
    /// moved on, to another page or another focus.
    /// </summary>
    /// <param name="doubleClicks">The hand's finger is double-clicked, as a hurried player taps it.</param>
    public static Journey Press(
        Journey journey,
        GameObject target,
        float seconds = PressSeconds,
        bool doubleClicks = false
    )
    {
        var page = TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState;
        var focus = TutorialManager.Instance.TutorialFocus?.FocusPanel.OrNull();
        var where = PageName();
        var hand = ShownHand(focus);
        if (FirstHandTaps.Armed is { } watch && HasHand(focus))
        {
            journey.Until("the hand's first tap", () => watch.HasTapped(focus)).Wait(seconds);
        }
        else if (hand is null)
        {
            journey.Click("the tutorial's focused widget", () => target).Wait(seconds);
        }
        else
        {
            journey.Until($"{target.Name} to be shown and reachable", () => UICamera.IsReachable(target));
            var finger = Finger(hand);
            InputFeed.Click(finger);
            if (doubleClicks)
            {
                journey.Wait(Journey.DoubleClickGapSeconds);
                InputFeed.Click(finger);
            }

            journey.Wait(seconds);
        }

        var isSame =
            TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState == page
            && TutorialManager.Instance.TutorialFocus?.FocusPanel.OrNull() is { } still
            && still == focus;
        var how = hand is null ? "" : ", tapped where the hand's finger stands,";
        Assert.False(isSame, $"{where} asks for a tap on {target.Name}, which{how} did not move it on");
        return journey;
    }

    /// <summary>The hand of the focus, when it shows.</summary>
    private static TutorialHand? ShownHand(TutorialFocusPanel? panel) =>
        panel?.TutorialFocusTouch.OrNull()?.TutorialHand.OrNull() is { GameObject.ActiveInHierarchy: true } hand
        && hand.SpriteHand.OrNull() is { IsVisible: true }
            ? hand
            : null;

    /// <summary>Whether the focus has a hand, shown or yet to show.</summary>
    private static bool HasHand(TutorialFocusPanel? panel) =>
        panel?.TutorialFocusTouch.OrNull()?.TutorialHand.OrNull() is { GameObject.ActiveInHierarchy: true };

    /// <summary>Where the tip of the hand's finger is drawn on the screen, in pixels, y up.</summary>
    private static Vector2 Finger(TutorialHand hand) =>
        ScreenPoint(hand.GameObject, hand.Fingertip ?? hand.Transform.Position);

    /// <summary>
    /// Taps the screen where the finger of the focus's hand stands, as a player follows the hand, whatever lies
    /// there.
    /// </summary>
    public static Journey TapWhereTheHandPoints(this Journey journey)
    {
        var hand = TutorialManager
            .Instance.TutorialFocus?.FocusPanel.OrNull()
            ?.TutorialFocusTouch.OrNull()
            ?.TutorialHand;
        if (hand.OrNull() is not { GameObject.ActiveInHierarchy: true } shown)
            throw new JourneyFailure($"{PageName()} shows no hand to follow");

        InputFeed.Click(Finger(shown));
        return journey.Wait(PressSeconds);
    }

    /// <summary>
    /// Taps what the step lights, as a player taps what glows: the middle of its ring, or of the part named in it. The
    /// hand's finger must stand in that ring, and on the part named, and the tap must move the step on, so that the
    /// ring, the hand and what takes the tap are one place.
    /// </summary>
    public static Journey TapTheGlow(this Journey journey, GameObject? part = null)
    {
        var where = PageName();
        var panel =
            TutorialManager.Instance.TutorialFocus?.FocusPanel.OrNull()
            ?? throw new JourneyFailure($"{where} shows no focus to tap");
        var ring =
            panel
                .GetComponentsInChildren<TutorialFocusEffect>()
                .Where(effect => effect.Eff.OrNull() is not null)
                .Select(AimBox)
                .FirstOrDefault(box => box is not null)
            ?? throw new JourneyFailure($"{where} lights nothing with a ring");
        var hand = panel.TutorialFocusTouch.OrNull()?.TutorialHand.OrNull();
        if (hand is not { GameObject.ActiveInHierarchy: true })
            throw new JourneyFailure($"{where} rings {ring} and shows no hand");

        var finger = Finger(hand);
        Assert.True(
            ring.Holds(finger, Slack),
            $"{where}: the hand points at {finger.X:0},{finger.Y:0}, outside the ring at {ring}"
        );
        var aim = part is not null && BoxOf(part) is { } box ? box : ring;
        Assert.True(
            ring.Grown(Slack, Share).Holds(aim),
            $"{where}: {part?.Name} at {aim} lies outside the ring {ring}"
        );
        Assert.True(
            part is null || aim.Holds(finger, Slack),
            $"{where}: the hand points at {finger.X:0},{finger.Y:0}, off {part?.Name} at {aim}, which its tap is for"
        );
        AssertTheFingerTaps(where, panel, Taps(panel));
        AssertTheTalkClear(where, panel, Lifted(panel));
        AssertTheHandBeforeLeftTheWords(where, panel, part is not null ? [part] : Lifted(panel));
        RememberTheHand(where, panel);
        var page = TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState;
        InputFeed.Click(new Vector2((aim.Left + aim.Right) / 2, (aim.Bottom + aim.Top) / 2));
        journey.Wait(PressSeconds);
        var isSame =
            TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState == page
            && TutorialManager.Instance.TutorialFocus?.FocusPanel.OrNull() == panel;
        Assert.False(isSame, $"{where} lights {part?.Name ?? "a part"} at {aim}, and a tap on it did not move it on");
        return journey;
    }

    /// <summary>The widget stands lifted above the focus's cover, in one of its rings.</summary>
    public static void AssertLit(GameObject widget, string what)
    {
        var where = PageName();
        var panel =
            TutorialManager.Instance.TutorialFocus?.FocusPanel.OrNull()
            ?? throw new JourneyFailure($"{where} shows no focus");
        Assert.True(Lifted(panel).Contains(widget), $"{where} leaves {what} under its cover");
        var box = BoxOf(widget) ?? throw new JourneyFailure($"{where}: {what} is not drawn");
        var rings = panel
            .GetComponentsInChildren<TutorialFocusEffect>()
            .Where(effect => effect.Eff.OrNull() is not null)
            .Select(AimBox)
            .OfType<Box>();
        Assert.True(
            rings.Any(ring => ring.Grown(Slack, Share).Holds(box)),
            $"{where} rings nothing round {what} at {box}"
        );
    }

    /// <summary>Game seconds in which a tap on a focused widget moves its tutorial on.</summary>
    private const float PressSeconds = 1;

    private static string PageName() =>
        TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState?.GetType().Name ?? "a tutorial";

    /// <summary>The objects that the focus lifted above its cover and that still show.</summary>
    private static List<GameObject> Lifted(TutorialFocusPanel panel) =>
        [
            .. panel
                .TutorialObjectList.Select(info => info.obj.OrNull()?.GameObject)
                .OfType<GameObject>()
                .Where(lifted => lifted.ActiveInHierarchy),
        ];

    /// <summary>What the focus waits to be tapped on: the objects of its working triggers.</summary>
    private static List<GameObject> Taps(TutorialFocusPanel panel) =>
        [
            .. panel
                .EventTriggerList.Select(trigger => trigger.OrNull()?.GameObject)
                .OfType<GameObject>()
                .Where(target => target.ActiveInHierarchy)
                .Distinct(),
        ];

    /// <summary>The widget named is shown, has a size, lies inside the window and, when tapped, takes the pointer.</summary>
    private static void AssertShown(string where, GameObject widget, bool isTapped)
    {
        var name = widget.Name;
        Assert.True(widget.ActiveInHierarchy, $"{where} names the hidden {name}");
        var box = BoxOf(widget) ?? throw new JourneyFailure($"{where} names {name}, which has no place on the screen");
        Assert.True(box.Width > 1 && box.Height > 1, $"{where} names {name}, which has no size");
        Assert.True(
            widget.GetComponentsInChildren<Widget>().Any(shown => shown.IsVisible),
            $"{where} names {name}, which draws nothing"
        );
        AssertInWindow(where, name, box);
        if (isTapped)
            Assert.True(
                UICamera.IsReachable(widget),
                $"{where} asks for a tap on {name} at {box}, which {CoveredBy(widget)} covers"
            );

        if (isTapped && widget.GetComponentInChildren<Button>() is { } button)
            Assert.True(button.IsEnabled, $"{where} asks for a tap on {name}, whose button is off");
    }

    /// <summary>What takes the pointer at a widget's middle in its place.</summary>
    private static string CoveredBy(GameObject widget) =>
        UICamera.ScreenPointOf(widget) is { } point && UICamera.Raycast(point).Target is { } over
            ? over.Name
            : "something";

    /// <summary>
    /// The hand's whole picture is drawn inside the window, for the hand reaches nearly to the picture's top and left
    /// edges, where its finger is; and its finger stands on a widget that the step names.
    /// </summary>
    private static void AssertTheHand(string where, TutorialFocusPanel panel, List<GameObject> named)
    {
        if (panel.TutorialFocusTouch.OrNull() is not { GameObject.ActiveInHierarchy: true } touch)
            return;

        var hand = touch.TutorialHand.OrNull();
        if (hand?.SpriteHand.OrNull() is not { } picture || !picture.GameObject.ActiveInHierarchy)
            return;

        AssertInWindow(where, "the hand", Box.Of(picture));
        var finger = Finger(hand);
        var aimed = named.Select(widget => (Widget: widget, Box: BoxOf(widget))).ToList();
        // A hand over several targets stands at the centre of their bounds, between them when they stand apart.
        var bounds = aimed.Select(found => found.Box).OfType<Box>().ToList();
        var together = bounds.Count > 1 ? Box.Around(bounds) : (Box?)null;
        Assert.True(
            aimed.Any(found => found.Box?.Holds(finger, Slack) == true) || together?.Holds(finger, Slack) == true,
            $"{where}: the hand points at {finger.X:0},{finger.Y:0}, off {Names(named)} ({Places(aimed)})"
        );
        AssertTheWordsShow(where, panel, picture, named);
        if (Lifted(panel).All(named.Contains))
            AssertThePicturesShow(where, picture, named);
    }

    /// <summary>
    /// A hand that waits for a tap shows once its step stands: the hand hides itself while a tap at its tip would not
    /// act, so a hand left hidden points where its target is not.
    /// </summary>
    private static void AssertTheHandShows(string where, TutorialFocusPanel panel, List<GameObject> taps)
    {
        if (taps.Count == 0 || !HasHand(panel) || ShownHand(panel) is not null)
            return;

        var hand = panel.TutorialFocusTouch!.TutorialHand!;
        var tip = Finger(hand);
        throw new JourneyFailure(
            $"{where} hides its hand, whose tip at {tip.X:0},{tip.Y:0} lies off {Names(taps)} "
                + $"({Places(taps.Select(target => (target, BoxOf(target))))})"
        );
    }

    /// <summary>The share of the main picture of what the step names that the hand may cover.</summary>
    private const float HiddenPictureShare = 0.1f;

    /// <summary>A picture that fills this share of its widget, or more, is the widget's ground, as a slot's frame.</summary>
    private const float GroundShare = 0.9f;

    /// <summary>
    /// The room, as a share of the hand's picture, that a picture keeps from every edge of its widget for the hand to
    /// point beside it: the finger's tip a little inside the edge, and the finger's end a little past it.
    /// </summary>
    private const float FingerRoomShare = 6f / 72;

    /// <summary>
    /// The hand leaves the main picture of what the step names to be seen, as the potion of a bag's slot, a card's
    /// art or the arrow of a back button: the largest picture drawn in it that is not its ground, where it stands
    /// clear of the widget's edges; an icon that reaches an edge, as on a menu button with its caption under it,
    /// leaves the hand no place beside it. It is asked where the step lifts only what it names: where it lifts more
    /// around it, as a whole row of tabs, the words of all it lifts come first.
    /// </summary>
    private static void AssertThePicturesShow(string where, Sprite hand, List<GameObject> named)
    {
        var handBox = Box.Of(hand);
        var covering = Covering(handBox, hand.Flip);
        var room = handBox.Width * FingerRoomShare;
        foreach (var widget in named)
        {
            if (MainPicture(widget, room) is not { } main)
                continue;

            var hidden = covering.Sum(part => part.Shared(main.Box)) / (main.Box.Width * main.Box.Height);
            Assert.True(
                hidden <= HiddenPictureShare,
                $"{where}: the hand covers {hidden:P0} of {main.Name} at {main.Box} in {widget.Name}, which the step shows"
            );
        }
    }

    /// <summary>
    /// The largest picture shown in a widget that does not fill it, when it keeps the room given from the widget's
    /// edges; null for a widget without one.
    /// </summary>
    private static (string Name, Box Box)? MainPicture(GameObject widget, float room)
    {
        if (BoxOf(widget) is not { } ground)
            return null;

        var pictures = widget
            .GetComponentsInChildren<ImageWidget>()
            .Where(image => image.IsVisible && image.GameObject != widget)
            .Select(image => (image.GameObject.Name, Box: Box.Of(image)))
            .Where(found => found.Box.Width > 1 && found.Box.Height > 1)
            .Where(found => found.Box.Shared(ground) < GroundShare * ground.Width * ground.Height)
            .ToList();
        if (pictures.Count == 0)
            return null;

        var main = pictures.MaxBy(found => found.Box.Width * found.Box.Height);
        var inner = new Box(ground.Left + room, ground.Right - room, ground.Bottom + room, ground.Top - room);
        return inner.Holds(main.Box) ? main : null;
    }

    /// <summary>
    /// The shares of the hand's picture, from its top, at which its finger is drawn: the tip, and the finger's root
    /// over the palm, some twenty pixels lower, where a player who taps the finger rather than its tip taps.
    /// </summary>
    private static readonly float[] FingerShares = [TutorialHand.FingertipShare.Y, 0.31f];

    /// <summary>
    /// A tap anywhere along the hand's finger, from its tip to its root, reaches what the step waits to be tapped on:
    /// a finger whose tip stands on a button's edge, or whose root hangs below a lit part onto the tutorial's cover,
    /// asks for a tap that reaches nothing. The tip must stand on the target itself; the root may lie under a popup
    /// that stands over the tutorial, whose own cover does not hold it.
    /// </summary>
    private static void AssertTheFingerTaps(string where, TutorialFocusPanel panel, List<GameObject> taps)
    {
        if (taps.Count == 0 || ShownHand(panel) is not { SpriteHand: { } picture } hand)
            return;

        var box = Box.Of(picture);
        var tip = Finger(hand);
        var isUpsideDown = picture.Flip.HasFlag(SpriteFlip.Vertical);
        foreach (var share in FingerShares)
        {
            var fromTop = box.Height * share;
            var point = new Vector2(tip.X, isUpsideDown ? box.Bottom + fromTop : box.Top - fromTop);
            var reached = Reached(point);
            var isOverTheTutorial = reached is not null && !reached.Transform.IsChildOf(panel.Transform);
            if (share != TutorialHand.FingertipShare.Y && isOverTheTutorial)
                continue;

            AssertTaken(where, panel, taps, point, reached, "finger");
        }

        AssertTheFingersEndTaps(where, panel, taps, hand);
    }

    /// <summary>
    /// Where a player taps the end of the hand's finger, as shares of its picture from the top-left corner, unmirrored:
    /// the sides of its rounded end just below the tip and across it lower down, and its end as the pressing frame
    /// draws it, a little lower and to the right.
    /// </summary>
    private static readonly Vector2[] FingerEndShares =
    [
        new(18f / 64, 5f / 64),
        new(26f / 64, 5f / 64),
        new(18f / 64, 7f / 64),
        new(26f / 64, 7f / 64),
        new(23.6f / 64, 11.5f / 64),
        new(27.4f / 64, 11.5f / 64),
    ];

    /// <summary>
    /// A tap anywhere on the end of the hand's finger, as either of its frames draws it, reaches what the step waits
    /// to be tapped on: a tip that stands just inside a tab's or a button's edge leaves the end that a player taps
    /// beyond it, where the tap does nothing.
    /// </summary>
    private static void AssertTheFingersEndTaps(
        string where,
        TutorialFocusPanel panel,
        List<GameObject> taps,
        TutorialHand hand
    )
    {
        if (hand.SpriteHand.OrNull() is not { } picture)
            return;

        foreach (var point in FingersEnd(picture))
            AssertTaken(where, panel, taps, point, Reached(point), "finger's end");
    }

    /// <summary>
    /// Where a player taps the end of a hand's finger on the screen, in pixels, y up, as either of its frames draws
    /// it: any hand's picture, a tutorial's or one that a screen shows of its own.
    /// </summary>
    public static IEnumerable<Vector2> FingersEnd(Sprite picture) =>
        FingerEndShares.Select(share => At(picture, share));

    /// <summary>Where the tip of a hand's finger is drawn on the screen, in pixels, y up.</summary>
    public static Vector2 Fingertip(Sprite picture) => At(picture, TutorialHand.FingertipShare);

    /// <summary>A point of a hand's picture given as shares from its top-left corner, unmirrored, on the screen.</summary>
    private static Vector2 At(Sprite picture, Vector2 share)
    {
        var box = Box.Of(picture);
        var isMirrored = picture.Flip.HasFlag(SpriteFlip.Horizontal);
        var isUpsideDown = picture.Flip.HasFlag(SpriteFlip.Vertical);
        var across = box.Width * (isMirrored ? 1 - share.X : share.X);
        var down = box.Height * share.Y;
        return new Vector2(box.Left + across, isUpsideDown ? box.Bottom + down : box.Top - down);
    }

    private static void AssertTaken(
        string where,
        TutorialFocusPanel panel,
        List<GameObject> taps,
        Vector2 point,
        GameObject? reached,
        string part
    )
    {
        var isTaken = reached is not null && taps.Any(target => reached.Transform.IsChildOf(target.Transform));
        var cover = panel.TutorialFocusProtector.OrNull()?.Transform;
        var isCover = reached is not null && cover is not null && reached.Transform.IsChildOf(cover);
        Assert.True(
            isTaken,
            $"{where}: a tap on the hand's {part} at {point.X:0},{point.Y:0} reaches {reached?.Name ?? "nothing"}"
                + $"{(isCover ? " (the tutorial's cover)" : "")}, "
                + $"not {Names(taps)} ({Places(taps.Select(target => (target, BoxOf(target))))})"
        );
    }

    /// <summary>What a tap at a screen point reaches: what lies there, or what the hand's finger there passes it to.</summary>
    private static GameObject? Reached(Vector2 point)
    {
        var hit = UICamera.Raycast(point).Target;
        return hit?.GetComponent<TutorialFinger>() is { } finger ? finger.UnderTheTip() : hit;
    }

    /// <summary>
    /// The hand says beside itself what to do, as a hand that comes before any line does: on a result, whose only way
    /// on is the button under it, a hand alone leaves the player to guess.
    /// </summary>
    private static void AssertTheHandSays(string where, TutorialFocusPanel panel, string words)
    {
        var box = panel.TutorialFocusTouch.OrNull()?.FocusTextBox.OrNull();
        var said = box is { GameObject.ActiveInHierarchy: true } ? box.TextLabel.OrNull()?.Text : null;
        Assert.True(said == words, $"{where} shows its hand without \"{words}\" beside it (it says \"{said}\")");
    }

    /// <summary>
    /// The talk that led to the step, and the talk that shows with it, leave what it points at or lights to be seen,
    /// and its hand.
    /// </summary>
    private static void AssertTheTalkClear(string where, TutorialFocusPanel panel, List<GameObject> marked)
    {
        var targets = marked
            .Distinct()
            .Select(widget => (widget.Name, Box: BoxOf(widget)))
            .Where(found => found.Box is not null)
            .Select(found => (found.Name, Rect(found.Box!.Value)))
            .ToList();
        var hand = ShownHand(panel)?.SpriteHand.OrNull() is { } picture ? Rect(Box.Of(picture)) : (ScreenRect?)null;
        var box = panel.TutorialFocusTouch.OrNull()?.FocusTextBox.OrNull();
        var words = box is { GameObject.ActiveInHierarchy: true } ? box.TextLabel.OrNull()?.Text ?? "" : "";
        TalkClear.AssertLedTo(where, targets, hand, words);
    }

    private static ScreenRect Rect(Box box) => new(box.Left, box.Right, box.Bottom, box.Top);

    /// <summary>The share of a word of what the step lifts or names that the hand may cover, where it cannot help it.</summary>
    private const float HiddenWordShare = 0.4f;

    /// <summary>
    /// The hand hides no word of what the step lifts or names: its finger and palm, drawn, cover at most a small
    /// part of any one, where the widget leaves the hand no place beside its words, as a caption under an icon.
    /// </summary>
    private static void AssertTheWordsShow(
        string where,
        TutorialFocusPanel panel,
        Sprite picture,
        List<GameObject> named
    )
    {
        var holders = named.Concat(Lifted(panel));
        foreach (var label in holders.SelectMany(holder => holder.GetComponentsInChildren<Label>()).Distinct())
        {
            if (!label.IsVisible || label.Text.Length == 0)
                continue;

            var hidden = HandCovers(picture, label);
            Assert.True(
                hidden <= HiddenWordShare,
                $"{where}: the hand covers {hidden:P0} of \"{label.Text}\" at {PrintedOnScreen(label)}, which the step shows"
            );
            var (letter, share) = MostCoveredLetter(picture, label);
            Assert.True(
                share <= HiddenLetterShare,
                $"{where}: the hand covers {share:P0} of the letter '{letter}' of \"{label.Text}\" at "
                    + $"{PrintedOnScreen(label)}, which the step shows"
            );
        }
    }

    /// <summary>
    /// The share of any one letter of a word that the hand may cover: a finger laid over a button's last letter hides
    /// the word as surely as a palm over half of it.
    /// </summary>
    private const float HiddenLetterShare = 0.2f;

    /// <summary>
    /// The letter of a one-line label that the hand's art covers most, and how much of it, each letter taken as an
    /// equal share of the printed line; a label of several lines, or none, is told as covered nowhere.
    /// </summary>
    public static (char Letter, float Share) MostCoveredLetter(Sprite picture, Label label)
    {
        if (PrintedOnScreen(label) is not { } word)
            return (' ', 0);

        return MostCoveredLetter(Covering(Box.Of(picture), picture.Flip), label.Text, word);
    }

    /// <summary>
    /// The letter of a one-line text printed in the box given that the covering parts cover most, and how much of it;
    /// a text of several lines, or none, is told as covered nowhere.
    /// </summary>
    private static (char Letter, float Share) MostCoveredLetter(Box[] covering, string text, Box word)
    {
        if (text.Contains('\n') || text.Length == 0)
            return (' ', 0);

        var width = word.Width / text.Length;
        var most = (Letter: ' ', Share: 0f);
        for (var at = 0; at < text.Length; at++)
        {
            if (char.IsWhiteSpace(text[at]))
                continue;

            var left = word.Left + (width * at);
            var letter = new Box(left, left + width, word.Bottom, word.Top);
            var share = covering.Sum(part => part.Shared(letter)) / (letter.Width * letter.Height);
            if (share > most.Share)
                most = (text[at], share);
        }

        return most;
    }

    /// <summary>
    /// The share of a label's printed words that the art of the hand's picture covers on the screen, the words taken
    /// with the gap given round them, in pixels, as a finger that touches their last sign lies on them to the eye.
    /// </summary>
    public static float HandCovers(Sprite picture, Label label, float gap = 0)
    {
        if (PrintedOnScreen(label) is not { } printed)
            return 0;

        var word = printed.Grown(gap, 0);
        var covering = Covering(Box.Of(picture), picture.Flip);
        return covering.Sum(part => part.Shared(word)) / (word.Width * word.Height);
    }

    /// <summary>The share of a widget's box on the screen that the art of the hand's picture covers.</summary>
    public static float HandCovers(Sprite picture, UIRect part)
    {
        var box = Box.Of(part);
        var covering = Covering(Box.Of(picture), picture.Flip);
        return covering.Sum(art => art.Shared(box)) / (box.Width * box.Height);
    }

    /// <summary>
    /// What of the hand's picture its art covers, on the screen: the pointing finger, up from the palm near the
    /// picture's left third, and the palm with the other fingers over its lower two thirds; mirrored or upside down as
    /// the picture is drawn.
    /// </summary>
    private static Box[] Covering(Box picture, SpriteFlip flip)
    {
        var isMirrored = flip.HasFlag(SpriteFlip.Horizontal);
        var isUpsideDown = flip.HasFlag(SpriteFlip.Vertical);
        Box Part(float left, float right, float bottom, float top) =>
            new(
                picture.Left + (picture.Width * (isMirrored ? 1 - right : left)),
                picture.Left + (picture.Width * (isMirrored ? 1 - left : right)),
                picture.Bottom + (picture.Height * (isUpsideDown ? 1 - top : bottom)),
                picture.Bottom + (picture.Height * (isUpsideDown ? 1 - bottom : top))
            );

        return [Part(0.26f, 0.43f, 0.67f, 0.98f), Part(0.05f, 0.82f, 0.04f, 0.67f)];
    }

    /// <summary>Where a label's text is drawn on the screen, in pixels; null for one off every camera.</summary>
    private static Box? PrintedOnScreen(Label label)
    {
        var camera = UICamera.FindCameraFor(label.GameObject) ?? Camera.Main;
        var printed = label.PrintedBox;
        if (camera is null || printed.IsEmpty)
            return null;

        var min = camera.WorldToScreenPoint(label.Transform.TransformPoint(new Vector3(printed.Min, 0)));
        var max = camera.WorldToScreenPoint(label.Transform.TransformPoint(new Vector3(printed.Max, 0)));
        var box = new Box(
            Math.Min(min.X, max.X),
            Math.Max(min.X, max.X),
            Math.Min(min.Y, max.Y),
            Math.Max(min.Y, max.Y)
        );
        return box.Width > 1 && box.Height > 1 ? box : null;
    }

    /// <summary>
    /// While the step waits for a tap, a card socket that the screen lights as taking a tap takes it: a lit socket
    /// left under the cover would ask for a tap that reaches nothing.
    /// </summary>
    private static void AssertOnlyTheTappedGlow(string where)
    {
        foreach (var socket in EngineObject.FindObjectsOfType<CardSlot>())
        {
            var isLitForATap = socket.Mode == CardSlot.StateMode.SelectCard && socket.spr_Round is { IsVisible: true };
            if (!isLitForATap || !socket.GameObject.ActiveInHierarchy)
                continue;

            Assert.True(
                UICamera.IsReachable(socket.GameObject),
                $"{where} lights the socket {socket.Index}, which a tap does not reach"
            );
        }
    }

    /// <summary>How far, as a share of a widget's size, a ring may reach past it.</summary>
    private const float Share = 0.1f;

    /// <summary>
    /// Each ring surrounds a widget named or lit, or a part of one, or several lit side by side, or what the cover's
    /// opening shows: not a place beside them.
    /// </summary>
    private static void AssertTheRings(string where, TutorialFocusPanel panel, List<GameObject> marked)
    {
        var boxes = marked.Distinct().Select(widget => (Widget: widget, Box: BoxOf(widget))).ToList();
        if (panel.TutorialFocusProtector.OrNull() is { GameObject.ActiveInHierarchy: true } cover)
            boxes.Add((cover.GameObject, AimBox(cover)));

        foreach (var ring in panel.GetComponentsInChildren<TutorialFocusEffect>())
        {
            if (ring.Eff.OrNull() is null || AimBox(ring) is not { } aim)
                continue;

            AssertInWindow(where, "a ring", aim);
            // One ring may go round several lit widgets that stand side by side, as round a pair of slots.
            var within = boxes.Select(found => found.Box).OfType<Box>().Where(box => aim.Holds(box)).ToList();
            var around = within.Count > 1 ? Box.Around(within) : (Box?)null;
            Assert.True(
                boxes.Any(found => found.Box is { } box && box.Grown(Slack, Share).Holds(aim))
                    || around?.Grown(Slack, Share).Holds(aim) == true,
                $"{where}: a ring surrounds {aim}, which lies in none of {Names(marked)} ({Places(boxes)})"
            );
        }
    }

    /// <summary>The share of a lifted widget that what lay over it on its screen must cover to count.</summary>
    private const float CoverShare = 0.5f;

    /// <summary>
    /// What lay over a lifted widget on its screen, as the dim over a button that cannot be used yet or a badge on
    /// its corner, is lifted with it: left beneath the cover, it would show the widget as it is not. A lifted button
    /// switched off shows its own grey look in place of the dim it leaves below, so it is shown as it stands.
    /// </summary>
    private static void AssertNothingLeftOver(string where, TutorialFocusPanel panel)
    {
        var lifted = panel.TutorialObjectList.Where(info => info.obj.OrNull() is not null).ToList();
        foreach (var info in lifted)
        {
            if (info.parent.OrNull() is not { } place || info.obj.GetComponent<Widget>() is not { } widget)
                continue;

            if (IsShownGrey(info.obj))
                continue;

            if (BoxOf(widget.GameObject) is not { } box)
                continue;

            var over = place
                .GameObject.GetComponentsInChildren<Widget>()
                .Where(other => other.IsVisible && other.Depth > widget.Depth)
                .Where(other => !lifted.Any(held => other.Transform.IsChildOf(held.obj)))
                .FirstOrDefault(other => box.Shared(Box.Of(other)) >= CoverShare * box.Width * box.Height);
            Assert.True(
                over is null,
                $"{where} lifts {widget.GameObject.Name} and leaves {over?.GameObject.Name}, which lies over it, beneath"
            );
        }
    }

    private static bool IsShownGrey(Transform lifted) => lifted.GetComponent<Button>() is { IsEnabled: false };

    /// <summary>
    /// Nothing but the tutorial's own parts and its talk is drawn over its cover: a panel left from an earlier
    /// screen, drawn above it, would stand bright in the step's way and ask for a tap of its own.
    /// </summary>
    private static void AssertNothingOverTheCover(string where, TutorialFocusPanel panel)
    {
        if (panel.TutorialFocusProtector.OrNull()?.Panel.OrNull() is not { IsActiveAndEnabled: true } cover)
            return;

        var camera = UICamera.FindCameraFor(cover.GameObject);
        var talk = TutorialManager.Instance.TutorialTalk?.TalkWnd.OrNull()?.Transform;
        var over = Scenes
            .AllRoots()
            .SelectMany(root => root.GetComponentsInChildren<Widget>())
            .Where(widget => widget.IsVisible && widget.Width > 1 && widget.Height > 1)
            .Where(widget => !widget.Transform.IsChildOf(panel.Transform))
            .Where(widget => talk is null || !widget.Transform.IsChildOf(talk))
            .Where(widget => widget.Panel is { } drawn && drawn.StartingRenderQueue > cover.StartingRenderQueue)
            .FirstOrDefault(widget => UICamera.FindCameraFor(widget.GameObject) == camera);
        Assert.True(
            over is null,
            $"{where}: {over?.GameObject.Name} of {over?.Panel?.GameObject.Name} is drawn over the tutorial's cover"
        );
    }

    private static void AssertInWindow(string where, string what, Box box) =>
        Assert.True(
            box.Left >= -Slack
                && box.Bottom >= -Slack
                && box.Right <= Screen.Width + Slack
                && box.Top <= Screen.Height + Slack,
            $"{where}: {what} at {box} leaves the window of {Screen.Width}x{Screen.Height}"
        );

    /// <summary>The box on the screen of the widgets that a part of the focus was placed on, as it was placed.</summary>
    private static Box? AimBox(BaseTutorialFocus part)
    {
        if (part.MinLocalPosition.Equals(part.MaxLocalPosition))
            return null;

        var min = ScreenPoint(part.GameObject, part.Transform.TransformPoint(part.MinLocalPosition));
        var max = ScreenPoint(part.GameObject, part.Transform.TransformPoint(part.MaxLocalPosition));
        return new(Math.Min(min.X, max.X), Math.Max(min.X, max.X), Math.Min(min.Y, max.Y), Math.Max(min.Y, max.Y));
    }

    /// <summary>Where a widget lies on the screen now: its own rectangle, else that of its widgets together.</summary>
    private static Box? BoxOf(GameObject widget)
    {
        if (widget.GetComponent<UIRect>() is { } own)
            return Box.Of(own);

        var inner = widget.GetComponentsInChildren<Widget>().Where(found => found.IsVisible).Select(Box.Of).ToList();
        return inner.Count == 0 ? null : inner.Aggregate((one, other) => one.Union(other));
    }

    private static Vector2 ScreenPoint(GameObject drawnBy, Vector3 world)
    {
        var camera = UICamera.FindCameraFor(drawnBy) ?? Camera.Main!;
        var point = camera.WorldToScreenPoint(world);
        return new(point.X, point.Y);
    }

    private static string Names(IEnumerable<GameObject> widgets) =>
        string.Join(", ", widgets.Select(widget => widget.Name).Distinct());

    private static string Places(IEnumerable<(GameObject Widget, Box? Box)> boxes) =>
        string.Join("; ", boxes.Select(found => $"{found.Widget.Name} at {found.Box}"));

    private static Dictionary<Type, PointedStep> FindSteps() =>
        Assembly
            .GetExecutingAssembly()
            .GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && typeof(ITutorialPointedSteps).IsAssignableFrom(type))
            .SelectMany(type => ((ITutorialPointedSteps)Activator.CreateInstance(type)!).Steps)
            .ToDictionary(step => step.Page);

    /// <summary>A box on the screen in pixels, y up.</summary>
    private readonly record struct Box(float Left, float Right, float Bottom, float Top)
    {
        public float Width => Right - Left;

        public float Height => Top - Bottom;

        public static Box Of(UIRect rect)
        {
            var (left, right, bottom, top) = Journey.ScreenBox(rect);
            return new(left, right, bottom, top);
        }

        public static Box Around(IReadOnlyList<Box> boxes) =>
            new(
                boxes.Min(box => box.Left),
                boxes.Max(box => box.Right),
                boxes.Min(box => box.Bottom),
                boxes.Max(box => box.Top)
            );

        public bool Holds(Vector2 point, float slack) =>
            point.X >= Left - slack && point.X <= Right + slack && point.Y >= Bottom - slack && point.Y <= Top + slack;

        public bool Holds(Box other) =>
            other.Left >= Left && other.Right <= Right && other.Bottom >= Bottom && other.Top <= Top;

        /// <summary>The box grown at each side by the slack or by the share of its size, whichever is more.</summary>
        public Box Grown(float slack, float share)
        {
            var across = Math.Max(slack, Width * share);
            var up = Math.Max(slack, Height * share);
            return new(Left - across, Right + across, Bottom - up, Top + up);
        }

        /// <summary>The area that two boxes have in common.</summary>
        public float Shared(Box other)
        {
            var across = Math.Min(Right, other.Right) - Math.Max(Left, other.Left);
            var up = Math.Min(Top, other.Top) - Math.Max(Bottom, other.Bottom);
            return across > 0 && up > 0 ? across * up : 0;
        }

        public Box Union(Box other) =>
            new(
                Math.Min(Left, other.Left),
                Math.Max(Right, other.Right),
                Math.Min(Bottom, other.Bottom),
                Math.Max(Top, other.Top)
            );

        public override string ToString() => $"{Left:0}-{Right:0} x {Bottom:0}-{Top:0}";
    }
}

/// <summary>
/// A pointing step whose mark the focus alone does not tell: the widget that its text names, when that is not what it
/// waits to be tapped on or what it lights, and a test that tells why its press would not do what the text says.
/// </summary>
internal sealed record PointedStep(Type Page, Func<GameObject?>? Named = null, Func<string?>? Fault = null);

/// <summary>The pointing steps of one tutorial that say more than their focus; found by the check on its own.</summary>
internal interface ITutorialPointedSteps
{
    IEnumerable<PointedStep> Steps { get; }
}
