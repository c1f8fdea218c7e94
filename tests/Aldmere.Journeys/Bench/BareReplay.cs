using System.Runtime.InteropServices;
using Aldmere.Host;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Material = Raylib_cs.Material;
using Mesh = Aldmere.Engine.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace Aldmere.Journeys;

/// <summary>
/// A frame's recorded draw calls, drawn again by Raylib alone: the same triangles, in the same order, at the same
/// places, with Raylib's plain material. It is the least that drawing that frame can cost on this machine. A skinned
/// draw's vertices are placed by its bones once, as the frame posed them, so that each figure, and each copy of a draw
/// of many, stands where the frame showed it.
/// </summary>
internal sealed unsafe class BareReplay : IDisposable
{
    /// <summary>Raylib's meshes count their vertices in 16 bits.</summary>
    private const int MostVertices = ushort.MaxValue;

    // Raylib's names for the faces that culling leaves out.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly List<(List<RaylibMesh> Pieces, DrawnCall Call)> draws = [];
    private readonly List<RaylibMesh> uploaded = [];
    private readonly Material material = Raylib.LoadMaterialDefault();

    public BareReplay(IReadOnlyList<DrawnCall> calls)
    {
        // An outline shares its figure's triangles and bones.
        Dictionary<(Mesh, IndexRange, IReadOnlyList<Matrix4x4>), List<RaylibMesh>> known = [];
        foreach (var call in calls)
        {
            var key = (call.Mesh, call.Indices, call.Bones);
            if (!known.TryGetValue(key, out var pieces))
                known[key] = pieces = Upload(call.Mesh, call.Indices, call.Bones);

            draws.Add((pieces, call.Bones.Count > 0 ? call with { Placement = Matrix4x4.Identity } : call));
        }
    }

    /// <summary>Draws the frame into the window's back buffer, and shows it unless told not to.</summary>
    public void Draw(bool show = true)
    {
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        var number = 0;
        foreach (var (pieces, call) in draws)
        {
            // Each draw has a shade of its own, so that a picture of the replay shows what it drew.
            material.Maps[0].Color = ShadeOf(++number);
            Rlgl.Viewport(call.Area.X, call.Area.Y, call.Area.Width, call.Area.Height);
            Cull(call.Cull);

            // Raylib reads its matrices the other way round from the engine's.
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(call.Projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(call.View));
            var placement = Matrix4x4.Transpose(call.Placement);
            foreach (var piece in pieces)
                Raylib.DrawMesh(piece, material, placement);
        }

        Rlgl.DrawRenderBatchActive();
        if (show)
            Raylib.SwapScreenBuffer();
    }

    private static void Cull(Host.Cull cull)
    {
        if (cull == Host.Cull.None)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }

        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(cull == Host.Cull.Front ? CullFront : CullBack);
    }

    private static Color ShadeOf(int number) =>
        new((byte)(number * 67 % 256), (byte)(number * 131 % 256), (byte)(number * 29 % 256), byte.MaxValue);

    public void Dispose()
    {
        foreach (var mesh in uploaded)
            Raylib.UnloadMesh(mesh);

        // The default material's shader and texture are Raylib's own, and stay.
        Raylib.MemFree(material.Maps);
    }

    /// <summary>
    /// Copies the positions of the range's triangles into meshes of Raylib's, as few as its limit allows; in the world,
    /// where bones place them.
    /// </summary>
    private List<RaylibMesh> Upload(Mesh mesh, IndexRange range, IReadOnlyList<Matrix4x4> bones)
    {
        List<RaylibMesh> pieces = [];
        var source = mesh.Triangles.Slice(range.Start, range.Count);
        var vertices = mesh.Vertices;
        Dictionary<int, ushort> local = [];
        List<Vector3> positions = [];
        List<ushort> indices = [];
        for (var corner = 0; corner + 2 < source.Length; corner += 3)
        {
            if (positions.Count + 3 > MostVertices)
                Flush();

            for (var i = 0; i < 3; i++)
            {
                var index = source[corner + i];
                if (!local.TryGetValue(index, out var number))
                {
                    local[index] = number = (ushort)positions.Count;
                    positions.Add(bones.Count > 0 ? Posed(mesh, index, bones) : vertices[index]);
                }

                indices.Add(number);
            }
        }

        Flush();
        return pieces;

        void Flush()
        {
            if (indices.Count > 0)
                pieces.Add(Send(positions, indices));

            local.Clear();
            positions.Clear();
            indices.Clear();
        }
    }

    /// <summary>Where a vertex stood: its bones' placements of it, in the shares of its weights.</summary>
    internal static Vector3 Posed(Mesh mesh, int index, IReadOnlyList<Matrix4x4> bones)
    {
        var vertex = mesh.Vertices[index];
        var weight = mesh.BoneWeights[index];
        var posed = Vector3.Zero;
        for (var k = 0; k < 4; k++)
        {
            var bone = (int)weight.Bones[k];
            if (weight.Weights[k] > 0 && bone < bones.Count)
                posed += Vector3.Transform(vertex, bones[bone]) * weight.Weights[k];
        }

        return posed;
    }

    private RaylibMesh Send(List<Vector3> positions, List<ushort> indices)
    {
        var mesh = new RaylibMesh
        {
            VertexCount = positions.Count,
            TriangleCount = indices.Count / 3,
            Vertices = (float*)Copy(CollectionsMarshal.AsSpan(positions)),
            Indices = (ushort*)Copy(CollectionsMarshal.AsSpan(indices)),
        };
        Raylib.UploadMesh(ref mesh, false);
        uploaded.Add(mesh);
        return mesh;
    }

    /// <summary>A copy in Raylib's own memory, which it frees with the mesh.</summary>
    private static void* Copy<T>(ReadOnlySpan<T> values)
        where T : unmanaged
    {
        var bytes = (uint)(values.Length * sizeof(T));
        var copy = Raylib.MemAlloc(bytes);
        fixed (T* start = values)
            Buffer.MemoryCopy(start, copy, bytes, bytes);

        return copy;
    }
}
