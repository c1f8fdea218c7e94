namespace Aldmere.Widgets;

/// <summary>
/// Cuts an image into the quads that cover a rectangle, shaded from its bottom colour to its top colour.
/// </summary>
internal readonly struct ImagePainter(WidgetGeometry geometry, ImageSource source, Box box, Color bottom, Color top)
{
    private const int Octants = 8;

    public void Stretch() => Add(box, source.Uv, box);

    /// <summary>Draws the nine slices, as far as they lie in the shown part.</summary>
    public void Slice(Box shown)
    {
        Vector2 low = new(source.Border.X, source.Border.Y);
        Vector2 high = new(source.Border.Z, source.Border.W);

        // A widget too small for its borders shrinks them all alike, so round corners stay round.
        Vector2 room = box.Size / Vector2.Max(low + high, box.Size);
        float scale = MathF.Min(room.X, room.Y);
        ReadOnlySpan<Vector2> cuts = [box.Min, box.Min + (low * scale), box.Max - (high * scale), box.Max];
        ReadOnlySpan<Vector2> uvs =
        [
            source.Uv.Min,
            source.Uv.At(low / source.Size),
            source.Uv.At(Vector2.One - (high / source.Size)),
            source.Uv.Max,
        ];

        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                Add(Cell(cuts, column, row), Cell(uvs, column, row), shown);
        }
    }

    /// <summary>Repeats the image at its native size, from the bottom left.</summary>
    public void Tile()
    {
        Vector2 tile = Vector2.Max(source.Size, Vector2.One);
        for (float y = box.Min.Y; y < box.Max.Y; y += tile.Y)
        {
            for (float x = box.Min.X; x < box.Max.X; x += tile.X)
                Add(new Box(x, y, x + tile.X, y + tile.Y), source.Uv, box);
        }
    }

    /// <summary>Draws the sector that a clock's hand, starting at twelve, covers in a share of a turn.</summary>
    public void Sweep(float amount, bool clockwise)
    {
        var center = new Vector2(0.5f);
        for (int octant = 0; octant < amount * Octants; octant++)
        {
            Vector2 end = Rim(MathF.Min((octant + 1f) / Octants, amount), clockwise);
            AddCorner(center);
            AddCorner(Rim((float)octant / Octants, clockwise));
            AddCorner(end);
            AddCorner(end);
        }
    }

    private static Box Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(cuts[column].X, cuts[row].Y, cuts[column + 1].X, cuts[row + 1].Y);

    /// <summary>Where the hand meets the edge of the unit square.</summary>
    private static Vector2 Rim(float turn, bool clockwise)
    {
        (float sin, float cos) = MathF.SinCos(turn * MathF.Tau);
        var hand = new Vector2(clockwise ? sin : -sin, cos);
        return new Vector2(0.5f) + (hand / (2f * MathF.Max(MathF.Abs(sin), MathF.Abs(cos))));
    }

    private void AddCorner(Vector2 fraction) =>
        geometry.AddCorner(box.At(fraction), source.Uv.At(fraction), Color.Lerp(bottom, top, fraction.Y));

    private void Add(Box quad, Box uv, Box shown)
    {
        Box part = quad.Intersect(shown);
        if (part.Size.X <= 0f || part.Size.Y <= 0f)
            return;

        var fractions = new Box((part.Min - quad.Min) / quad.Size, (part.Max - quad.Min) / quad.Size);
        geometry.AddQuad(part, uv.Part(fractions), ColorAt(part.Min.Y), ColorAt(part.Max.Y));
    }

    private Color ColorAt(float y) => Color.Lerp(bottom, top, (y - box.Min.Y) / box.Size.Y);
}
