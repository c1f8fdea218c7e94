namespace Aldmere.Widgets;

/// <summary>One of the nine points of a rectangle, numbered row by row.</summary>
public enum Pivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Where the pivots lie.</summary>
public static class PivotExtensions
{
    /// <summary>
    /// The pivot as fractions of width and height: (0, 0) at the bottom left, (1, 1) at the top right.
    /// </summary>
    public static Vector2 ToOffset(this Pivot pivot) => new((int)pivot % 3 / 2f, 1f - ((int)pivot / 3 / 2f));
}
