/*
 * Carries a measured box over to the components of its object. PrepareText must run before
 * measuring, because it sets a label's line limit and overflow; Apply needs Size and Corner
 * settled, and hands the rectangle to the widget, panel, grid, anchor and stretch. Both handle one
 * box and leave its children to the caller. Layout offsets grow downward and the engine's upward,
 * so they leave through Upright.
 */
namespace Aldmere.Widgets;

internal sealed partial class LayoutBox
{
    /// <summary>
    /// The point of the rectangle that the object's position stands for. A label's is where its text keeps to.
    /// </summary>
    private Pivot OriginPivot =>
        Rules.Pivot
        ?? (
            Get<Grid>() is { } grid ? grid.Pivot
            : Get<Label>() != null ? Rules.Align ?? Rules.At ?? Parent?.TextPivot ?? Pivot.Center
            : Pivot.Center
        );

    /// <summary>
    /// Used by a label child that has no Pivot, Align or At. In a column only plain Center and
    /// Right carry over; another Align, such as TopLeft, gives Left.
    /// </summary>
    private Pivot TextPivot =>
        Flow switch
        {
            Flow.Stack => Rules.Align ?? Pivot.Center,
            Flow.Column when Rules.Align is Pivot.Center or Pivot.Right => Rules.Align.Value,
            _ => Pivot.Left,
        };

    /// <summary>A grid's origin is the middle of a cell, not a corner of its rectangle.</summary>
    private Vector2 Origin =>
        Get<Grid>() is { } grid && CellOf(grid) - Rules.Gap is var cell
            ? Corner + Rules.Pad.TopLeft + cell / 2 + (Size - Rules.Pad.Total - cell) * Fractions(OriginPivot)
            : Corner + Size * Fractions(OriginPivot);

    /// <summary>Settles what measuring depends on. A label placed without a width grows with its text.</summary>
    public void PrepareText()
    {
        if (Get<Label>() is not { } label)
            return;

        label.MaxLines = Rules.Lines ?? label.MaxLines;
        var isFree = Parent == null || hasOwnPosition || Rules.At != null;
        if (isFree && Rules.Size[Horizontal].IsAutomatic && !Sets("overflow"))
            label.Overflow = LabelOverflow.ResizeFreely;

        // Once Pivot fixes the origin, Align is free to set the lines. The remainder keeps the
        // column and drops the row: 5 gives 2, two past Left.
        if (Rules is { Pivot: not null, Align: { } align })
            label.Alignment = TextAlignment.Left + (int)align % 3;
    }

    /// <summary>Turns the rectangle into a plain position and size.</summary>
    public void Apply()
    {
        var transform = Node.GameObject.Transform;
        if (!hasOwnPosition)
            transform.LocalPosition = new(
                Upright(Parent == null ? Rules.Offset * new Vector2(1, -1) : Origin - Parent.Origin),
                0
            );

        if (Get<Widget>() is { } widget)
            Fit(widget);

        if (Get<Panel>() is { Clipping: not PanelClipping.None } panel && !Sets("clipSize"))
            Fit(panel);

        if (Get<Grid>() is { } grid)
            Fit(grid);

        if (Rules.Anchor is { } side && Get<Anchor>() is { } anchor)
        {
            anchor.Side = side;
            // Layout points count from the screen's middle. On a 1280 by 720 screen, a side with
            // fractions (0, 0) lies at (-640, -360), so an origin at (-600, -340) gives (40, -20).
            anchor.PixelOffset = Upright(Origin - ScreenSize * (Fractions(side) - new Vector2(0.5f)));
        }

        if (Rules.Stretch is { } style && Get<Stretch>() is { } stretch)
            (stretch.Style, stretch.InitialSize, stretch.BorderPadding) = (style, Size, ScreenSize - Size);
    }

    private static Vector2 Upright(Vector2 offset) => new(offset.X, -offset.Y);

    private void Fit(Widget widget)
    {
        widget.RawPivot = OriginPivot;
        widget.SetDimensions((int)Size.X, (int)Size.Y);
        // An empty size is no mistake here: the label takes its size from its text, and a plain
        // Widget is matched by exact type, so derived ones are still checked.
        if (widget is Label { Overflow: LabelOverflow.ResizeFreely } || widget.GetType() == typeof(Widget))
            return;

        if (Size.X <= 0 || Size.Y <= 0)
            Report(
                $"'{Node.GameObject.Name}' has no {(Size.X <= 0 ? "width; give it w" : "height; give it h")} or grow"
            );
    }

    private void Fit(Panel panel)
    {
        panel.ClipSize = Size;
        // Relative to the panel's origin, hence zero when the pivot is the centre.
        panel.ClipCenter = Upright(Corner + Size / 2 - Origin);
        if (Size.X <= 0 || Size.Y <= 0)
            Report($"the view '{Node.GameObject.Name}' has no room; give it a size or grow");
    }

    private void Fit(Grid grid)
    {
        (grid.CellWidth, grid.CellHeight) = (CellOf(grid).X, CellOf(grid).Y);
        grid.Pivot = OriginPivot;
        grid.MaxPerLine = Rules.Columns > 0 ? Rules.Columns : grid.MaxPerLine;
        if (Flow == Flow.Column)
            grid.Arrangement = GridArrangement.Vertical;
    }

    /// <summary>The distance between a grid's cells: as given, or else that of its first child.</summary>
    private Vector2 CellOf(Grid grid)
    {
        var given = new Vector2(grid.CellWidth, grid.CellHeight);
        var found = Children is [var first, ..] ? first.Size + Rules.Gap : given;
        // A cell includes its gap, but the last column needs none, so one gap is added first:
        // width 310, gap 10 and 4 columns give 80.
        if (Rules.Columns > 0)
            found.X = (Size.X - Rules.Pad.Total.X + Rules.Gap.X) / Rules.Columns;

        return new(Sets("cellWidth") ? given.X : found.X, Sets("cellHeight") ? given.Y : found.Y);
    }
}
