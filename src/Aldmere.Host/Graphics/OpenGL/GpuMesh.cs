/*
 * Keeps one mesh in device memory: its vertex streams lie end to end in one buffer, its indices in
 * another, and a vertex array remembers the layout. Bind is called before drawing and uploads only
 * when the copy is out of date. Streams that the mesh lacks are switched off, so shaders read the
 * constants from SetFallbacks instead.
 */
namespace Aldmere.Host;

/// <summary>A mesh's copy on the graphics device.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    // The attribute locations of surface.vert.
    private const int Position = 0;
    private const int Normal = 1;
    private const int Uv = 2;
    private const int Tint = 3;
    private const int BoneNumbers = 4;
    private const int BoneShares = 5;
    private const int OutlineNormal = 6;
    private const int LightmapUv = 7;

    private readonly int vertexArray = Gl.Make(Gl.GenVertexArrays);
    private readonly int vertexBuffer = Gl.Make(Gl.GenBuffers);
    private readonly int indexBuffer = Gl.Make(Gl.GenBuffers);
    /// <summary>
    /// Starts at a number that no mesh version may have, so that the first Bind uploads.
    /// </summary>
    private int version = -1;
    private bool hasOutline;
    private int filled;

    /// <summary>Whether each vertex of the mesh as last sent follows one bone alone, wholly.</summary>
    public bool FollowsOneBone { get; private set; }

    /// <summary>Sets what the shaders read for the streams that a mesh lacks.</summary>
    public static void SetFallbacks()
    {
        // These constants belong to the context and not to a vertex array, so one call serves all
        // meshes. Positions and bones have none.
        Gl.VertexAttrib4f(Normal, 0, 1, 0, 0);
        Gl.VertexAttrib4f(Uv, 0, 0, 0, 0);
        Gl.VertexAttrib4f(LightmapUv, 0, 0, 0, 0);
        Gl.VertexAttrib4f(Tint, 1, 1, 1, 1);
        Gl.VertexAttrib4f(OutlineNormal, 0, 1, 0, 0);
    }

    /// <summary>
    /// Makes the mesh the one that is drawn. Outline normals are costly, and are sent only once asked for.
    /// </summary>
    public void Bind(Mesh mesh, bool forOutline)
    {
        Gl.BindVertexArray(vertexArray);
        // The vertex array is bound before this test because Upload records its layout and index
        // buffer in it. For one version, binds without, with and again without an outline upload,
        // upload and return.
        if (version == mesh.Version && (hasOutline || !forOutline))
            return;

        version = mesh.Version;
        // Once set it stays set, so draws with and without outlines can alternate without
        // uploading each time.
        hasOutline |= forOutline;
        Upload(mesh);
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, vertexArray);
        Gl.Free(Gl.DeleteBuffers, vertexBuffer);
        Gl.Free(Gl.DeleteBuffers, indexBuffer);
    }

    private void Upload(Mesh mesh)
    {
        var outline = hasOutline ? mesh.OutlineNormals : [];
        var size =
            SizeOf(mesh.Vertices)
            + SizeOf(mesh.Normals)
            + SizeOf(outline)
            + SizeOf(mesh.Uvs)
            + SizeOf(mesh.LightmapUvs)
            + SizeOf(mesh.Colors)
            + SizeOf(mesh.BoneWeights);
        // The size must count the same streams as are appended below. With 100 vertices, normals
        // and uvs it is 1200 + 1200 + 800 = 3200 bytes, and the streams start at 0, 1200 and 2400.
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        Gl.BufferData(Gl.ArrayBuffer, size, null, Gl.DynamicDraw);
        filled = 0;
        Describe<Vector3>(Position, 3, Append(mesh.Vertices));
        Describe<Vector3>(Normal, 3, Append(mesh.Normals));
        Describe<Vector3>(OutlineNormal, 3, Append(outline));
        Describe<Vector2>(Uv, 2, Append(mesh.Uvs));
        Describe<Vector2>(LightmapUv, 2, Append(mesh.LightmapUvs));
        Describe<Color32>(Tint, 4, Append(mesh.Colors), Gl.UnsignedByte);

        // The empty case is tested here because AllFollowOneBone is true of no weights.
        FollowsOneBone = !mesh.BoneWeights.IsEmpty && AllFollowOneBone(mesh.BoneWeights);
        var weights = Append(mesh.BoneWeights);
        Describe<BoneWeight>(BoneNumbers, 4, weights);
        // Numbers and shares are interleaved in one stream, the shares 16 bytes into each element.
        // A null offset stays null when added to, so both attributes are switched off together.
        Describe<BoneWeight>(BoneShares, 4, weights + sizeof(Vector4));

        Gl.BindBuffer(Gl.IndexBuffer, indexBuffer);
        fixed (int* indices = mesh.Triangles)
            Gl.BufferData(Gl.IndexBuffer, SizeOf(mesh.Triangles), indices, Gl.DynamicDraw);
    }

    private static bool AllFollowOneBone(ReadOnlySpan<BoneWeight> weights)
    {
        foreach (var weight in weights)
        {
            // The match is exact: a whole share in the second slot, (0, 1, 0, 0), fails as a blend
            // does.
            if (weight.Weights != Vector4.UnitX)
                return false;
        }

        return true;
    }

    /// <summary>Copies a stream into the vertex buffer and gives its offset, or null for an empty one.</summary>
    private int? Append<T>(ReadOnlySpan<T> stream)
        where T : unmanaged
    {
        if (stream.IsEmpty)
            return null;

        var offset = filled;
        filled += SizeOf(stream);
        fixed (T* values = stream)
            Gl.BufferSubData(Gl.ArrayBuffer, offset, SizeOf(stream), values);

        return offset;
    }

    private static void Describe<T>(int attribute, int components, int? offset, int type = Gl.Float)
        where T : unmanaged
    {
        // Absence is null and not 0, since 0 is where the first stream starts.
        if (offset is not { } start)
        {
            Gl.DisableVertexAttribArray(attribute);
            return;
        }

        Gl.EnableVertexAttribArray(attribute);
        // Ties the attribute to the array buffer bound at this moment. Types other than float are
        // normalized, so a colour byte of 255 reads as 1.
        Gl.VertexAttribPointer(attribute, components, type, Convert.ToByte(type != Gl.Float), sizeof(T), start);
    }

    private static int SizeOf<T>(ReadOnlySpan<T> stream)
        where T : unmanaged => stream.Length * sizeof(T);
}
