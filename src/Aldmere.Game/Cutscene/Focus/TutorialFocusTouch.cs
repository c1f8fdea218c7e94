namespace Aldmere;

/// <summary>The touch hint: the hand on the focused widgets, and the text box beside them.</summary>
public class TutorialFocusTouch : BaseTutorialFocus
{
    [Bind]
    public TutorialHand? TutorialHand;

    [Bind]
    public TutorialFocusTextBox? FocusTextBox;

    /// <summary>The hand has been put on its objects' middle and is yet to find its place in them.</summary>
    private bool isAimDue;

    /// <summary>The words and pictures that the hand's place was chosen clear of; null before its first place.</summary>
    private List<Box>? aimedClearOf;

    /// <summary>How far, in the interface's units, a word may move before the hand looks for its place again.</summary>
    private const float WordMoveTolerance = 1f;

    /// <summary>The parts beside the hand's objects that its picture leaves whole, as it leaves their words.</summary>
    private Transform[] handClearOf = [];

    public override void OnEnter(Transform[] objs)
    {
        base.OnEnter(objs);
        handClearOf = [];
        TutorialHand.OrNull()?.OnEnter(CenterLocalPosition);
        isAimDue = true;
        if (FocusTextBox == null)
            return;

        FocusTextBox.TutorialHand = TutorialHand;
        FocusTextBox.OnExit();
    }

    /// <summary>
    /// The text box beside the hand's objects; left to find its own side, where a side allows, clear of each of the
    /// parts kept too, as the parts of the screen that its words name.
    /// </summary>
    public void ShowTextBox(
        string text,
        eTextBoxPosition position = eTextBoxPosition.Auto,
        IReadOnlyList<Transform>? keptClear = null
    ) => FocusTextBox.OrNull()?.OnEnter(text, position, MinLocalPosition, MaxLocalPosition, Kept(keptClear));

    /// <summary>
    /// The text box beside the hand's objects and clear of the others named, as parts lifted beside them, and where a
    /// side allows, clear of each of the parts kept, as the list beside the part that a look shows.
    /// </summary>
    public void ShowTextBox(string text, Transform[] clearOf, Transform[]? keptClear = null)
    {
        var (min, max) = BoundsOf(clearOf);
        var isAny = !min.Equals(max);
        FocusTextBox
            .OrNull()
            ?.OnEnter(
                text,
                eTextBoxPosition.Auto,
                isAny ? Vector3.Min(MinLocalPosition, min) : MinLocalPosition,
                isAny ? Vector3.Max(MaxLocalPosition, max) : MaxLocalPosition,
                Kept(keptClear)
            );
    }

    /// <summary>
    /// Where the parts kept clear of stand as they show, in this part's frame, with the top bar's counters, whose
    /// amounts words laid over them would hide.
    /// </summary>
    private List<(Vector3 Min, Vector3 Max)> Kept(IReadOnlyList<Transform>? keptClear) =>
        [
            .. (keptClear ?? [])
                .Concat(TopBarCounters())
                .Where(part => part != null && part.GameObject.ActiveInHierarchy)
                .Select(part => BoundsOf([part]))
                .Where(bounds => !bounds.Min.Equals(bounds.Max)),
        ];

    private static IEnumerable<Transform> TopBarCounters() =>
        UIManager.IsValid()
            ? UIManager.Instance.GetComponentsInChildren<BaseTownMainMenu>().Select(counter => counter.Transform)
            : [];

    public void HideTextBox() => FocusTextBox.OrNull()?.OnExit();

    /// <summary>
    /// Once the page has set its focus up, in the frame that it did so and before it is drawn, the hand finds its
    /// place: inside its objects, else inside what waits for the tap, where its picture hides no words of what the
    /// focus lifted and as little as it can of their pictures, as the potion of a bag's slot, a card's art or a back
    /// button's arrow. Words and pictures that show only later, as those of a popup still fading in, or that move,
    /// have it look again, so that it hides none of the words that stand at last. On every frame the hand shows only
    /// while a tap at its tip acts.
    /// </summary>
    protected override void LateUpdate()
    {
        if (TutorialHand.OrNull() is not { GameObject.ActiveSelf: true } hand)
            return;

        var panel = GetComponentInParent<TutorialFocusPanel>();
        Aim(hand, panel);
        hand.ShowWhereATapActs(Waited(panel));
    }

    /// <summary>What the focus waits to be tapped on, as it shows now.</summary>
    private static List<Transform> Waited(TutorialFocusPanel? panel) =>
        [
            .. (panel?.EventTriggerList ?? [])
                .Where(trigger => trigger != null && trigger.GameObject.ActiveInHierarchy)
                .Select(trigger => trigger.Transform),
        ];

    /// <summary>Finds the hand's place, when it is due or what it keeps clear of has moved.</summary>
    private void Aim(TutorialHand hand, TutorialFocusPanel? panel)
    {
        var words = WordsOf(panel);
        var pictures = PicturesOf(panel);
        List<Box> shown = [.. words, .. pictures];
        if (!isAimDue && (aimedClearOf is null || IsSame(aimedClearOf, shown)))
            return;

        isAimDue = false;
        aimedClearOf = shown;
        var landing = LandingOf(panel);
        List<Box> beside = [.. ButtonFacesAround(panel), .. WordsAround(panel)];
        if (
            hand.PointWithin(OwnBox, words, pictures, landing, beside)
            || TappedBoxes(panel).Any(tapped => hand.PointWithin(tapped, words, pictures, landing, beside))
        )
            return;

        hand.PointWithin(OwnBox, words, pictures, landing, beside);
    }

    /// <summary>
    /// The faces of the buttons with words on the screens and popups that the focus did not lift, as the button that
    /// the next step teaches beside a row that this one shows, or a popup's Register under the field that a look
    /// shows, in this part's frame: a hand that lies on a button's face, even beside its words, reads as pointing at
    /// it. A button that holds what the focus lifted, or lies within it, is the focus's own.
    /// </summary>
    private List<Box> ButtonFacesAround(TutorialFocusPanel? panel)
    {
        if (!UIManager.IsValid())
            return [];

        var lifted = LiftedBy(panel).Where(holder => holder != null).ToList();
        return
        [
            .. ShownLabelsOnScreens()
                .Select(label => label.GetComponentInParent<Button>())
                .OfType<Button>()
                .Distinct()
                .Where(button => !lifted.Any(holder => IsWithin(button.Transform, holder)))
                .Select(button => FlatBoxOf(button.Transform))
                .Where(box => !box.IsEmpty),
        ];
    }

    /// <summary>
    /// The shown words on the screens and popups that the focus did not lift, outside any button, as a card's "Sells
    /// for" figure beside the button that the hand points at, or the hero's name above the tab it taps, in this part's
    /// frame: the hand leaves them to be read where its finger can still stand where a tap acts.
    /// </summary>
    private List<Box> WordsAround(TutorialFocusPanel? panel)
    {
        if (!UIManager.IsValid())
            return [];

        var lifted = LiftedBy(panel).Where(holder => holder != null).ToList();
        return
        [
            .. ShownLabelsOnScreens()
                .Where(label => label.GetComponentInParent<Button>() is null)
                .Where(label => !lifted.Any(holder => IsWithin(label.Transform, holder)))
                .Select(InFrame)
                .Where(box => !box.IsEmpty),
        ];
    }

    /// <summary>The labels with words that the screens and popups show now.</summary>
    private static IEnumerable<Label> ShownLabelsOnScreens() =>
        new[] { UIManager.Instance.PanelVell1, UIManager.Instance.PanelVell2 }
            .Where(root => root != null)
            .SelectMany(root => root!.GameObject.GetComponentsInChildren<Label>())
            .Where(label => label.IsVisible && label.Text.Length > 0);

    /// <summary>Whether either part lies within the other, or both are one.</summary>
    private static bool IsWithin(Transform one, Transform other) => one.IsChildOf(other) || other.IsChildOf(one);

    /// <summary>
    /// Where a tap on the hand's finger acts: on what waits for it, or off every lifted widget, in this part's frame.
    /// </summary>
    private TutorialHand.Landing LandingOf(TutorialFocusPanel? panel)
    {
        List<Box> waiting =
        [
            .. Waited(panel)
                .Select(target => BoundsOf([target]))
                .Select(bounds => new Box(bounds.Min.AsVector2(), bounds.Max.AsVector2())),
        ];
        List<Box> lifted =
        [
            .. LiftedBy(panel)
                .Where(holder => holder != null)
                .Select(holder => BoundsOf([holder]))
                .Select(bounds => new Box(bounds.Min.AsVector2(), bounds.Max.AsVector2())),
        ];
        return new TutorialHand.Landing(waiting, lifted);
    }

    private static bool IsSame(List<Box> aimed, List<Box> now) =>
        aimed.Count == now.Count
        && aimed
            .Zip(now)
            .All(pair => IsNear(pair.First.Min, pair.Second.Min) && IsNear(pair.First.Max, pair.Second.Max));

    private static bool IsNear(Vector2 one, Vector2 other) =>
        MathF.Abs(one.X - other.X) <= WordMoveTolerance && MathF.Abs(one.Y - other.Y) <= WordMoveTolerance;

    /// <summary>Has the hand find its place anew, leaving these parts whole as well as the words it leaves.</summary>
    public void KeepHandClearOf(Transform[] parts)
    {
        handClearOf = parts;
        isAimDue = true;
    }

    /// <summary>
    /// The shown texts of the lifted objects and of the hand's own, and the whole of each part that the hand leaves
    /// clear, in this part's frame.
    /// </summary>
    private List<Box> WordsOf(TutorialFocusPanel? panel)
    {
        IEnumerable<Transform> holders = [.. Targets, .. LiftedBy(panel)];
        return
        [
            .. holders
                .Where(holder => holder != null)
                .SelectMany(holder => holder.GameObject.GetComponentsInChildren<Label>())
                .Distinct()
                .Where(label => label.IsVisible && label.Text.Length > 0)
                .Select(InFrame)
                .Where(box => !box.IsEmpty),
            .. handClearOf
                .Where(part => part != null && part.GameObject.ActiveInHierarchy)
                .Select(part => FlatBoxOf(part))
                .Where(box => !box.IsEmpty),
        ];
    }

    /// <summary>
    /// A picture whose box takes this share of its holder's box, or more, is the holder's ground, as a slot's frame or
    /// a button's face, on which the hand lies.
    /// </summary>
    private const float GroundShare = 0.9f;

    /// <summary>
    /// The shown pictures of the lifted objects and of the hand's own, in this part's frame: their icons and art, not
    /// the grounds that fill each holder, nor the face of what waits for the tap, as a button's in a lifted card.
    /// </summary>
    private List<Box> PicturesOf(TutorialFocusPanel? panel)
    {
        IEnumerable<Transform> holders = [.. Targets, .. LiftedBy(panel)];
        List<Box> tapped = [.. TappedBoxes(panel)];
        return
        [
            .. holders
                .Where(holder => holder != null)
                .Distinct()
                .SelectMany(holder => PicturesIn(holder, FlatBoxOf(holder)))
                .Where(box => !tapped.Any(face => IsGround(box, face)))
                .Distinct(),
        ];
    }

    private IEnumerable<Box> PicturesIn(Transform holder, Box ground) =>
        holder
            .GameObject.GetComponentsInChildren<ImageWidget>()
            .Where(image => image.IsVisible)
            .Select(image => WidgetBounds.RectangleOf(image.Transform, Transform))
            .Where(box => !box.IsEmpty && !IsGround(box, ground));

    private static bool IsGround(Box picture, Box ground)
    {
        var shared = picture.Intersect(ground);
        return ground.IsEmpty || (!shared.IsEmpty && Area(shared) >= GroundShare * Area(ground));
    }

    private static float Area(Box box) => box.Size.X * box.Size.Y;

    /// <summary>The box of the hand's own objects, in this part's frame.</summary>
    private Box OwnBox => new(MinLocalPosition.AsVector2(), MaxLocalPosition.AsVector2());

    /// <summary>Where a label's text stands, in this part's frame.</summary>
    private Box InFrame(Label label)
    {
        var printed = label.PrintedBox;
        var min = Transform.InverseTransformPoint(label.Transform.TransformPoint(new Vector3(printed.Min, 0)));
        var max = Transform.InverseTransformPoint(label.Transform.TransformPoint(new Vector3(printed.Max, 0)));
        return new Box(Vector2.Min(min.AsVector2(), max.AsVector2()), Vector2.Max(min.AsVector2(), max.AsVector2()));
    }

    private static IEnumerable<Transform> LiftedBy(TutorialFocusPanel? panel) =>
        panel?.TutorialObjectList.Select(info => info.obj) ?? [];

    /// <summary>Where what waits for the tap lies, in this part's frame, for those that overlap the hand's objects.</summary>
    private IEnumerable<Box> TappedBoxes(TutorialFocusPanel? panel)
    {
        var own = OwnBox;
        return (panel?.EventTriggerList ?? [])
            .Where(trigger => trigger != null)
            .Select(trigger => BoundsOf([trigger.Transform]))
            .Select(bounds => new Box(bounds.Min.AsVector2(), bounds.Max.AsVector2()))
            .Where(box => !box.IsEmpty && box.Overlaps(own));
    }

    /// <summary>The text box beside the objects, with no hand: words for a step that asks for no tap.</summary>
    public void ShowWords(
        Transform[] objs,
        string text,
        eTextBoxPosition position = eTextBoxPosition.Auto,
        IReadOnlyList<Transform>? keptClear = null
    )
    {
        OnEnter(objs);
        TutorialHand.OrNull()?.GameObject.SetActive(false);
        if (FocusTextBox == null)
            return;

        FocusTextBox.TutorialHand = null;
        ShowTextBox(text, position, keptClear);
    }
}
