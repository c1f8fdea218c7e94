using System.Runtime.InteropServices;

namespace Aldmere.Widgets;

/// <summary>How a texture's colours are changed when it is drawn.</summary>
public enum Shading
{
    Normal,
    Grey,
    Bright,
}

/// <summary>What widgets must have in common to be drawn in one batch.</summary>
public readonly record struct DrawStyle(Texture? Texture, Shading Shading = Shading.Normal);

/// <summary>A corner of a quad. Texture coordinates count from the picture's bottom left.</summary>
public record struct WidgetVertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>The quads of one widget, four corners each, in the widget's own space.</summary>
public sealed class WidgetGeometry
{
    private readonly List<WidgetVertex> vertices = [];

    public Span<WidgetVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public Box Extent { get; private set; } = Box.Empty;

    public void Clear()
    {
        vertices.Clear();
        Extent = Box.Empty;
    }

    /// <param name="uv">Its <c>Min</c> lies on the box's bottom left corner, its <c>Max</c> on the top right.</param>
    public void AddQuad(Box box, Box uv, Color bottom, Color top)
    {
        AddCorner(box.Min, uv.Min, bottom);
        AddCorner(new Vector2(box.Min.X, box.Max.Y), new Vector2(uv.Min.X, uv.Max.Y), top);
        AddCorner(box.Max, uv.Max, top);
        AddCorner(new Vector2(box.Max.X, box.Min.Y), new Vector2(uv.Max.X, uv.Min.Y), bottom);
    }

    /// <summary>Adds one of the four corners of a quad of any shape.</summary>
    public void AddCorner(Vector2 position, Vector2 uv, Color color)
    {
        vertices.Add(new WidgetVertex(position, uv, color));
        Extent = Extent.Union(position);
    }
}
