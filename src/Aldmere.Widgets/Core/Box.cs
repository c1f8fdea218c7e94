namespace Aldmere.Widgets;

/// <summary>An upright rectangle given by its lowest and its highest corner.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    /// <summary>Holds nothing, and adds nothing to a union.</summary>
    public static readonly Box Empty = new(new Vector2(float.MaxValue), new Vector2(float.MinValue));

    public Box(float left, float bottom, float right, float top)
        : this(new Vector2(left, bottom), new Vector2(right, top)) { }

    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y;

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2f;

    public static Box Around(Vector2 center, Vector2 size) => new(center - (size / 2f), center + (size / 2f));

    public static Box Of(Bounds bounds) => new(bounds.Min.AsVector2(), bounds.Max.AsVector2());

    /// <summary>The point at fractions of the width and the height, counted from the bottom left.</summary>
    public Vector2 At(Vector2 fraction) => Min + (Size * fraction);

    /// <summary>The piece of this box between the fractions that another gives.</summary>
    public Box Part(Box fractions) => new(At(fractions.Min), At(fractions.Max));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(in Box other) =>
        Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    public Box Union(Box other) => new(Vector2.MinNative(Min, other.Min), Vector2.MaxNative(Max, other.Max));

    public Box Union(Vector2 point) => Union(new Box(point, point));

    public Box Intersect(Box other) => new(Vector2.MaxNative(Min, other.Min), Vector2.MinNative(Max, other.Max));

    public Box Moved(Vector2 offset) => new(Min + offset, Max + offset);

    public Box Shrunk(Vector2 margin) => new(Min + margin, Max - margin);

    /// <summary>The smallest upright box around this one after a transformation.</summary>
    public Box Transformed(in Matrix4x4 matrix) =>
        IsEmpty
            ? this
            : Empty
                .Union(Vector2.Transform(Min, matrix))
                .Union(Vector2.Transform(Max, matrix))
                .Union(Vector2.Transform(new Vector2(Min.X, Max.Y), matrix))
                .Union(Vector2.Transform(new Vector2(Max.X, Min.Y), matrix));

    /// <summary>Flat bounds of the same extent; those of an empty box lie at the origin.</summary>
    public Bounds ToBounds() => IsEmpty ? default : new Bounds(new Vector3(Center, 0f), new Vector3(Size, 0f));
}
