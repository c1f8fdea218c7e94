/*
 * Pins down the order in which behaviours wake, start, update and die, and how scenes replace each
 * other. Most tests build Probes with Make, step the loop and compare the log with one string, so
 * a hook that is missing, extra or out of place fails. Reactions set with Probe.On act from inside
 * a hook, where the order matters most. Quiet and Phased are Probes that override Update with
 * nothing or add further phases.
 */
using System.Collections;

namespace Aldmere.Engine.Tests;

public class LifeCycleTests : EngineTest
{
    [Fact]
    public void WakesInsideAddComponentAndStartsBeforeTheFirstUpdate()
    {
        Make<Probe>("a");
        // No frame has run yet, so both entries come from AddComponent itself.
        AssertLog("a.Awake a.Enable");
        EngineLoop.Step();
        EngineLoop.Step();
        AssertLog("a.Start a.Update a.Update");
    }

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        var phased = Make<Phased>("a");
        Action animate = () => Probe.Log.Add("animation");
        EngineLoop.Hook(FramePhase.Animation, animate);
        phased.StartRoutine(phased.Steps());
        // Destroy only marks the component: it still goes through every phase of this frame, and
        // is disabled and destroyed after the last one.
        EngineObject.Destroy(phased);
        // A frame of 0.04 seconds holds two fixed updates, which run after Start and before
        // Update.
        EngineLoop.Step(0.04f);
        EngineLoop.Unhook(FramePhase.Animation, animate);

        AssertLog(
            "a.Awake a.Enable a.Start a.Fixed a.Fixed a.Update a.Routine animation a.Late a.End a.Disable a.Destroy"
        );
    }

    [Fact]
    public void AnInactiveTreeWakesWhenSwitchedOnAndADisabledComponentOnlyWakes()
    {
        var root = new GameObject("a");
        root.SetActive(false);
        var parent = root.AddComponent<Probe>();
        var child = Make<Probe>("b", parent);
        child.Enabled = false;
        // The whole tree must count as active before the first Awake runs. If this assertion
        // throws and the engine reports it as a fault, Dispose still fails the test.
        parent.On("Awake", () => Assert.True(child.GameObject.ActiveInHierarchy));
        EngineLoop.Step();
        AssertLog("");

        root.SetActive(true);
        EngineLoop.Step();
        // The disabled child gets its Awake, but no Enable, Start or Update.
        AssertLog("a.Awake a.Enable b.Awake a.Start a.Update");
    }

    [Fact]
    public void SwitchingOffInAwakeKeepsTheRestAsleep()
    {
        // A template lets the reaction be set before Awake, which comes only with PlaceInScene.
        var root = GameObject.CreateTemplate("a");
        root.AddComponent<Probe>().On("Awake", () => root.SetActive(false));
        Make<Probe>("b", root.Transform);
        root.PlaceInScene();
        EngineLoop.Step();
        // There is no a.Enable, and the child does not even wake, because the object was switched
        // off before their turn.
        AssertLog("a.Awake");
    }

    [Fact]
    public void ChangesDuringAnUpdateTakeEffectAtOnce()
    {
        var first = Make<Probe>("a");
        Make<Probe>("b", first);
        first.On(
            "Update",
            () =>
            {
                // Takes the child "b" down as well, so it loses the Update that was due later in
                // this same frame.
                first.GameObject.SetActive(false);
                Make<Probe>("c");
            }
        );
        Probe.Log.Clear();
        EngineLoop.Step();
        EngineLoop.Step();
        // "c" wakes within the update that makes it but logs a single Update over the two steps,
        // so its first one comes in the next frame.
        AssertLog("a.Start b.Start a.Update a.Disable b.Disable c.Awake c.Enable c.Start c.Update");
    }

    [Fact]
    public void ADestroyedObjectEqualsNullButStaysAKey()
    {
        var probe = Make<Probe>("a");
        Dictionary<GameObject, int> keyed = new() { [probe.GameObject] = 1 };
        EngineObject.Destroy(probe.GameObject);
        // Asking twice must not run the hooks twice, and until the frame ends the object still
        // compares as alive.
        EngineObject.Destroy(probe.GameObject);
        Assert.True(probe != null);

        EngineLoop.Step();
        // The probe is already gone, so this does nothing; the log has just one Destroy.
        EngineObject.DestroyImmediate(probe);
        AssertLog("a.Awake a.Enable a.Start a.Update a.Disable a.Destroy");
        // Comparing with null is overloaded to mean "destroyed", but hashing and key equality
        // still work, so dictionaries can be cleaned up afterwards.
        Assert.Equal(1, keyed[probe.GameObject]);
        Assert.True(probe.Transform == null && probe.GameObject == null && probe == null);
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void AParentIsDestroyedFirstAndMayRescueAChild()
    {
        var parent = Make<Probe>("a");
        var rescued = Make<Probe>("b", parent);
        var lost = Make<Probe>("c", parent);
        // Runs after the parent's own hook has started but before its children are taken, so "b"
        // moves to the scene root, logs nothing and lives on.
        parent.On("Destroy", () => rescued.Transform.SetParent(null));
        lost.On("Destroy", () => Assert.True(parent.IsAlive));
        Probe.Log.Clear();

        EngineObject.DestroyImmediate(parent.GameObject);
        AssertLog("a.Disable a.Destroy c.Disable c.Destroy");
        Assert.Equal([rescued.GameObject], Scenes.AllRoots());
        Assert.False(lost.IsAlive);
    }

    [Fact]
    public void AnExceptionInAHookIsReportedAndTheFrameGoesOn()
    {
        // The probe logs and then throws; "b", which comes after it, must still get its update.
        Make<Probe>("a").On("Update", () => throw new InvalidOperationException("broken"));
        Make<Probe>("b");
        EngineLoop.Step();
        Assert.Contains("b.Update", Probe.Log);
        TakeFault("broken");
    }

    [Fact]
    public void SearchesGoDepthFirstAndSeeOnlyActiveObjectsUnlessAsked()
    {
        var root = Make<Blank>("root");
        var first = Make<Blank>("first", root);
        var deep = Make<Blank>("deep", first);
        var hidden = Make<Blank>("hidden", root);
        hidden.GameObject.SetActive(false);

        Assert.Equal([root, first, deep], root.GetComponentsInChildren<Blank>());
        Assert.Equal([root, first, deep, hidden], root.GetComponentsInChildren<Blank>(includeInactive: true));
        // Without a leading slash the path may begin at any level; with one it must begin at a
        // root, so "/first" finds nothing.
        Assert.Same(deep.GameObject, GameObject.Find("first/deep"));
        Assert.Same(deep.GameObject, GameObject.Find("/root/first/deep"));
        Assert.Null(GameObject.Find("/first"));
        Assert.Null(GameObject.Find("root/hidden"));
        // Transform.Find does see an inactive child, unlike GameObject.Find.
        Assert.Same(hidden.Transform, root.Transform.Find("hidden"));
    }

    [Fact]
    public void AHeldSceneBlocksNothingAndReplacesTheOldOneBeforeItWakes()
    {
        Scenes.Builder = name => [GameObject.CreateTemplate(name).AddComponent<Probe>().GameObject];
        // A disabled probe has no Disable to log, so it shows up below with Destroy alone.
        Make<Probe>("old").Enabled = false;
        var kept = Make<Blank>("kept");
        EngineObject.DontDestroyOnLoad(kept);
        var held = Scenes.LoadAsync("new");
        // The load stops at 0.9 and waits, while the additive load started after it runs to its
        // end.
        held.AllowSceneActivation = false;
        var extra = Scenes.LoadAsync("extra", LoadSceneMode.Additive);
        EngineLoop.Run(1);
        Assert.Equal((0.9f, false, true), (held.Progress, held.IsDone, extra.IsDone));

        Probe.Log.Clear();
        held.AllowSceneActivation = true;
        EngineLoop.Step();
        // Everything in the old scenes, the additive one included, is gone before the new scene
        // wakes, and the new scene starts and updates in that same step.
        AssertLog("old.Destroy extra.Disable extra.Destroy new.Awake new.Enable new.Start new.Update");
        Assert.True(held.IsDone && kept.IsAlive);
        Assert.Equal("new", Assert.Single(Scenes.All).Name);
    }

    [Fact]
    public void ALoadedSceneTellsItsIndex()
    {
        // The list is static, so its names are saved here and put back in the finally block.
        string[] former = [.. Scenes.IndexedNames];
        Scenes.IndexedNames.Clear();
        Scenes.IndexedNames.AddRange(["Logo", "Title"]);
        Scenes.Builder = name => [GameObject.CreateTemplate(name)];
        List<int> arrived = [];
        Scenes.Loaded += Note;
        try
        {
            Scenes.Load(1);
            EngineLoop.Step();
            Scenes.Load("Elsewhere");
            EngineLoop.Step();
        }
        finally
        {
            Scenes.Loaded -= Note;
            Scenes.IndexedNames.Clear();
            Scenes.IndexedNames.AddRange(former);
        }

        // "Title" stands at index 1, and a scene loaded by a name that is not in the list has the
        // index -1.
        Assert.Equal([1, -1], arrived);

        void Note(Scene scene) => arrived.Add(scene.Index);
    }

    [Fact]
    public void TheLoadOfAMissingSceneStillEnds()
    {
        // The builder knows no such scene. The load must still finish, or code waiting for IsDone
        // would hang, and the fault must name the scene.
        Scenes.Builder = _ => null;
        var load = Scenes.LoadAsync("Nowhere");
        EngineLoop.Run(0.1f);
        Assert.True(load.IsDone);
        TakeFault("Nowhere");
    }

    [Fact]
    public void AnEmptyOverrideTakesNoTurnAndStillStopsItsBasesWork()
    {
        Make<Quiet>("a");
        EngineLoop.Step();
        // The empty override replaces Probe's Update, so nothing is logged for it, and the
        // schedule leaves the type out of that phase.
        AssertLog("a.Awake a.Enable a.Start");
        Assert.False(BehaviourSchedule.Takes(typeof(Quiet), Hook.Update));
        Assert.True(BehaviourSchedule.Takes(typeof(Probe), Hook.Update));
        Assert.True(BehaviourSchedule.Takes(typeof(Phased), Hook.LateUpdate));
        Assert.False(BehaviourSchedule.Takes(typeof(Probe), Hook.LateUpdate));
    }

    [Fact]
    public void QuittingEndsTheFrameFirst()
    {
        Make<Probe>("a").On("Start", Application.Quit);
        EngineLoop.Step();
        // Quitting from Start still lets this frame's Update run; Quit, Disable and Destroy follow
        // it.
        AssertLog("a.Awake a.Enable a.Start a.Update a.Quit a.Disable a.Destroy");
    }

    private sealed class Quiet : Probe
    {
        protected override void Update() { }
    }

    private sealed class Phased : Probe
    {
        public IEnumerator Steps()
        {
            // Resumes after this frame's Update, and the next wait resumes after LateUpdate, so
            // both notes fall within one step.
            yield return null;
            Note("Routine");
            yield return new WaitForEndOfFrame();
            Note("End");
        }

        protected override void FixedUpdate() => Note("Fixed");

        protected override void LateUpdate() => Note("Late");
    }
}
