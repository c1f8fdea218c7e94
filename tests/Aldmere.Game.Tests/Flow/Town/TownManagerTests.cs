/*
 * Covers the town's NPC root, its switching between maps and the figures placed in it.
 * DummyNpcState gets its model through OnCompletedLoad, which the tests call themselves with a
 * small skinned Figure instead of loading one. Whether CreateNpcRoot was called first decides
 * where a figure ends up in the scene.
 */
namespace Aldmere.Tests;

public class TownManagerTests : SceneTest
{
    private static TownManager Town => TownManager.Instance;

    [Fact]
    public void TheNpcRootIsMadeOnceAndHiddenWheneverAnExtraMapIsShown()
    {
        Town.CreateNpcRoot();
        var first = Town.NpcRoot;
        Town.CreateNpcRoot();
        Assert.Same(first, Town.NpcRoot);

        // The flags ask for the raid map and the PvP map. Either one hides the town's NPCs, and
        // the root comes back when both are false.
        foreach (
            var (raid, pvp, isTownShown) in new[] { (true, true, false), (false, true, false), (false, false, true) }
        )
        {
            Town.SwitchMap(raid, pvp);
            Assert.Equal(isTownShown, first!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void ClearingAnEmptyTownLeavesNoRootAndNoMap()
    {
        Town.CreateNpcRoot();

        // No map was loaded, so Clear must cope with a missing map loader while it removes the
        // root.
        Town.Clear();

        Assert.Null(Town.NpcRoot);
        Assert.Null(Town.MainMapLoader);
        Assert.False(Town.IsPvPMapLoader);
    }

    [Fact]
    public void AStandingFigureIsPlacedUnderTheTownAndFrozenInItsPoseOneFrameLater()
    {
        Town.CreateNpcRoot();
        var npc = GameStateManager.Instance.AddSubState<DummyNpcState>(
            "Guard_Normal_Stand",
            new Vector3(2, 0, 3),
            new Vector3(0, 90, 0),
            new Vector3(0.9f)
        );

        npc.OnCompletedLoad(Figure(), []);
        var figure = npc.NpcObject!;
        Assert.Same(Town.NpcRoot, figure.Transform.Parent);
        Assert.Equal(GameConf.layer_Monster, figure.Layer);
        Assert.NotNull(figure.GetComponent<CapsuleCollider>());

        // Freezing waits for a later frame, so the skins are checked only after stepping.
        Frames(2);
        // The skinned renderers are gone, and the body is now drawn by a plain MeshRenderer that
        // no longer follows its bone.
        Assert.Empty(figure.GetComponentsInChildren<SkinnedMeshRenderer>());
        Assert.NotNull(figure.Transform.Find("Body")!.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void AFigureThatDoesNotStandKeepsItsSkinAndWithoutATownStaysAtTheRoot()
    {
        // This name has no "Stand" in it, unlike the guard's, and no NPC root was created before
        // the figure loads.
        var npc = GameStateManager.Instance.AddSubState<DummyNpcState>(
            "Quartermaster",
            Vector3.Zero,
            Vector3.Zero,
            Vector3.One
        );

        npc.OnCompletedLoad(Figure(), []);
        var figure = npc.NpcObject!;
        Frames(2);

        Assert.Null(figure.Transform.Parent);
        Assert.Equal(2, figure.GetComponentsInChildren<SkinnedMeshRenderer>().Length);
    }

    // A body and a shadow, each skinned to one bone.
    private static GameObject Figure()
    {
        var root = GameObject.CreateTemplate("Figure");
        var bone = new GameObject("Bip001", root.Transform);
        foreach (var part in new[] { "Body", "Shadow" })
        {
            // One bind pose for the one bone. The weights below tie all three vertices fully to
            // bone 0, so the skin is complete enough to be turned into a plain mesh.
            var mesh = new Mesh { BindPoses = [Matrix4x4.Identity] };
            mesh.SetVertices([Vector3.Zero, Vector3.UnitY, Vector3.UnitX]);
            mesh.SetBoneWeights([.. Enumerable.Repeat(new BoneWeight(Vector4.Zero, new(1, 0, 0, 0)), 3)]);
            mesh.SetTriangles([0, 1, 2]);
            var skin = new GameObject(part, root.Transform).AddComponent<SkinnedMeshRenderer>();
            skin.SharedMesh = mesh;
            skin.Bones = [bone.Transform];
        }

        root.FinishBuilding();
        return root;
    }
}
