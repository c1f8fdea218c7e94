namespace Aldmere.Tests.UI.Rewards;

/// <summary>The capsule machine as built: its capsules, meshes among the interface's sprites, draw after them.</summary>
public sealed class GachaMachineDrawingTests : BuiltContent
{
    private static readonly string[] Machines =
    [
        "Fx_Gatch_Event_Card_Gold_01",
        "Fx_Gatch_Event_Card_Gold_02",
        "Fx_Gatch_Event_Card_Silver_01",
    ];

    /// <summary>
    /// The draw calls that a busy screen's panels number up from the queue of blended draws; capsules queued among them
    /// drew behind the dome on some window sizes.
    /// </summary>
    private const int BusyScreenDrawCalls = 400;

    [Fact]
    public void EveryCapsuleAndEveryGradesColourDrawsAfterTheInterfacesPanels()
    {
        AddUIRoot();
        Assert.All(Machines, AssertCapsulesDrawLast);
    }

    private static void AssertCapsulesDrawLast(string name)
    {
        var machine = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Effect,
            CardOpenEffectState.MachinePath + name
        )!;
        var controller = machine.GetComponent<GachamacineController>()!;
        Material[] capsules =
        [
            .. machine.GetComponentsInChildren<MeshRenderer>(true).Select(renderer => renderer.Material!),
            .. controller.capsuleMaterials.OfType<Material>(),
        ];

        Assert.NotEmpty(capsules);
        Assert.All(
            capsules,
            material => Assert.True(material.RenderQueue > RenderQueues.Transparent + BusyScreenDrawCalls)
        );
    }
}
