using System.Runtime.InteropServices;

namespace Aldmere.Engine;

/// <summary>
/// Joins small rigid draws that come one after another in a camera's order and draw alike, such as the ground
/// shadows of units or the name tags over them, into one draw of a mesh placed in the world. The order is the same,
/// so what lies over what is unchanged. The meshes are refilled each frame, without allocating once grown.
/// </summary>
internal sealed class SmallDrawRuns
{
    /// <summary>Larger meshes are drawn by themselves, since copying them would cost more than their draw.</summary>
    private const int MostVertices = 256;

    private readonly List<DrawCommand> run = [];
    private readonly List<Mesh> meshes = [];
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector3> outlineNormals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color32> colors = [];
    private readonly List<int> triangles = [];
    private int used;

    /// <summary>Lets the meshes be refilled, once the draw lists that used them are done with.</summary>
    public void Begin() => used = 0;

    /// <summary>Adds a draw to the list, held back while the draws that follow may join it.</summary>
    public void Add(DrawList list, in DrawCommand command)
    {
        // The camera's order is settled, so draws of other queues that come together join as well.
        if (run.Count > 0 && !(IsJoinable(command) && command.Material.DrawsLike(run[0].Material)))
            Flush(list);

        if (IsJoinable(command))
            run.Add(command);
        else
            list.Add(command);
    }

    public void Flush(DrawList list)
    {
        if (run.Count == 1)
            list.Add(run[0]);
        else if (run.Count > 1)
            list.Add(new(Joined(), new(0, triangles.Count), run[0].Material, Matrix4x4.Identity));

        run.Clear();
    }

    /// <summary>
    /// Whether a draw may be moved into the world's space: a rigid one whose shader does not read the mesh's own
    /// space, as clipping, masks, the sky and dissolving do. Unlit ones draw both sides and read no normals, so they
    /// may be mirrored or flat, as widgets are; any other must keep its triangles' fronts and its normals.
    /// </summary>
    private static bool IsJoinable(in DrawCommand command)
    {
        var material = command.Material;
        return command.Bones.Count == 0
            && !command.IsPhantom
            && command.Mesh.VertexCount <= MostVertices
            && (IsUnlit(material.Shader.Kind) || command.Placement.GetDeterminant() > 0)
            && material.Shader.Kind != ShaderKind.Sky
            && material.GetFloat(ShaderProperty.SliceAmount) <= 0
            && material.GetVector(ShaderProperty.ClipRect) == Vector4.Zero
            && material.GetTexture(ShaderProperty.MaskTexture) is null;
    }

    private static bool IsOutlined(Material material) =>
        material.Shader.Kind == ShaderKind.OutlineFill
        || (material.Shader.Kind == ShaderKind.Toon && material.GetFloat(ShaderProperty.Outline) > 0);

    private static bool IsUnlit(ShaderKind kind) => kind is ShaderKind.UI or ShaderKind.Unlit or ShaderKind.Additive;

    private Mesh Joined()
    {
        positions.Clear();
        normals.Clear();
        outlineNormals.Clear();
        uvs.Clear();
        colors.Clear();
        triangles.Clear();
        var isOutlined = IsOutlined(run[0].Material);
        foreach (var command in run)
        {
            var mesh = command.Mesh;
            var first = positions.Count;
            var vertices = mesh.Vertices;
            var ownNormals = mesh.Normals;
            var ownUvs = mesh.Uvs;
            var ownColors = mesh.Colors;

            // Each piece's outline is its own, as when it is drawn by itself, and welding them anew would cost more.
            var ownOutline = isOutlined && !ownNormals.IsEmpty ? mesh.OutlineNormals : [];
            for (var i = 0; i < vertices.Length; i++)
            {
                positions.Add(Vector3.Transform(vertices[i], command.Placement));
                var normal = i < ownNormals.Length ? ownNormals[i] : Vector3.UnitY;
                normals.Add(Vector3.TransformNormal(normal, command.Placement));
                outlineNormals.Add(
                    Vector3.TransformNormal(i < ownOutline.Length ? ownOutline[i] : normal, command.Placement)
                );
                uvs.Add(i < ownUvs.Length ? ownUvs[i] : default);
                colors.Add(i < ownColors.Length ? ownColors[i] : new(255, 255, 255, 255));
            }

            foreach (var index in mesh.Triangles.Slice(command.Indices.Start, command.Indices.Count))
                triangles.Add(first + index);
        }

        if (used == meshes.Count)
            meshes.Add(new() { Name = "Joined small draws" });

        var joined = meshes[used++];
        joined.SetVertices(CollectionsMarshal.AsSpan(positions));
        joined.SetNormals(CollectionsMarshal.AsSpan(normals));
        joined.SetOutlineNormals(CollectionsMarshal.AsSpan(outlineNormals));
        joined.SetUvs(CollectionsMarshal.AsSpan(uvs));
        joined.SetColors(CollectionsMarshal.AsSpan(colors));
        joined.SetBoneWeights([]);
        joined.SetTriangles(CollectionsMarshal.AsSpan(triangles));
        return joined;
    }
}
