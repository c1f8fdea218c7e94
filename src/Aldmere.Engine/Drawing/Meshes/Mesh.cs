using System.Runtime.InteropServices;

namespace Aldmere.Engine;

/// <summary>
/// Triangles, whose front is the side from which they run clockwise. Only positions are needed; a stream that is
/// shorter than they are is ignored. Refilling a mesh allocates nothing once it has grown to its size.
/// </summary>
public sealed partial class Mesh : EngineObject
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector3> outlineNormals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Vector2> lightmapUvs = [];
    private readonly List<Color32> colors = [];
    private readonly List<BoneWeight> boneWeights = [];
    private readonly List<int> triangles = [];
    private readonly List<IndexRange> subMeshes = [];
    private Bounds? bounds;
    private Mesh? simpler;
    private int simplerOfVersion;

    public ReadOnlySpan<Vector3> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<Vector3> Normals => PerVertex(normals);

    public ReadOnlySpan<Vector2> Uvs => PerVertex(uvs);

    /// <summary>Where each vertex lies in the baked light of its map, before the renderer's own scale and offset.</summary>
    public ReadOnlySpan<Vector2> LightmapUvs => PerVertex(lightmapUvs);

    public ReadOnlySpan<Color32> Colors => PerVertex(colors);

    public ReadOnlySpan<BoneWeight> BoneWeights => PerVertex(boneWeights);

    /// <summary>The indices of all sub-meshes, one after another.</summary>
    public ReadOnlySpan<int> Triangles => CollectionsMarshal.AsSpan(triangles);

    /// <summary>For each bone, the step from the mesh's space into the bone's own at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>Each vertex's direction of growing u, with the handedness in w. No shader needs them.</summary>
    public Vector4[] Tangents { get; set; } = [];

    public int VertexCount => vertices.Count;

    public int SubMeshCount => subMeshes.Count;

    public Bounds Bounds => bounds ??= Measure();

    /// <summary>
    /// Grows with every change, so that the graphics device knows when to look again; writing what a stream holds
    /// already is no change.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>
    /// A lighter mesh with the same sub-meshes and bones, which cameras draw instead where this one is small on the
    /// screen; its own simpler version is the far one, for where it is smaller still. It no longer stands in once this
    /// mesh changes, and a copy has none.
    /// </summary>
    public Mesh? Simpler
    {
        get => simpler is not null && simplerOfVersion == Version ? simpler : null;
        set
        {
            simpler = value;
            simplerOfVersion = Version;
        }
    }

    public void Clear()
    {
        SetVertices([]);
        SetNormals([]);
        SetUvs([]);
        SetLightmapUvs([]);
        SetColors([]);
        SetBoneWeights([]);
        SetTriangles([]);
    }

    public void SetVertices(ReadOnlySpan<Vector3> values)
    {
        if (!Replace(vertices, values))
            return;

        outlineNormals.Clear();
        bounds = null;
    }

    /// <summary>Writes positions over those from a vertex on; the mesh keeps its size.</summary>
    public void SetVertices(int start, ReadOnlySpan<Vector3> values)
    {
        if (!Overwrite(vertices, start, values))
            return;

        outlineNormals.Clear();
        bounds = null;
    }

    public void SetNormals(ReadOnlySpan<Vector3> values)
    {
        if (Replace(normals, values))
            outlineNormals.Clear();
    }

    public void SetUvs(ReadOnlySpan<Vector2> values) => Replace(uvs, values);

    public void SetLightmapUvs(ReadOnlySpan<Vector2> values) => Replace(lightmapUvs, values);

    public void SetColors(ReadOnlySpan<Color32> values) => Replace(colors, values);

    /// <inheritdoc cref="SetVertices(int, ReadOnlySpan{Vector3})"/>
    public void SetUvs(int start, ReadOnlySpan<Vector2> values) => Overwrite(uvs, start, values);

    /// <inheritdoc cref="SetVertices(int, ReadOnlySpan{Vector3})"/>
    public void SetColors(int start, ReadOnlySpan<Color32> values) => Overwrite(colors, start, values);

    public void SetBoneWeights(ReadOnlySpan<BoneWeight> values) => Replace(boneWeights, values);

    /// <summary>Makes these the only triangles, as one sub-mesh.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices)
    {
        if (subMeshes is [{ Start: 0 } only] && only.Count == indices.Length && IsHeld(triangles, indices))
            return;

        triangles.Clear();
        subMeshes.Clear();
        AddSubMesh(indices);
    }

    /// <summary>Adds triangles that are drawn with the next material of a renderer.</summary>
    public void AddSubMesh(ReadOnlySpan<int> indices)
    {
        subMeshes.Add(new(triangles.Count, indices.Length));
        triangles.AddRange(indices);
        Version++;
    }

    /// <summary>The indices that a renderer's material draws. A material beyond the sub-meshes draws all.</summary>
    public IndexRange RangeOf(int material) =>
        material < subMeshes.Count ? subMeshes[material] : new(0, triangles.Count);

    protected override EngineObject CloneAsset()
    {
        var copy = new Mesh { BindPoses = BindPoses };
        copy.SetVertices(Vertices);
        copy.SetNormals(Normals);
        copy.SetUvs(Uvs);
        copy.SetLightmapUvs(LightmapUvs);
        copy.SetColors(Colors);
        copy.SetBoneWeights(BoneWeights);
        copy.triangles.AddRange(triangles);
        copy.subMeshes.AddRange(subMeshes);
        return copy;
    }

    private Bounds Measure()
    {
        var box = new Bounds(vertices.Count > 0 ? vertices[0] : default, default);
        foreach (var vertex in vertices)
            box.Encapsulate(vertex);

        return box;
    }

    private ReadOnlySpan<T> PerVertex<T>(List<T> stream) =>
        stream.Count < vertices.Count ? [] : CollectionsMarshal.AsSpan(stream)[..vertices.Count];

    /// <returns>Whether the stream changed.</returns>
    private bool Overwrite<T>(List<T> stream, int start, ReadOnlySpan<T> values)
        where T : IEquatable<T>
    {
        var place = CollectionsMarshal.AsSpan(stream).Slice(start, values.Length);
        if (place.SequenceEqual(values))
            return false;

        values.CopyTo(place);
        Version++;
        return true;
    }

    /// <returns>Whether the stream changed.</returns>
    private bool Replace<T>(List<T> stream, ReadOnlySpan<T> values)
        where T : IEquatable<T>
    {
        if (IsHeld(stream, values))
            return false;

        CollectionsMarshal.SetCount(stream, values.Length);
        values.CopyTo(CollectionsMarshal.AsSpan(stream));
        Version++;
        return true;
    }

    private static bool IsHeld<T>(List<T> stream, ReadOnlySpan<T> values)
        where T : IEquatable<T> => CollectionsMarshal.AsSpan(stream).SequenceEqual(values);
}

/// <summary>A run of a mesh's indices.</summary>
public readonly record struct IndexRange(int Start, int Count)
{
    public int End => Start + Count;
}

/// <summary>The numbers of the four bones that move a vertex, and the share of each.</summary>
public readonly record struct BoneWeight(Vector4 Bones, Vector4 Weights);
