namespace Aldmere.Engine.Tests;

public class TriggerTests : EngineTest
{
    [Fact]
    public void AControllerEntersStaysInAndLeavesATurnedBox()
    {
        Box(Vector3.Up, new Vector3(10, 2, 1), yaw: 45).IsTrigger = true;
        var walker = Walker();
        walker.GameObject.AddComponent<Listener>();
        EngineLoop.Step(2 * Time.FixedDeltaTime);
        AssertLog("walker.Enter(box) walker.Stay(box) walker.Stay(box)");

        // This stays well inside the box's bounds along the axes.
        walker.Move(new Vector3(1, 0, 1));
        EngineLoop.Run(1);
        AssertLog("walker.Exit(box)");
    }

    [Fact]
    public void AChildsTriggerReportsToItsBodyAndEntersAgainWhenReused()
    {
        Walker();
        var volume = Make<Listener>("volume");
        Make<CylinderCollider>("shape", volume).IsTrigger = true;
        volume.GameObject.AddComponent<Rigidbody>();
        Make<SphereCollider>("sibling", volume, Vector3.Down * 0.9f);
        EngineLoop.Step(Time.FixedDeltaTime);
        AssertLog("volume.Enter(walker) volume.Stay(walker)");

        volume.GameObject.SetActive(false);
        volume.GameObject.SetActive(true);
        EngineLoop.Step(Time.FixedDeltaTime);
        AssertLog("volume.Enter(walker) volume.Stay(walker)");
    }

    [Fact]
    public void NothingIsReportedWithoutABodyOrOfWhatIsGone()
    {
        var trigger = Box(Vector3.Zero, Vector3.One);
        trigger.IsTrigger = true;
        trigger.GameObject.AddComponent<Listener>();
        Box(Vector3.Zero, Vector3.One);
        var walker = Walker();
        EngineLoop.Step(Time.FixedDeltaTime);
        EngineObject.DestroyImmediate(walker.GameObject);
        EngineLoop.Run(1);
        AssertLog("box.Enter(walker) box.Stay(walker)");
    }

    [Fact]
    public void ATriggerTurnedSolidBlocksAndATriggerAgainLetsThrough()
    {
        var wall = Box(new Vector3(0, 1, 3), new Vector3(4, 2, 1));
        wall.IsTrigger = true;
        var walker = Walker();

        walker.Move(Vector3.Forward * 6);
        Assert.True(walker.Transform.Position.Z > 5.9f);

        wall.IsTrigger = false;
        walker.Move(Vector3.Back * 6);
        Assert.True(walker.Transform.Position.Z > 3.5f);

        wall.IsTrigger = true;
        walker.Move(Vector3.Back * 6);
        Assert.True(walker.Transform.Position.Z < 0);
    }

    private sealed class Listener : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => Probe.Log.Add($"{Name}.Enter({other.Name})");

        protected override void OnTriggerStay(Collider other) => Probe.Log.Add($"{Name}.Stay({other.Name})");

        protected override void OnTriggerExit(Collider other) => Probe.Log.Add($"{Name}.Exit({other.Name})");
    }
}
