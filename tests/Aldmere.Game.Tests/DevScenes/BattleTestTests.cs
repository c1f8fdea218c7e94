/*
 * Checks how the battle test harness lays dummy traps and how a trap plays out over time. The
 * constructor writes small prefabs into a test folder and mounts it, so that the traps can load
 * their collider and effects; the tests then create traps and step the engine loop.
 */
namespace Aldmere.Tests;

public class BattleTestTests : SceneTest
{
    private const string Volume = "<Node><Node name=\"Collider\"><CapsuleCollider isTrigger=\"true\" /></Node></Node>";
    private const string Burst =
        "<Node><ParticleSystem duration=\"0.2\" bursts=\"0 1\" startLifetime=\"0.2\" /></Node>";

    public BattleTestTests()
    {
        Profile.Write("assets/LocalResource/Collider/CylinderRed.prefab", Volume);
        foreach (var name in new[] { "Start", "Life", "Explode" })
            Profile.Write($"assets/Effect/Test/{name}.prefab", Burst);

        Resources.MountFolder(Profile["assets"]);
        ResManager.Instance.Init(false);
    }

    private static DummyHitBoxTrap[] Traps() => EngineObject.FindObjectsOfType<DummyHitBoxTrap>();

    /// <summary>
    /// The count is the total number of traps, with a minimum of one: 3 gives steps 0, 1 and 2,
    /// while 0 and -2 give just the first.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0f, 1, 2 })]
    [InlineData(0, new[] { 0f })]
    [InlineData(-2, new[] { 0f })]
    public void ATrapIsLaidOnceAndThenOnceMoreForEachCopyEachAStepFurtherAndLater(int count, float[] steps)
    {
        var harness = new GameObject("BattleTest").AddComponent<BattleTest>();

        harness.CreateTrap(
            new DummyTrapData
            {
                trap_Radius = 150,
                trap_Offset_Position = new(1, 0, 0),
                trap_Offset_Time = 50,
                trap_Offset_Count = count,
            }
        );

        var traps = Traps().OrderBy(trap => trap.StartDelay).ToArray();
        Assert.Equal(steps, traps.Select(trap => trap.SkillDirObj!.LocalPosition.X));
        // Times are in hundredths of a second, so 50 delays each further trap by 0.5.
        Assert.Equal(steps.Select(step => step * 0.5f), traps.Select(trap => trap.StartDelay));
        Assert.All(traps, trap => Assert.Equal(Vector3.UnitZ, trap.FowardDir));
    }

    [Fact]
    public void AnInstantTrapExplodesAfterItsDelayWithoutItsLastingEffectAndGoesAfterward()
    {
        var harness = new GameObject("BattleTest").AddComponent<BattleTest>();
        harness.CreateTrap(
            new DummyTrapData
            {
                trap_Radius = 100,
                trap_Start_Effect = "Test/Start",
                trap_Life_Effect = "Test/Life",
                trap_Explode_Effect = "Test/Explode",
                trap_Delay_Explode_Time = 50,
                trap_Damage_Check_Time = 0,
            }
        );

        // The explosion is due at 0.5 seconds: at 0.3 the trap still waits, and at 0.7 the
        // explosion's short burst is still there to be found.
        EngineLoop.Run(0.3f);
        Assert.Single(Traps());
        EngineLoop.Run(0.4f);
        Assert.NotNull(FindEffect("Explode"));
        Assert.Null(FindEffect("Life"));

        EngineLoop.Run(3.5f);
        Assert.Empty(Traps());
    }

    private static GameObject? FindEffect(string name) =>
        EngineObject
            .FindObjectsOfType<Transform>()
            .Select(found => found.GameObject)
            .FirstOrDefault(found => found.Name.Contains(name, StringComparison.Ordinal));
}
