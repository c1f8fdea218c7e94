namespace Aldmere.Engine.Tests;

/// <summary>Starts each drawing test in an empty engine with a camera at the origin looking along +z.</summary>
public abstract class DrawingTest
{
    protected readonly Camera camera;
    protected readonly GameObject root;

    protected DrawingTest()
    {
        EngineLoop.Reset();
        camera = new GameObject("Camera").AddComponent<Camera>();
        root = new GameObject("Root");
    }

    protected static float Centre(DrawCommand command) =>
        command.Mesh.Vertices.ToArray().Average(vertex => Vector3.Transform(vertex, command.Placement).Z);

    protected static Mesh QuadMesh()
    {
        var mesh = new Mesh();
        mesh.SetVertices(Mesh.Quad.Vertices);
        mesh.SetTriangles(Mesh.Quad.Triangles);
        return mesh;
    }

    /// <summary>A quad at a height, its triangles given some times over, moved by one bone.</summary>
    protected static Mesh SkinnedQuads(float height, int times)
    {
        var mesh = new Mesh { BindPoses = [Matrix4x4.Identity] };
        mesh.SetVertices([.. Mesh.Quad.Vertices.ToArray().Select(vertex => vertex + new Vector3(0, height, 0))]);
        mesh.SetBoneWeights([.. Enumerable.Repeat(new BoneWeight(default, Vector4.UnitX), mesh.VertexCount)]);
        mesh.SetTriangles([.. Enumerable.Repeat(Mesh.Quad.Triangles.ToArray(), times).SelectMany(quad => quad)]);
        return mesh;
    }

    protected static DrawCommand[] Drawn() => Drawing.Collect().Commands.ToArray();

    protected MeshRenderer Add(string name, Shader shader, int queue, float z = 5)
    {
        var renderer = new GameObject(name, root.Transform).AddComponent<MeshRenderer>();
        renderer.Transform.Position = new(0, 0, z);
        renderer.SharedMesh = Mesh.Quad;
        // Each draw looks a little different, so that none is joined with the next.
        renderer.SharedMaterial = new(shader)
        {
            Name = name,
            RenderQueue = queue,
            MainTextureOffset = new(root.Transform.ChildCount, 0),
        };
        return renderer;
    }
}
