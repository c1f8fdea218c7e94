/*
 * Tests which trigger events reach behaviours, when and in what order. The nested behaviours write
 * their calls to Probe.Log, the tests advance the engine loop by fixed steps, and AssertLog
 * compares the text, each time only with what was logged since the last check. A new overlap gives
 * Enter and Stay in the same step, and Stay again in each later one. The crowd test instead
 * compares the logged pairs with PairsByGeometry, which tries every pair.
 */
namespace Aldmere.Engine.Tests;

public class TriggerTests : EngineTest
{
    [Fact]
    public void AControllerEntersStaysInAndLeavesATurnedBox()
    {
        // Turned by 45 degrees, the box has its thin side along (1, 0, 1). After the move the
        // walker is 1.41 from the middle that way, 0.91 past the face, and so outside.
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

    /// <summary>A collider that only the pointer reads, such as a button's, is neither hit, bumped into nor entered.</summary>
    [Fact]
    public void AColliderLeftOutOfPhysicsIsMetByNothingUntilItJoinsAgain()
    {
        var box = Box(Vector3.Up, new Vector3(4, 2, 4));
        box.IsTrigger = true;
        box.IsInPhysics = false;
        var walker = Walker();
        walker.GameObject.AddComponent<Listener>();
        var down = new Ray(new Vector3(0, 5, 0), Vector3.Down);
        EngineLoop.Step(2 * Time.FixedDeltaTime);
        // A change of shape must not bring the box back while it is out of physics, yet its bounds
        // have to follow, as checked below.
        box.Center = new Vector3(0.5f, 0, 0);
        EngineLoop.Step(Time.FixedDeltaTime);
        AssertLog("");
        Assert.Equal([walker], Physics.RaycastAll(down).Select(hit => (Collider)hit.Collider));
        Assert.Equal(new Vector3(0.5f, 1, 0), box.Bounds.Center);

        box.IsInPhysics = true;
        EngineLoop.Step(Time.FixedDeltaTime);
        AssertLog("walker.Enter(box) walker.Stay(box)");
        Assert.Equal(2, Physics.RaycastAll(down).Length);

        box.IsInPhysics = false;
        EngineLoop.Step(Time.FixedDeltaTime);
        AssertLog("walker.Exit(box)");
    }

    [Fact]
    public void AStillPairPartsAsSoonAsOneOfItsShapesChangesInPlace()
    {
        var box = Box(Vector3.Up, new Vector3(4, 2, 4));
        box.IsTrigger = true;
        Walker().GameObject.AddComponent<Listener>();
        EngineLoop.Step(2 * Time.FixedDeltaTime);
        AssertLog("walker.Enter(box) walker.Stay(box) walker.Stay(box)");

        // Neither object's transform changes. Only the collider's centre goes, so that it spans 8
        // to 12 along x, and the end of the overlap has to be noticed from that.
        box.Center = new Vector3(10, 0, 0);
        EngineLoop.Step(Time.FixedDeltaTime);
        AssertLog("walker.Exit(box)");
    }

    [Fact]
    public void AListenerAddedOrTakenAwayDuringAnOverlapIsToldOrNotFromTheNextStep()
    {
        Box(Vector3.Up, new Vector3(4, 2, 4)).IsTrigger = true;
        var walker = Walker();
        EngineLoop.Step(Time.FixedDeltaTime);

        // The overlap began in the step before, so the newcomer gets Stay but no Enter.
        var listener = walker.GameObject.AddComponent<Listener>();
        EngineLoop.Step(Time.FixedDeltaTime);
        AssertLog("walker.Stay(box)");

        EngineObject.DestroyImmediate(listener);
        EngineLoop.Step(Time.FixedDeltaTime);
        AssertLog("");
    }

    [Fact]
    public void OnlyTheHooksThatABehaviourOrItsBaseAnswersAreCalled()
    {
        Box(Vector3.Up, new Vector3(10, 2, 1), yaw: 45).IsTrigger = true;
        var walker = Walker();
        // Silent overrides only Stay, with an empty body, and LeavingOnly has its OnTriggerExit
        // from its base class. The single Exit below shows that inherited hooks are found.
        walker.GameObject.AddComponent<Silent>();
        walker.GameObject.AddComponent<LeavingOnly>();
        EngineLoop.Step(2 * Time.FixedDeltaTime);
        AssertLog("");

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
        // The body is on the parent, so events reach and name volume, not shape. The solid sibling
        // belongs to the same body, and no event between the two is expected.
        volume.GameObject.AddComponent<Rigidbody>();
        Make<SphereCollider>("sibling", volume, Vector3.Down * 0.9f);
        EngineLoop.Step(Time.FixedDeltaTime);
        AssertLog("volume.Enter(walker) volume.Stay(walker)");

        // Both calls fall between two steps. The overlap starts afresh with a new Enter, and no
        // Exit is logged for the old one.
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
        // This box overlaps the trigger, but neither has a body, so the pair is not reported.
        Box(Vector3.Zero, Vector3.One);
        var walker = Walker();
        EngineLoop.Step(Time.FixedDeltaTime);
        // A destroyed collider gives no Exit, unlike one that moves away or leaves physics.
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

    [Fact]
    public void BodiesThatMeetATriggerTogetherAreToldInTheOrderTheyCameIn()
    {
        // Newer colliders come first within a square of the broad phase; the report keeps the order of the bodies.
        foreach (string name in new[] { "a", "b", "c" })
            Make<CharacterController>(name, at: Vector3.Right * 0.1f).GameObject.AddComponent<Listener>();

        for (int far = 0; far < 10; far++)
            Box(Vector3.Right * (100 + (10 * far)), Vector3.One);

        // The trigger comes last, so all three overlaps begin in one step. For each body in turn,
        // both sides get Enter and then both get Stay, before the next body has its turn.
        var box = Box(Vector3.Zero, Vector3.One);
        box.IsTrigger = true;
        box.GameObject.AddComponent<Listener>();
        EngineLoop.Step(Time.FixedDeltaTime);
        AssertLog(
            "a.Enter(box) box.Enter(a) a.Stay(box) box.Stay(a) b.Enter(box) box.Enter(b) b.Stay(box) box.Stay(b) "
                + "c.Enter(box) box.Enter(c) c.Stay(box) box.Stay(c)"
        );
    }

    [Fact]
    public void OverlapsAgreeWithPlainGeometryInAMovingCrowd()
    {
        Vector3 Anywhere() => Rng.InsideUnitSphere.WithY(0) * 12;
        List<Collider> all = [];
        T Add<T>(string name, Vector3 at)
            where T : Collider
        {
            var collider = Make<T>(name, at: at);
            collider.GameObject.AddComponent<Listener>();
            all.Add(collider);
            return collider;
        }

        for (int index = 0; index < 60; index++)
            Add<CharacterController>($"walker{index}", Anywhere()).Center = Vector3.Up;

        for (int index = 0; index < 4; index++)
            Add<BoxCollider>($"volume{index}", Anywhere()).IsTrigger = true;

        Add<BoxCollider>("wide", new Vector3(40, 0, 0)).Size = new Vector3(90, 1, 90);
        all[^1].IsTrigger = true;
        var carried = Add<SphereCollider>("carried", Anywhere());
        carried.IsTrigger = true;
        carried.GameObject.AddComponent<Rigidbody>();
        Add<BoxCollider>("crate", Anywhere()).GameObject.AddComponent<Rigidbody>();

        for (int round = 0; round < 60; round++)
        {
            for (int moved = 0; moved < 10; moved++)
                all[Rng.Range(0, all.Count)].Transform.Position = Anywhere();

            // Picks one of the last eight, indexes 59 to 66: a walker, the four volumes, wide,
            // carried or crate. Only rounds with remainder 3 disable it, and it stays disabled
            // until a later round draws it again.
            all[all.Count - 1 - Rng.Range(0, 8)].Enabled = round % 7 != 3;
            // PairsStaying reads the whole log, so entries of earlier steps have to go first.
            Probe.Log.Clear();
            EngineLoop.Step(Time.FixedDeltaTime);
            Assert.Equal(PairsByGeometry(all), PairsStaying());
        }
    }

    /// <summary>Every overlap of an enabled trigger with an enabled collider, one of the two being of a body.</summary>
    private static SortedSet<string> PairsByGeometry(List<Collider> all)
    {
        SortedSet<string> pairs = [];
        foreach (var one in all)
        {
            foreach (var other in all)
            {
                // Only one of the pair is asked to be a trigger. Two overlapping triggers come up
                // in both orders, and the set keeps their shared name once.
                bool mayMeet = one.IsActiveAndEnabled && other.IsActiveAndEnabled && one.IsTrigger && one != other;
                if (mayMeet && (one.HasBody || other.HasBody) && ShapeTests.Overlap(one.Shape, other.Shape))
                    pairs.Add(PairName(one.Name, other.Name));
            }
        }

        return pairs;
    }

    private static SortedSet<string> PairsStaying()
    {
        SortedSet<string> pairs = [];
        foreach (string entry in Probe.Log)
        {
            // Stay comes in every step of an overlap, the first included, so it alone lists the
            // pairs present. Enter and Exit entries do not split in two and are passed over.
            if (entry.Split(".Stay(") is [var own, var other])
                pairs.Add(PairName(own, other.TrimEnd(')')));
        }

        return pairs;
    }

    /// <summary>
    /// Both sides log the same overlap, so the names are put in order: walker3 with volume1 gives
    /// volume1+walker3 from either side.
    /// </summary>
    private static string PairName(string one, string other) =>
        string.CompareOrdinal(one, other) < 0 ? $"{one}+{other}" : $"{other}+{one}";

    private sealed class Silent : Behaviour
    {
        protected override void OnTriggerStay(Collider other) { }
    }

    private class LeavingListener : Behaviour
    {
        protected override void OnTriggerExit(Collider other) => Probe.Log.Add($"{Name}.Exit({other.Name})");
    }

    private sealed class LeavingOnly : LeavingListener;

    private sealed class Listener : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => Probe.Log.Add($"{Name}.Enter({other.Name})");

        protected override void OnTriggerStay(Collider other) => Probe.Log.Add($"{Name}.Stay({other.Name})");

        protected override void OnTriggerExit(Collider other) => Probe.Log.Add($"{Name}.Exit({other.Name})");
    }
}
