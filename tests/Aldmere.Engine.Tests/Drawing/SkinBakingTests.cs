/*
 * Checks that BakeMesh turns a skinned mesh, as its bones stand now, into a plain mesh without
 * bone weights. TwoBoneStrip supplies a mesh with one vertex per way of weighting, so each
 * expected position can be worked out by hand.
 */
namespace Aldmere.Engine.Tests;

public sealed class SkinBakingTests
{
    public SkinBakingTests() => EngineLoop.Reset();

    [Fact]
    public void ABakedMeshKeepsThePoseInTheRenderersOwnSpaceAndBlendsSharedVertices()
    {
        var figure = new GameObject("Figure");
        // None of the positions expected below contains this 10, which shows that the bake leaves
        // out where the figure stands.
        figure.Transform.Position = new(10, 0, 0);
        var hip = new GameObject("Hip", figure.Transform);
        var arm = new GameObject("Arm", figure.Transform);
        var skin = new GameObject("Skin", figure.Transform).AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = TwoBoneStrip();
        skin.Bones = [hip.Transform, arm.Transform];
        arm.Transform.LocalPosition = new(0, 2, 0);

        var baked = new Mesh();
        skin.BakeMesh(baked);

        Assert.Equal(new Vector3(0, 0, 0), baked.Vertices[0]);
        Assert.Equal(new Vector3(0, 3, 0), baked.Vertices[1]);
        // The shared vertex rests at 0.5: the hip leaves it there, the arm lifts it to 2.5, and
        // half of each gives 1.5.
        Assert.Equal(new Vector3(0, 1.5f, 0), baked.Vertices[2]);
        Assert.Equal(skin.SharedMesh.Triangles.ToArray(), baked.Triangles.ToArray());
        Assert.True(baked.BoneWeights.IsEmpty);
    }

    [Fact]
    public void WithoutAMeshTheBakeIsEmpty()
    {
        var skin = new GameObject("Skin").AddComponent<SkinnedMeshRenderer>();
        // The target starts with three vertices, so a bake that merely did nothing would fail.
        var baked = TwoBoneStrip();

        skin.BakeMesh(baked);

        Assert.Equal(0, baked.VertexCount);
    }

    // A vertex on the hip, one on the arm, and one that both share equally.
    private static Mesh TwoBoneStrip()
    {
        var mesh = new Mesh { BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity] };
        mesh.SetVertices([new(0, 0, 0), new(0, 1, 0), new(0, 0.5f, 0)]);
        mesh.SetNormals([Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ]);
        // The first vector holds bone indices into Bones, the second their shares, which add up to
        // one.
        mesh.SetBoneWeights([
            new(new(0, 0, 0, 0), new(1, 0, 0, 0)),
            new(new(1, 0, 0, 0), new(1, 0, 0, 0)),
            new(new(0, 1, 0, 0), new(0.5f, 0.5f, 0, 0)),
        ]);
        mesh.SetTriangles([0, 1, 2]);
        return mesh;
    }
}
