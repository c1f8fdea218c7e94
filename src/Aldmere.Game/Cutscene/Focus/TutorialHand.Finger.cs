namespace Aldmere;

// The finger that takes a tap for the hand's tip.
public partial class TutorialHand
{
    /// <summary>
    /// Where the hand takes a tap for its tip, as shares of its picture from the top-left corner, unmirrored: the
    /// pointing finger from the top of its rounded end, outline and all, and the palm with the other fingers below it,
    /// where a player who taps the hand rather than its very tip taps. Lying under the lifted widgets, it leaves the
    /// tip's own place to what it points at, and takes only what would fall on the cover beside it, as the right side
    /// of a fingertip that stands just inside a round button's edge.
    /// </summary>
    private static readonly Box TapShares = new(new Vector2(0.05f, 0f), new Vector2(0.82f, 0.96f));

    /// <summary>
    /// The finger's depth among the lifted widgets: below them all, so that each takes its own taps where the finger
    /// lies over it, and the finger takes those that would fall on the cover.
    /// </summary>
    private const int FingerDepth = -1000;

    private TutorialFinger? finger;

    protected override void OnEnable()
    {
        base.OnEnable();
        finger.OrNull()?.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        finger.OrNull()?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Lays the finger that takes taps under the finger of the picture, as the picture now stands and turns, among the
    /// widgets that the focus lifted above its cover.
    /// </summary>
    private void PlaceFinger()
    {
        if (Widget == null || SpriteHand == null)
            return;

        if (GetComponentInParent<TutorialFocusPanel>()?.PanelItems.OrNull() is not { } items)
            return;

        if (finger.OrNull() is null)
            finger = MakeFinger(items.GameObject);

        var drawn = PartOf(Widget.LocalBox, TapShares, SpriteHand.Flip);
        var picture = SpriteHand.Transform;
        var min = items.Transform.InverseTransformPoint(picture.TransformPoint(new Vector3(drawn.Min, 0)));
        var max = items.Transform.InverseTransformPoint(picture.TransformPoint(new Vector3(drawn.Max, 0)));
        var area = finger!.GetComponent<Widget>()!;
        area.Transform.LocalPosition = (min + max) / 2;
        area.SetDimensions((int)MathF.Ceiling(MathF.Abs(max.X - min.X)), (int)MathF.Ceiling(MathF.Abs(max.Y - min.Y)));
        finger.GameObject.SetActive(GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Shows the picture only while a tap at its tip reaches one of what the focus waits to be tapped on: a hand shown
    /// before its target takes taps, as on a popup still coming in, or with its tip off the target, would ask for a
    /// tap that does nothing. A focus that waits for no tap, or a hand not yet laid among the lifted widgets, shows
    /// the hand as it is.
    /// </summary>
    public void ShowWhereATapActs(IReadOnlyCollection<Transform> waited)
    {
        if (SpriteHand == null)
            return;

        var isShown =
            waited.Count == 0
            || finger.OrNull() is not { } placed
            || (placed.UnderTheTip() is { } reached && waited.Any(target => reached.Transform.IsChildOf(target)));
        SpriteHand.Enabled = isShown;
    }

    private TutorialFinger MakeFinger(GameObject items)
    {
        var area = WidgetTools.AddWidget<Widget>(items, FingerDepth);
        area.GameObject.Name = "TutorialFinger";
        WidgetTools.AddWidgetCollider(area.GameObject);
        var made = area.GameObject.AddComponent<TutorialFinger>();
        made.Hand = this;
        return made;
    }
}
