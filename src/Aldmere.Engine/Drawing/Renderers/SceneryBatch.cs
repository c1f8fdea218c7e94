namespace Aldmere.Engine;

/// <summary>
/// One joined mesh of scenery, drawn as one source: each camera culls a compact array of the pieces that still stand
/// as they were joined, instead of asking each piece, and draws the pieces in view that follow one another in the mesh
/// as one range. A piece is in the array only while it is enabled and keeps its place, layer, look and mesh; its
/// renderer takes it out as soon as one of them changes, and it is then drawn by itself.
/// </summary>
internal sealed class SceneryBatch(Mesh mesh, Material material, BakedLight light) : IDrawSource
{
    private const int NoLayers = 0;

    private Piece[] pieces = [];
    private int pieceCount;
    private int members;

    /// <summary>The layers that the members may stand on; it may hold layers that none stands on any more.</summary>
    private int layers = NoLayers;

    public Mesh Mesh => mesh;

    public Material Material => material;

    /// <summary>Whether a renderer's material and baked light are those that the batch draws with.</summary>
    public bool Holds(Material other, int lightmapIndex, Vector4 lightmapScaleOffset) =>
        other == material && light == new BakedLight(lightmapIndex, lightmapScaleOffset);

    /// <summary>Keeps a place for a piece when the mesh is joined, in the order of its triangles.</summary>
    /// <returns>The piece's slot.</returns>
    public int Reserve(IndexRange range, Bounds bounds, Mesh source)
    {
        if (pieceCount == pieces.Length)
            Array.Resize(ref pieces, Math.Max(4, pieces.Length * 2));

        pieces[pieceCount] = new(range, bounds, source);
        return pieceCount++;
    }

    /// <summary>Draws a piece in the batch from now on, as it stands now.</summary>
    public void Join(int slot, MeshRenderer renderer, int layer, int sortingOrder)
    {
        ref var piece = ref pieces[slot];
        if (piece.Renderer is null)
            members++;

        piece.Renderer = renderer;
        piece.LayerBit = 1 << layer;
        piece.SortingOrder = sortingOrder;
        piece.SourceVersion = piece.Source.Version;
        layers |= piece.LayerBit;
        if (members == 1)
            Drawing.Add(this);
    }

    public void Leave(int slot)
    {
        ref var piece = ref pieces[slot];
        if (piece.Renderer is null)
            return;

        piece.Renderer = null;
        members--;
        if (members > 0)
            return;

        layers = NoLayers;
        Drawing.Remove(this);
    }

    void IDrawSource.Draw(CameraView view)
    {
        var seen = view.Camera.CullingMask;
        if ((layers & seen) == 0)
            return;

        var drawn = LitMaterials.Of(material, light.Index, light.ScaleOffset);
        var run = new Run(this, view, drawn, CanJoinRanges());
        for (var slot = 0; slot < pieceCount; slot++)
        {
            ref readonly var piece = ref pieces[slot];
            if (piece.Renderer is not { } renderer || (piece.LayerBit & seen) == 0 || !view.Sees(piece.Bounds))
                continue;

            // A piece whose mesh was changed in place no longer matches its triangles here.
            if (piece.Source.Version != piece.SourceVersion)
            {
                renderer.LeaveBatch();
                renderer.DrawAlone(view);
                continue;
            }

            view.AddScenery(piece.Bounds);
            run.Add(piece);
        }

        run.Flush();
    }

    /// <summary>
    /// Whether the view's order would put neighbouring pieces next to each other anyway: it orders solid draws by
    /// their material, mesh and first index, but blended ones by distance and silhouettes by piece.
    /// </summary>
    private bool CanJoinRanges() =>
        material.Shader.Kind != ShaderKind.UI
        && !material.Facts.HasPhantom
        && !material.Blends
        && material.RenderQueue <= RenderQueues.LastSolid;

    /// <summary>A piece's triangles in the joined mesh, its box, and the renderer that keeps it here, if any.</summary>
    private struct Piece(IndexRange range, Bounds bounds, Mesh source)
    {
        public readonly IndexRange Range = range;
        public readonly Bounds Bounds = bounds;
        public readonly Mesh Source = source;
        public MeshRenderer? Renderer;
        public int SourceVersion;
        public int LayerBit;
        public int SortingOrder;
    }

    /// <summary>Pieces in view that follow one another in the mesh, and in the same sorting order.</summary>
    private ref struct Run(SceneryBatch batch, CameraView view, Material drawn, bool joins)
    {
        private IndexRange range;
        private Vector3 center;
        private int sortingOrder;

        public void Add(in Piece piece)
        {
            if (joins && range.Count > 0 && range.End == piece.Range.Start && sortingOrder == piece.SortingOrder)
            {
                range = new(range.Start, range.Count + piece.Range.Count);
                return;
            }

            Flush();
            (range, center, sortingOrder) = (piece.Range, piece.Bounds.Center, piece.SortingOrder);
        }

        public void Flush()
        {
            if (range.Count > 0)
                view.Add(new(batch.Mesh, range, drawn, Matrix4x4.Identity), center, sortingOrder);

            range = default;
        }
    }
}

/// <summary>The picture of baked light that a renderer names, and where its lightmap coordinates lie in it.</summary>
internal readonly record struct BakedLight(int Index, Vector4 ScaleOffset);
