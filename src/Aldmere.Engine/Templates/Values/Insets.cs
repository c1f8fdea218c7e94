namespace Aldmere.Engine;

/// <summary>A distance for each side of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>What the sides add to a width and a height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Vector2 TopLeft => new(Left, Top);

    public Vector2 BottomRight => new(Right, Bottom);

    /// <summary>
    /// One number for all sides; two for horizontal and vertical; four for left, top, right and bottom.
    /// </summary>
    public static Insets Of(float[] numbers) =>
        numbers switch
        {
            [] => default,
            [var all] => new(all, all, all, all),
            [var x, var y] => new(x, y, x, y),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => throw new TemplateException("give one number, two (x y) or four (left top right bottom)"),
        };
}
