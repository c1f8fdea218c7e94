/*
 * Turns layout rules into rectangles, working from the top of the tree down. ArrangeAsRoot sizes
 * the top from the screen or its content, Arrange finds a span per axis for the flowing children,
 * and Occupy rounds a child's spans and arranges that child in turn. Widths are found before
 * heights, because the height of wrapped text depends on its width. The results are kept in Corner
 * and Size, which arranging again overwrites, so ArrangeFollowingScreen tries its other screens
 * first and the design screen last.
 */
namespace Aldmere.Widgets;

internal sealed partial class LayoutBox
{
    /// <summary>
    /// In design units; an excess of exactly this much is still not reported.
    /// </summary>
    private const float OverflowTolerance = 1;

    /// <summary>
    /// Lays out the whole tree. Without a size, a plain object is the screen and anything else fits its content.
    /// </summary>
    public void ArrangeAsRoot()
    {
        // The pivot lands on the origin: with a centred OriginPivot, a size of 400 by 300 puts the
        // corner at (-200, -150).
        var size = FreeSize();
        Arrange(-size * Fractions(OriginPivot), size);
    }

    /// <summary>
    /// A share is taken of the screen even when the box otherwise fits its content. FollowsScreen
    /// compares this size on two screens to decide whether the tree follows the screen at all.
    /// </summary>
    private Vector2 FreeSize()
    {
        var isScreen = Flow == Flow.Stack && Get<Widget>() == null;
        var width = LengthIn(Horizontal, ScreenSize.X, isScreen, 0);
        return new(width, LengthIn(Vertical, ScreenSize.Y, isScreen, width));
    }

    private void Arrange(Vector2 corner, Vector2 size)
    {
        (Corner, Size) = (corner, size);
        var inner = size - Rules.Pad.Total;
        var flowing = Flowing;
        var across = Spans(Horizontal, inner.X, []);
        var down = Spans(Vertical, inner.Y, across);
        foreach (var (index, child) in flowing.Index())
            child.Occupy(corner + Rules.Pad.TopLeft, across[index], down[index]);

        // These are placed against the whole box, padding included, and have no part in the spans
        // or the overflow check.
        foreach (var child in Children.Except(flowing))
            Overlay(child);

        ReportOverflow(Horizontal, across, inner.X);
        ReportOverflow(Vertical, down, inner.Y);
    }

    private void Overlay(LayoutBox child)
    {
        // Such a box is laid out around an origin of its own, so the parent's Corner and Size do
        // not reach it.
        if (child.hasOwnPosition)
        {
            child.ArrangeAsRoot();
            return;
        }

        var across = child.SpanIn(Horizontal, new(0, Size.X), child.Rules.At, 0);
        child.Occupy(Corner, across, child.SpanIn(Vertical, new(0, Size.Y), child.Rules.At, across.Length));
    }

    private void Occupy(Vector2 from, Span across, Span down)
    {
        // Halves round away from zero for a corner but to even for a size, so 2.5 becomes 3 and 2.
        // Offset is written y up, hence the flipped sign below.
        var corner = Vector2.Round(new(across.Start, down.Start), MidpointRounding.AwayFromZero);
        var size = Vector2.Round(new(across.Length, down.Length));
        Arrange(from + corner + Rules.Offset * new Vector2(1, -1), size);
    }

    /// <summary>Where each flowing child lies along one axis. Heights depend on the widths found before.</summary>
    private List<Span> Spans(int axis, float room, List<Span> widths)
    {
        var children = Flowing;
        if (Rules.Columns == 0 && Flow != Flow.Stack && axis == MainAxis)
            return Distribute(children, axis, room, widths);

        // An empty grid has no rows, and the minimum of one avoids a division by zero. Three
        // columns in a room of 320 with gaps of 10 are (320 - 20) / 3 = 100 wide.
        var tracks = Math.Max(TrackCount(axis, children.Count), 1);
        var cell = (room - Rules.Gap[axis] * (tracks - 1)) / tracks;
        // Grid rows do not divide the room: they are all as tall as the tallest child with its
        // margin.
        if (Rules.Columns > 0 && axis == Vertical && children.Count > 0)
            cell = children.Index().Max(one => one.Item.Outer(axis, widths[one.Index].Length));

        return
        [
            .. children.Select(
                (child, index) => child.SpanIn(axis, Cell(index), PlaceOf(child), WidthOf(widths, index))
            ),
        ];

        Span Cell(int index)
        {
            // With three columns, child 4 lies in column 1 and row 1, both counted from 0.
            var track =
                Rules.Columns == 0 ? 0
                : axis == Horizontal ? index % Rules.Columns
                : index / Rules.Columns;
            return new(track * (cell + Rules.Gap[axis]), cell);
        }

        // A label spans its column even when that aligns its children: it is the text inside that moves.
        Pivot? PlaceOf(LayoutBox child) =>
            child.Rules.At ?? (axis == Horizontal && child.Get<Label>() != null ? null : Rules.Align);
    }

    /// <summary>Lines children up along a row or a column, sharing what is left among those that grow.</summary>
    private List<Span> Distribute(List<LayoutBox> children, int axis, float room, List<Span> widths)
    {
        var gap = Rules.Gap[axis];
        var shared = room - gap * (children.Count - 1);
        // Grow outranks a fill, which weighs 1. A weighted child gets its length from the spare
        // room alone.
        var weights = children.ConvertAll(child =>
            child.Rules.Grow > 0 ? child.Rules.Grow
            : child.Rules.Size[axis].Fills ? 1
            : 0
        );
        var lengths = children
            .Select(
                (child, index) => weights[index] > 0 ? 0 : child.LengthIn(axis, shared, false, WidthOf(widths, index))
            )
            .ToList();
        // In a room of 320 with gaps of 10, children of 50, 50 and one that grows share 300 and
        // leave it 200. Growing children use up the spare room, so Justify matters only when no
        // child has a weight.
        var spare = MathF.Max(shared - lengths.Sum() - children.Sum(child => child.Rules.Margin.Total[axis]), 0);
        var unclaimed = weights.Sum() > 0 ? 0 : spare;
        var next = Rules.Justify switch
        {
            Justify.Center => unclaimed / 2,
            Justify.End => unclaimed,
            _ => 0,
        };
        // With 60 unclaimed, three children get 30 more in each gap; a single child stays at the
        // start.
        if (Rules.Justify == Justify.Between && children.Count > 1)
            gap += unclaimed / (children.Count - 1);

        var spans = new List<Span>();
        foreach (var (index, child) in children.Index())
        {
            var length = weights[index] > 0 ? spare * weights[index] / weights.Sum() : lengths[index];
            spans.Add(new(next + child.Rules.Margin.TopLeft[axis], length));
            next += length + child.Rules.Margin.Total[axis] + gap;
        }

        return spans;
    }

    /// <summary>
    /// The horizontal pass has no widths yet and hands over an empty list, which reads as 0.
    /// </summary>
    private static float WidthOf(List<Span> widths, int index) => index < widths.Count ? widths[index].Length : 0;

    private float Outer(int axis, float width) => Preferred(axis, width) + Rules.Margin.Total[axis];

    /// <summary>
    /// The element's span inside a cell: at the given place, or else filling it if it can, or in its middle.
    /// </summary>
    private Span SpanIn(int axis, Span cell, Pivot? place, float width)
    {
        // In a cell of 100 with margins of 5, a length of 40 at the center starts at 5 + (90 - 40)
        // / 2 = 30.
        var room = cell.Length - Rules.Margin.Total[axis];
        var length = LengthIn(axis, room, place == null && IsElastic(axis), width);
        var start = (room - length) * Fractions(place ?? Pivot.Center)[axis];
        return new(cell.Start + Rules.Margin.TopLeft[axis] + start, length);
    }

    /// <summary>
    /// Units fall through to Preferred, which returns them as given, without applying the least
    /// size.
    /// </summary>
    private float LengthIn(int axis, float room, bool fillsByDefault, float width) =>
        Rules.Size[axis] switch
        {
            { Share: { } share } => room * share,
            { Fills: true } => room,
            { IsAutomatic: true } when fillsByDefault => room,
            _ => Preferred(axis, width),
        };

    private void ReportOverflow(int axis, List<Span> spans, float room)
    {
        if (Scrolls(axis) || TrackCount(axis, spans.Count) < 2 || Get<Grid>() != null)
            return;

        var excess = spans[^1].Start + spans[^1].Length + Flowing[^1].Rules.Margin.BottomRight[axis] - room;
        if (excess > OverflowTolerance)
            Report(
                $"its children are {excess:0} too {(axis == Horizontal ? "wide" : "high")} for the {room:0} that it has"
            );
    }

    private readonly record struct Span(float Start, float Length);
}
