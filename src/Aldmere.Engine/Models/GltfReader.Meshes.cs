/*
 * Turns glTF meshes into engine meshes, one sub-mesh for each primitive. ReadWithSimpler reads a
 * mesh and links its simpler versions behind it; ReadMesh gathers vertices, indices and bone
 * weights from the primitives into shared lists and fills the mesh from them. Positions, normals
 * and bind poses are all mirrored through GltfSpace, and the triangles are reversed to match, so a
 * change to one of these needs the others changed too.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using GltfMesh = SharpGLTF.Schema2.Mesh;

namespace Aldmere.Engine;

public sealed partial class GltfReader
{
    /// <summary>
    /// The key in a mesh's extras of the index of its simpler version, which no node draws by itself. A simpler
    /// version may name its own, the far one.
    /// </summary>
    public const string SimplerMesh = "simpler";

    /// <summary>The most versions of one mesh that are read, itself among them: finer, simpler and far.</summary>
    private const int MostVersions = 3;

    /// <summary>
    /// The skin is part of the key because weights and bind poses depend on it: one mesh under two
    /// skins becomes two.
    /// </summary>
    private readonly Dictionary<(GltfMesh, Skin?), Mesh> meshes = [];

    /// <summary>A mesh with its simpler versions, where it has ones that can stand in for it part for part.</summary>
    private static Mesh ReadWithSimpler((GltfMesh Mesh, Skin? Skin) source)
    {
        var mesh = ReadMesh(source);
        var finer = mesh;
        // Starts with the mesh itself, so a mesh that names itself, or a ring of meshes, ends the
        // chain.
        List<int> seen = [source.Mesh.LogicalIndex];
        var all = source.Mesh.LogicalParent.LogicalMeshes;
        // If mesh 0 names 1, 1 names 2 and 2 names 3, then 1 and 2 are linked and 3 is left out,
        // as three versions have been seen.
        for (var next = SimplerOf(source.Mesh); seen.Count < MostVersions; next = SimplerOf(all[next]))
        {
            if (next < 0 || next >= all.Count || seen.Contains(next))
                break;

            var simpler = ReadMesh((all[next], source.Skin));
            // A node has one list of materials and one of bones for every version, so their counts
            // must agree with the first mesh.
            if (simpler.SubMeshCount != mesh.SubMeshCount || simpler.BindPoses.Length != mesh.BindPoses.Length)
                break;

            finer.Simpler = simpler;
            finer = simpler;
            seen.Add(next);
        }

        return mesh;
    }

    /// <summary>
    /// Gives -1 when the extras are no object, the key is absent or its value is no whole number;
    /// the caller takes that as the end of the chain.
    /// </summary>
    private static int SimplerOf(GltfMesh mesh) =>
        (mesh.Extras as JsonObject)?[SimplerMesh] is JsonValue value && value.TryGetValue(out int index) ? index : -1;

    private static Mesh ReadMesh((GltfMesh Mesh, Skin? Skin) source)
    {
        var mesh = new Mesh { Name = source.Mesh.Name ?? "" };
        var builder = new MeshBuilder();
        var weights = new List<BoneWeight>();
        var subMeshes = new List<int[]>();
        foreach (var primitive in source.Mesh.Primitives)
        {
            // Indices count from zero within a primitive, but the vertices share one list. After a
            // first primitive of 24 vertices, index 0 of the second becomes 24.
            var first = builder.VertexCount;
            var count = AddVertices(builder, primitive);
            subMeshes.Add([.. IndicesOf(primitive, count).Select(index => first + index)]);
            // Added in the order of the vertices, so that the weight at a place belongs to the
            // vertex at that place.
            if (source.Skin is { } skin)
                weights.AddRange(WeightsOf(primitive, count, skin.JointsCount));
        }

        builder.FillVertices(mesh);
        foreach (var indices in subMeshes)
            mesh.AddSubMesh(indices);

        // One primitive without normals is enough to recalculate them for the mesh, because
        // AddVertices gave its vertices a mere upward placeholder.
        if (source.Mesh.Primitives.Any(primitive => primitive.GetVertexAccessor("NORMAL") is null))
            mesh.RecalculateNormals();

        mesh.SetBoneWeights(CollectionsMarshal.AsSpan(weights));
        mesh.BindPoses =
        [
            .. Enumerable
                .Range(0, source.Skin?.JointsCount ?? 0)
                .Select(joint => GltfSpace.Mirror(source.Skin!.GetJoint(joint).InverseBindMatrix)),
        ];
        return mesh;
    }

    private static int AddVertices(MeshBuilder builder, MeshPrimitive primitive)
    {
        // Positions set the number of vertices. The other attributes may be missing and then get
        // defaults in the loop: white, an upward normal and a zero uv before flipping.
        var positions = primitive.GetVertexAccessor("POSITION").AsVector3Array();
        var normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
        var uvs = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        var lightmapUvs = primitive.GetVertexAccessor("TEXCOORD_1")?.AsVector2Array();
        var colors = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();

        // The game sets a figure's _Color to white, so the material's own colour goes into the vertices.
        var tint = BaseColorOf(primitive.Material)?.Color ?? Vector4.One;
        for (var i = 0; i < positions.Count; i++)
        {
            // The colours are multiplied as amounts of light and only then encoded: 0.5 times 0.5
            // is 0.25, which a screen shows as about 0.54.
            var color = GltfSpace.ToScreenColor((colors?[i] ?? Vector4.One) * tint);
            var (position, normal) = (GltfSpace.Mirror(positions[i]), GltfSpace.Mirror(normals?[i] ?? Vector3.UnitY));
            var uv = GltfSpace.FlipUv(uvs?[i] ?? default);
            if (lightmapUvs is null)
                builder.AddVertex(position, normal, uv, color);
            else
                builder.AddVertex(position, normal, uv, color, GltfSpace.FlipUv(lightmapUvs[i]));
        }

        return positions.Count;
    }

    /// <summary>Mirroring turns triangles inside out, so each is taken the other way round.</summary>
    private static IEnumerable<int> IndicesOf(MeshPrimitive primitive, int vertexCount) =>
        primitive
            .GetTriangleIndices()
            .SelectMany(triangle => new[] { triangle.A, triangle.C, triangle.B })
            .Select(index =>
                (uint)index < vertexCount ? index : throw new InvalidDataException("A triangle has no such vertex.")
            );

    private static IEnumerable<BoneWeight> WeightsOf(MeshPrimitive primitive, int vertexCount, int boneCount)
    {
        var bones = primitive.GetVertexAccessor("JOINTS_0")?.AsVector4Array();
        var shares = primitive.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array();
        for (var i = 0; i < vertexCount; i++)
        {
            // The shares are divided by their sum so that they add up to 1: (2, 1, 1, 0) becomes
            // (0.5, 0.25, 0.25, 0). With no sum to divide by, the first bone takes the whole
            // weight.
            var total = shares is null ? 0 : Vector4.Sum(shares[i]);
            // Bone numbers are held within the skin: with 20 bones, 25 becomes 19.
            yield return new(
                Vector4.Clamp(bones?[i] ?? default, default, new(boneCount - 1)),
                total > 0 ? shares![i] / total : Vector4.UnitX
            );
        }
    }
}
