/*
 * Gives the engine tests a clean start, short ways to build objects, and checks on logs, positions
 * and faults. Probe writes its hooks to one static log, which AssertLog compares and empties, so a
 * test reads the log in stretches. A test that expects a fault must call TakeFault, since Dispose
 * fails on any that remain.
 */
namespace Aldmere.Engine.Tests;

/// <summary>Starts each test in an empty engine, and fails it on any fault that it has not taken.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        EngineLoop.Reset();
        // Cleared after the reset, so that nothing a hook logs during it reaches the test.
        Probe.Log.Clear();
    }

    public void Dispose()
    {
        var faults = Faults.All;
        EngineLoop.Reset();
        // The assertion comes last, so the engine has been reset even when it fails the test.
        Assert.Empty(faults);
    }

    protected static T Make<T>(string name = "it", Component? parent = null, Vector3 at = default)
        where T : Component
    {
        var made = new GameObject(name, parent?.Transform);
        // Placed before the component is added, because Awake runs inside AddComponent and may
        // read the position. The position is relative to the parent, if there is one.
        made.Transform.LocalPosition = at;
        return made.AddComponent<T>();
    }

    protected static BoxCollider Box(Vector3 at, Vector3 size, float yaw = 0, int layer = 0)
    {
        var box = Make<BoxCollider>("box", at: at);
        box.Size = size;
        box.Transform.EulerAngles = new Vector3(0, yaw, 0);
        box.GameObject.Layer = layer;
        return box;
    }

    protected static CharacterController Walker(Vector3 at = default)
    {
        var walker = Make<CharacterController>("walker", at: at);
        // Lifts the shape's middle one unit above the position given.
        walker.Center = Vector3.Up;
        return walker;
    }

    /// <summary>Checks what was logged since the last check.</summary>
    protected static void AssertLog(string expected)
    {
        // Entries are joined by spaces, so an empty string stands for an empty log. On a mismatch
        // this throws and the log is not cleared.
        Assert.Equal(expected, string.Join(' ', Probe.Log));
        Probe.Log.Clear();
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float slack = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= slack, $"Expected {expected}, but found {actual}.");

    protected static void TakeFault(string containing)
    {
        // There must be exactly one fault; a second one fails the test even if the first is the
        // expected one.
        Assert.Contains(containing, Assert.Single(Faults.All).Name);
        Faults.Clear();
    }
}

/// <summary>Logs its life-cycle hooks as "name.Hook", and lets a test act inside any of them.</summary>
public class Probe : Behaviour
{
    private readonly Dictionary<string, Action> reactions = [];

    public static List<string> Log { get; } = [];

    /// <summary>
    /// A hook holds one reaction, and a later call replaces it. To act in Awake, a reaction must be
    /// set while the object is a template or inactive, as an active one wakes when the component is
    /// added.
    /// </summary>
    public void On(string hook, Action reaction) => reactions[hook] = reaction;

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("Enable");

    protected override void Start() => Note("Start");

    protected override void Update() => Note("Update");

    protected override void OnDisable() => Note("Disable");

    protected override void OnDestroy() => Note("Destroy");

    protected override void OnApplicationQuit() => Note("Quit");

    protected void Note(string hook)
    {
        // Logged before the reaction runs, so the entry is there even if the reaction throws.
        Log.Add($"{Name}.{hook}");
        reactions.GetValueOrDefault(hook)?.Invoke();
    }
}

/// <summary>A behaviour that does nothing but host routines.</summary>
public class Blank : Behaviour;
