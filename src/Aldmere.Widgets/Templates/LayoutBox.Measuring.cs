namespace Aldmere.Widgets;

internal sealed partial class LayoutBox
{
    private readonly Dictionary<(int Axis, float Width), float> measured = [];
    private Vector2? nativeSize;

    /// <summary>The size of the picture that the element shows; zero without one.</summary>
    private Vector2 NativeSize => nativeSize ??= MeasureImage();

    /// <summary>Whether the element, given no size, takes all the room that it is offered along an axis.</summary>
    private bool IsElastic(int axis) =>
        Get<Label>() != null ? axis == Horizontal
        : Get<ImageWidget>() is { } image && NativeSize.X > 0 ? image.Border[axis] + image.Border[axis + 2] > 0
        : true;

    /// <summary>The width that the element asks for, or its height at a given width; without its margin.</summary>
    private float Preferred(int axis, float width = 0)
    {
        if (Rules.Size[axis].Units is { } units)
            return units;

        if (!measured.TryGetValue((axis, width), out var length))
            measured[(axis, width)] = length = MathF.Ceiling(MathF.Max(Measure(axis, width), Rules.Least[axis]));

        return length;
    }

    private float Measure(int axis, float width)
    {
        if (Get<Label>() is { } label)
            return MeasureText(label, axis, width);

        if (Scrolls(axis))
            return 0;

        if (IsElastic(axis) && (Flowing.Count > 0 || NativeSize.X == 0))
            return MeasureChildren(axis, width - Rules.Pad.Total.X) + Rules.Pad.Total[axis];

        // A plain picture that is given only one side keeps its proportions.
        var other = 1 - axis;
        var keepsProportions = !IsElastic(axis) && !IsElastic(other);
        return keepsProportions && Rules.Size[other].Units is { } given
            ? NativeSize[axis] * given / NativeSize[other]
            : NativeSize[axis];
    }

    private float MeasureChildren(int axis, float width)
    {
        var children = Flowing;
        if (children.Count == 0)
            return 0;

        var widths = axis == Vertical ? Spans(Horizontal, width, []) : null;
        var lengths = children
            .Select(
                (child, index) => child.Preferred(axis, widths?[index].Length ?? 0) + child.Rules.Margin.Total[axis]
            )
            .ToList();
        var tracks = TrackCount(axis, children.Count);
        if (Rules.Columns > 0 && GivenCell(axis) is { } cell)
            return cell * tracks;

        var total =
            Rules.Columns > 0 ? lengths.Max() * tracks
            : tracks > 1 ? lengths.Sum()
            : lengths.Max();
        return total + Rules.Gap[axis] * (tracks - 1);
    }

    /// <summary>The cell length that a grid was given along an axis; its children are placed that far apart.</summary>
    private float? GivenCell(int axis)
    {
        if (Get<Grid>() is not { } grid)
            return null;

        if (axis == Horizontal)
            return Sets("cellWidth") ? grid.CellWidth : null;

        return Sets("cellHeight") ? grid.CellHeight : null;
    }

    /// <summary>How many children lie one after another along an axis.</summary>
    private int TrackCount(int axis, int children) =>
        Rules.Columns > 0 ? (axis == Horizontal ? Rules.Columns : (children + Rules.Columns - 1) / Rules.Columns)
        : Flow != Flow.Stack && axis == MainAxis ? children
        : 1;

    private float MeasureText(Label label, int axis, float width)
    {
        var (overflow, text) = (label.Overflow, label.Text);
        if (axis == Vertical && Rules.Lines is { } lines)
            label.Text = string.Join('\n', Enumerable.Repeat("X", lines));

        var wraps = axis == Vertical && overflow != LabelOverflow.ResizeFreely && width > 0;
        label.Overflow = wraps ? LabelOverflow.ResizeHeight : LabelOverflow.ResizeFreely;
        label.SetDimensions((int)width, 0);
        var size = new Vector2(label.Width, label.Height);
        (label.Overflow, label.Text) = (overflow, text);
        return size[axis];
    }

    private Vector2 MeasureImage()
    {
        if (Get<ImageWidget>() is not (Sprite { SpriteName.Length: > 0 } or Picture { Texture: not null }))
            return Vector2.Zero;

        var image = Get<ImageWidget>()!;
        image.MakePixelPerfect();
        return new(image.Width, image.Height);
    }
}
