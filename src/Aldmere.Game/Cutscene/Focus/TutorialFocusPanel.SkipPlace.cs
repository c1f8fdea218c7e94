namespace Aldmere;

// Where the skip stands: in the first of its places that covers no control and no words of the screens under it and
// stands a gap apart from them, else in the first that covers none. It never stands over what the tutorial lights,
// its hand and words, or the top bar's counters, while one of its places keeps clear of them, and it stands on the top
// bar's own ground only where no other place covers nothing.
public partial class TutorialFocusPanel
{
    /// <summary>A part of a screen under the skip; a kept one is covered only where every place covers one.</summary>
    private readonly record struct ShownPart(Bounds Box, bool IsKept);

    /// <summary>A control as large as this share of the screen, as a dim that takes a touch, is no control.</summary>
    private const float LargestControlShare = 0.25f;

    /// <summary>The height of the screen in the interface's world units.</summary>
    private const float ScreenWorldHeight = 2;

    /// <summary>
    /// The gap, as a share of the screen's height, that the skip keeps from every control and word where one of its
    /// places allows, so that it does not read as part of a button beside it, as the town's Offers.
    /// </summary>
    private const float ApartShare = 8f / 720;

    /// <summary>Game seconds after the panel came in, in which the place is looked at again.</summary>
    private const float SettlingSeconds = 1;

    /// <summary>The frames between two looks while the screen settles.</summary>
    private const int FramesBetweenLooks = 5;

    private float settledAt = -1;
    private Panel? placeOfScreen;
    private int looks;

    /// <summary>The places of the skip, in the order in which they are tried; the top bar's middle comes last.</summary>
    private Panel?[] Places =>
        [
            PanelSkipBtn,
            PanelSkipBtnLow,
            PanelSkipBtnRight,
            PanelSkipBtnEdge,
            PanelSkipBtnSide,
            PanelSkipBtnSideRight,
            PanelSkipBtnRaised,
            PanelSkipBtnTop,
        ];

    /// <summary>
    /// Where the skip's place covers some of the controls and words that stand on screen, the lifted ones that the
    /// tutorial points at among them, moves the skip, shown or not, to the first of the bottom-left corner, the same
    /// nearer the bottom edge, the bottom-right corner, the bottom-left corner against the left edge, the left and
    /// right edges halfway up and above the bottom row a little in from the left that covers none and stands a gap
    /// apart from them, else that covers none; where each of
    /// them covers some, to the middle of the top bar on the same terms, whose ground would make the skip read as one of
    /// the bar's own buttons while another place is free; where each place covers some, to the
    /// one that covers least of them and none of the kept parts: what is lit, the hand and its words, and the top bar's
    /// counters, whose amounts the skip would hide. Where every place covers a kept part, to the one that covers least.
    /// </summary>
    /// <param name="first">The place that a screen known to fill the bottom-left corner keeps for the skip.</param>
    public TutorialFocusPanel PlaceSkipClear(Panel? first = null)
    {
        if (!UIManager.IsValid())
            return this;

        placeOfScreen = first ?? placeOfScreen;
        var controls = Controls();

        // A screen that names its place keeps the skip there, as it knows where its own controls settle, while the
        // place leaves the kept parts clear.
        if (placeOfScreen is { } named && !CoversKept(named, controls))
            return MoveSkip(named);

        // A place that covers nothing and stands apart is kept, so that a skip never hops over a screen that is still
        // settling; one that only covers nothing is kept where no place stands apart.
        var apart = ScreenWorldHeight * ApartShare;
        if (SkipPanel is { } current && current != PanelSkipBtnTop && Covered(current, controls, apart) == 0)
            return this;

        var (clear, least, leastCovered) = ((Panel?)null, (Panel?)null, float.MaxValue);
        var (anyLeast, anyLeastCovered) = ((Panel?)null, float.MaxValue);
        foreach (var place in Places)
        {
            if (place == null)
                continue;

            if (place == PanelSkipBtnTop && clear != null)
                break;

            if (Covered(place, controls, apart) == 0)
                return MoveSkip(place);

            var covered = Covered(place, controls, 0);
            if (covered == 0)
                clear ??= place;

            if (covered < leastCovered && !CoversKept(place, controls))
                (least, leastCovered) = (place, covered);

            if (covered < anyLeastCovered)
                (anyLeast, anyLeastCovered) = (place, covered);
        }

        if (SkipPanel is { } shown && (shown != PanelSkipBtnTop || clear == shown) && Covered(shown, controls, 0) == 0)
            return this;

        return MoveSkip(clear ?? least ?? anyLeast);
    }

    // A screen that opens with the step is laid out, anchored and moved in the time after: the place is looked at anew.
    protected override void LateUpdate()
    {
        base.LateUpdate();
        StandOverPointedViews();
        KeepLiftedPanelsUnder();
        if (settledAt < 0)
            settledAt = Time.Scaled + SettlingSeconds;

        // The first frames each look, as a screen opened with the step is laid out; then a look now and then.
        if (Time.Scaled > settledAt || (looks++ > FramesBetweenLooks && looks % FramesBetweenLooks != 0))
            return;

        PlaceSkipClear();
    }

    private List<ShownPart> Controls()
    {
        var largest =
            ScreenWorldHeight * ScreenWorldHeight * Screen.Width / Math.Max(Screen.Height, 1) * LargestControlShare;
        List<ShownPart> controls = [];
        foreach (var collider in UIManager.Instance.GetComponentsInChildren<BoxCollider>())
        {
            if (!collider.Enabled || IsSkip(collider.Transform))
                continue;

            // A lit list's ground is part of what is lit, however large; another list's shows nothing of its own.
            if (IsLit(collider.Transform))
                AddIfShown(controls, collider, collider.Bounds, float.MaxValue);
            else if (!IsListGround(collider))
                AddIfShown(controls, collider, collider.Bounds, largest);
        }

        // A button that is locked or dimmed still shows what it is.
        foreach (var button in UIManager.Instance.GetComponentsInChildren<Button>())
        {
            if (!IsSkip(button.Transform) && button.GetComponentInChildren<Widget>() is { } look)
                AddIfShown(controls, look, BoundsOf(look), largest);
        }

        // The hand is a picture alone, with neither collider nor words: it is added as itself.
        if (TutorialFocusTouch?.TutorialHand?.SpriteHand is { GameObject.ActiveInHierarchy: true } hand)
            AddIfShown(controls, hand, BoundsOf(hand), float.MaxValue);

        foreach (var label in UIManager.Instance.GetComponentsInChildren<Label>())
        {
            if (label.Enabled && label.Text.Length > 0 && !IsSkip(label.Transform))
                AddIfShown(controls, label, BoundsOf(label), float.MaxValue);
        }

        return controls;
    }

    // What a list has scrolled out of its view, as the rows it keeps beyond its edge, stands nowhere.
    private void AddIfShown(List<ShownPart> controls, Component part, Bounds bounds, float largest)
    {
        if (
            bounds.Size.X * bounds.Size.Y < largest
            && part.GetComponentInParent<Panel>()?.IsVisible(bounds.Center) != false
        )
            controls.Add(new(bounds, IsKept(part.Transform)));
    }

    /// <summary>
    /// What the skip must leave to be seen: what the tutorial lifted over its cover, its hand and words, and the top
    /// bar's counters.
    /// </summary>
    private bool IsKept(Transform part) =>
        IsLit(part)
        || (TutorialFocusTouch != null && part.IsChildOf(TutorialFocusTouch.Transform))
        || part.GetComponentInParent<BaseTownMainMenu>() is not null;

    /// <summary>Whether a part is what the tutorial lifted over its cover.</summary>
    private bool IsLit(Transform part) => PanelItems != null && part.IsChildOf(PanelItems.Transform);

    // The ground of a list, which takes a drag to scroll it, shows nothing of its own.
    private static bool IsListGround(BoxCollider collider) =>
        collider.GetComponent<Button>() is null
        && (collider.GetComponent<DragScroll>() is not null || collider.GetComponent<ScrollView>() is not null);

    private static Bounds BoundsOf(UIRect rect)
    {
        var corners = rect.WorldCorners;
        var (min, max) = (corners[0], corners[0]);
        foreach (var corner in corners)
            (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));

        return new Bounds((min + max) / 2, max - min);
    }

    private bool IsSkip(Transform node)
    {
        foreach (var place in Places)
        {
            if (place != null && node.IsChildOf(place.Transform))
                return true;
        }

        return false;
    }

    /// <summary>
    /// How much of the controls and words, each grown by the gap given, the skip would cover in a place, as an area; 0
    /// for none.
    /// </summary>
    private static float Covered(Panel place, List<ShownPart> controls, float gap)
    {
        if (SkipBox(place) is not { } box)
            return float.MaxValue;

        var covered = 0f;
        foreach (var control in controls)
            covered += Overlap(box, control.Box, gap);

        return covered;
    }

    /// <summary>Whether the skip in a place would cover some of a kept part.</summary>
    private static bool CoversKept(Panel place, List<ShownPart> controls) =>
        SkipBox(place) is not { } box || controls.Any(control => control.IsKept && Overlap(box, control.Box, 0) > 0);

    /// <summary>Where the skip stands in a place; null for a place without one.</summary>
    /// <remarks>
    /// A hidden place is shown for the look, and its anchors follow the screen at once: a hidden anchor has not
    /// followed the window's size since the panel was made, and would put the skip where the panel's own layout does,
    /// as a top bar's middle far below the top bar in a window of another shape.
    /// </remarks>
    private static Bounds? SkipBox(Panel place)
    {
        var wasShown = place.GameObject.ActiveSelf;
        place.GameObject.SetActive(true);
        foreach (var anchor in place.GetComponentsInChildren<RectangleFollower>())
            anchor.Apply();

        place.Refresh();
        var skip = place.GetComponentInChildren<BoxCollider>()?.Bounds;
        place.GameObject.SetActive(wasShown);
        return skip;
    }

    /// <summary>How much of a control's place, grown by the gap given, the skip's place covers.</summary>
    private static float Overlap(Bounds one, Bounds other, float gap)
    {
        var width = MathF.Min(one.Max.X + gap, other.Max.X) - MathF.Max(one.Min.X - gap, other.Min.X);
        var height = MathF.Min(one.Max.Y + gap, other.Max.Y) - MathF.Max(one.Min.Y - gap, other.Min.Y);
        return width > 0 && height > 0 ? width * height : 0;
    }
}
