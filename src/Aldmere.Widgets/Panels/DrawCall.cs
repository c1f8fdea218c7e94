using System.Runtime.InteropServices;

namespace Aldmere.Widgets;

/// <summary>Widgets of one panel that are drawn together, as one mesh with one texture.</summary>
public sealed class DrawCall
{
    private static readonly List<Vector3> Positions = [];
    private static readonly List<Vector2> Uvs = [];
    private static readonly List<Color32> Colors = [];
    private static readonly List<int> QuadIndices = [];

    private readonly Mesh mesh = new();
    private readonly Material material = new(Shader.UI);
    private readonly List<Box> extents = [];
    private readonly List<PlacedWidget> changedMembers = [];
    private List<PlacedWidget> members = [];
    private List<PlacedWidget> formerMembers = [];
    private Box extent;
    private Look? given;
    private (int View, DrawStyle Style) lookedAt = (-1, default);

    public int RenderQueue
    {
        get => material.RenderQueue;
        internal set => material.RenderQueue = value;
    }

    public DrawStyle Style { get; internal set; }

    /// <summary>The panel that the widgets belong to, named on the mesh so that a tally of draws can tell it.</summary>
    internal string PanelName
    {
        set => mesh.Name = value;
    }

    /// <summary>Whether the whole mesh is filled again before the next drawing.</summary>
    internal bool IsStale { get; set; }

    /// <summary>
    /// Has a member's vertices written again before the next drawing. While the members stay and the member keeps
    /// its number of vertices, only its own part of the mesh is written.
    /// </summary>
    internal void Refill(PlacedWidget widget)
    {
        if (IsStale || widget.RefillDueIn == this)
            return;

        widget.RefillDueIn = this;
        changedMembers.Add(widget);
    }

    internal void BeginRegrouping()
    {
        (members, formerMembers) = (formerMembers, members);
        members.Clear();
        extents.Clear();
        extent = Box.Empty;
        foreach (PlacedWidget widget in formerMembers)
        {
            // It may have moved to another panel, which has taken it in already.
            if (widget.DrawCall == this)
                widget.DrawCall = null;
        }
    }

    internal void Add(PlacedWidget widget)
    {
        widget.DrawCall = this;
        members.Add(widget);
        extents.Add(widget.Extent);
        extent = extent.Union(widget.Extent);
    }

    internal void EndRegrouping()
    {
        IsStale |= !CollectionsMarshal.AsSpan(members).SequenceEqual(CollectionsMarshal.AsSpan(formerMembers));
        formerMembers.Clear();
    }

    internal bool Overlaps(in Box box)
    {
        if (!extent.Overlaps(box))
            return false;

        foreach (ref Box member in CollectionsMarshal.AsSpan(extents))
        {
            if (member.Overlaps(box))
                return true;
        }

        return false;
    }

    /// <param name="viewVersion">Changes whenever the view does.</param>
    internal void Draw(CameraView camera, in PanelView view, int viewVersion)
    {
        if (IsStale)
            FillMesh();
        else if (changedMembers.Count > 0)
            RefillChangedMembers();

        // The material is this batch's own, so it keeps what it was given until the look changes.
        if (lookedAt != (viewVersion, Style))
            LookAgain(view, viewVersion);

        camera.Add(mesh, material, view.ToWorld, view.SortingOrder);
    }

    private void LookAgain(in PanelView view, int viewVersion)
    {
        lookedAt = (viewVersion, Style);

        // What a clip or a mask would need is left at zero without one, so that panels alike can be drawn together.
        Look look = new(
            Style,
            view.IsClipped ? ToVector(view.Clip) : Vector4.Zero,
            view.IsClipped ? new Vector4(view.Softness, 0f, 0f) : default,
            view.Mask,
            view.Mask is null ? default : ToVector(view.MaskBox)
        );
        if (look != given)
            Give(look);
    }

    private void Give(Look look)
    {
        given = look;
        material.MainTexture = look.Style.Texture;
        material.SetFloat(ShaderProperty.Grey, look.Style.Shading == Shading.Grey ? 1f : 0f);
        material.SetFloat(ShaderProperty.Bright, look.Style.Shading == Shading.Bright ? 1f : 0f);
        material.SetVector(ShaderProperty.ClipRect, look.ClipRect);
        material.SetVector(ShaderProperty.ClipSoftness, look.ClipSoftness);
        material.SetTexture(ShaderProperty.MaskTexture, look.Mask);
        material.SetVector(ShaderProperty.MaskRect, look.MaskRect);
    }

    private static Vector4 ToVector(Box box) => new(box.Min, box.Max.X, box.Max.Y);

    private static ReadOnlySpan<int> IndicesOf(int quads)
    {
        const int IndicesPerQuad = 6;
        for (int first = QuadIndices.Count / IndicesPerQuad * 4; first < quads * 4; first += 4)
            QuadIndices.AddRange(first, first + 1, first + 2, first + 2, first + 3, first);

        return CollectionsMarshal.AsSpan(QuadIndices)[..(quads * IndicesPerQuad)];
    }

    private void FillMesh()
    {
        IsStale = false;
        ForgetChangedMembers();
        ClearStreams();
        foreach (PlacedWidget widget in members)
        {
            widget.FilledFrom = Positions.Count;
            AddVertices(widget);
            widget.FilledCount = Positions.Count - widget.FilledFrom;
        }

        mesh.Clear();
        mesh.SetVertices(CollectionsMarshal.AsSpan(Positions));
        mesh.SetUvs(CollectionsMarshal.AsSpan(Uvs));
        mesh.SetColors(CollectionsMarshal.AsSpan(Colors));
        mesh.SetTriangles(IndicesOf(Positions.Count / 4));
    }

    private void RefillChangedMembers()
    {
        foreach (PlacedWidget widget in changedMembers)
        {
            if (widget.DrawCall != this || widget.Geometry.Vertices.Length != widget.FilledCount)
            {
                FillMesh();
                return;
            }
        }

        foreach (PlacedWidget widget in changedMembers)
        {
            ClearStreams();
            AddVertices(widget);
            mesh.SetVertices(widget.FilledFrom, CollectionsMarshal.AsSpan(Positions));
            mesh.SetUvs(widget.FilledFrom, CollectionsMarshal.AsSpan(Uvs));
            mesh.SetColors(widget.FilledFrom, CollectionsMarshal.AsSpan(Colors));
        }

        ForgetChangedMembers();
    }

    private void ForgetChangedMembers()
    {
        foreach (PlacedWidget widget in changedMembers)
        {
            if (widget.RefillDueIn == this)
                widget.RefillDueIn = null;
        }

        changedMembers.Clear();
    }

    private static void ClearStreams()
    {
        Positions.Clear();
        Uvs.Clear();
        Colors.Clear();
    }

    /// <summary>Adds a widget's vertices to the streams, placed in the panel and faded by its alpha.</summary>
    private static void AddVertices(PlacedWidget widget)
    {
        Matrix4x4 toPanel = widget.ToPanel;
        foreach (ref WidgetVertex vertex in widget.Geometry.Vertices)
        {
            Positions.Add(Vector3.Transform(new Vector3(vertex.Position, 0f), toPanel));
            Uvs.Add(vertex.Uv);
            Colors.Add(vertex.Color.WithAlpha(vertex.Color.A * widget.Alpha));
        }
    }

    /// <summary>What the batch's material is given to draw with.</summary>
    private readonly record struct Look(
        DrawStyle Style,
        Vector4 ClipRect,
        Vector4 ClipSoftness,
        Texture? Mask,
        Vector4 MaskRect
    );
}
