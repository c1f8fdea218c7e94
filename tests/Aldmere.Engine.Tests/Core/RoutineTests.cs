/*
 * Exercises coroutines and awaits by stepping the engine loop by hand and comparing frame counts,
 * the shared probe log and reported faults with what is expected. The constructor makes a host
 * component on which routines are started, and the iterators at the bottom supply their bodies:
 * one that waits once, and a nested pair that logs its steps and its disposal. A check of the log
 * covers only what was added since the previous check, so the order of steps and checks matters.
 */
using System.Collections;

namespace Aldmere.Engine.Tests;

public class RoutineTests : EngineTest
{
    private readonly Blank host;

    public RoutineTests() => host = Make<Blank>();

    /// <summary>
    /// The last number is the frame in which the wait ends, at 0.1 seconds a frame. One scaled
    /// second takes 10 frames, or 20 at half speed; a real second takes 10 even while scaled time
    /// stands still. In the physics case four frames add 4 * 0.1 * 0.05 = 0.02 of scaled time. A
    /// nested routine costs no frame beyond its own.
    /// </summary>
    [Theory]
    [InlineData("frame", 1, 1)]
    [InlineData("no time", 0, 1)]
    [InlineData("scaled", 1, 10)]
    [InlineData("scaled", 0.5f, 20)]
    [InlineData("real", 0, 10)]
    [InlineData("physics", 0.05f, 4)]
    [InlineData("condition", 1, 3)]
    [InlineData("task", 0, 11)]
    [InlineData("nested", 1, 1)]
    [InlineData("handle", 1, 1)]
    public void AWaitLastsItsFrames(string kind, float timeScale, int frames)
    {
        Time.TimeScale = timeScale;
        var routine = host.StartRoutine(
            WaitFor(() =>
                kind switch
                {
                    "no time" => new WaitForSeconds(-1),
                    "scaled" => new WaitForSeconds(1),
                    "real" => new WaitForSecondsRealtime(1),
                    "physics" => new WaitForFixedUpdate(),
                    "condition" => new WaitUntil(() => Time.FrameCount == 3),
                    "task" => Await.Delay(1),
                    "nested" => WaitFor(() => null),
                    "handle" => host.StartRoutine(WaitFor(() => null)),
                    _ => null,
                }
            )
        );

        // The limit of 100 frames turns a wait that never ends into a wrong count instead of a
        // hanging test.
        while (!routine.IsDone && Time.FrameCount < 100)
            EngineLoop.Step(0.1f);

        Assert.Equal(frames, Time.FrameCount);
    }

    [Fact]
    public void ARoutineStartedInAnUpdateWaitsForTheNextFrame()
    {
        Routine? routine = null;
        // The assignment happens in the first update only, so later updates keep the same routine.
        // Its empty wait begins within frame 1 and must not be used up by that same frame.
        Make<Probe>().On("Update", () => routine ??= host.StartRoutine(WaitFor(() => null)));
        EngineLoop.Step();
        Assert.False(routine!.IsDone);
        EngineLoop.Step();
        Assert.True(routine.IsDone);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("name")]
    [InlineData("all")]
    [InlineData("switch off")]
    [InlineData("destroy")]
    public void StoppingEndsNestedRoutinesAndDisposesThem(string how)
    {
        // Starting runs the body up to its first yield at once, which is why a step is logged
        // before the loop has moved.
        var routine = host.StartRoutine(Outer(() => { }));
        AssertLog("step");
        Dictionary<string, Action> ways = new()
        {
            ["handle"] = () => host.StopRoutine(routine),
            ["name"] = () => host.StopRoutine(nameof(Outer)),
            ["all"] = host.StopAllRoutines,
            ["switch off"] = () => host.GameObject.SetActive(false),
            ["destroy"] = () => EngineObject.DestroyImmediate(host),
        };

        ways[how]();
        AssertLog("inner-end outer-end");
        // Switching the object on and stepping again gives a routine that was only paused the
        // chance to log, which the empty log then rules out.
        host.GameObject.SetActive(true);
        EngineLoop.Step();
        AssertLog("");
    }

    [Fact]
    public void ARoutineMayStopItselfAndOutlivesItsComponentsSwitch()
    {
        host.Enabled = false;
        host.StartRoutine(
            Outer(() =>
            {
                // The first step runs at frame 0, inside the start. At frame 1 the routine stops
                // itself while its body is running, so it still logs that second step and is
                // disposed only once it reaches its yield.
                if (Time.FrameCount == 1)
                    host.StopAllRoutines();
            })
        );
        EngineLoop.Run(1);
        AssertLog("step step inner-end outer-end");
    }

    [Fact]
    public void AFailingRoutineIsReportedAndReleasesWhoeverWaitsForIt()
    {
        var failing = host.StartRoutine(
            WaitFor(() => new WaitUntil(() => throw new InvalidOperationException("broken")))
        );
        // This waits on the handle of the routine that throws, so it can finish only if failing
        // counts as ending.
        var waiting = host.StartRoutine(WaitFor(() => failing));
        EngineLoop.Run(0.1f);
        Assert.True(waiting.IsDone);
        TakeFault("broken");
    }

    [Fact]
    public void MethodsAreCalledByName()
    {
        var receiver = Make<Receiver>();
        Assert.True(receiver.SendMessage("Hear", "word"));
        Assert.False(receiver.SendMessage("Unknown"));
        // Calls fall at 0.5 and 1.5 seconds, giving two silences in the first two seconds; the two
        // seconds after cancelling must add none.
        receiver.InvokeRepeating("Hear", 0.5f, 1);
        EngineLoop.Run(2);
        receiver.CancelInvoke("Hear");
        EngineLoop.Run(2);
        AssertLog("word silence silence");
    }

    [Fact]
    public void AnAwaitComesBackToTheFrameAndAForgottenFailureIsReported()
    {
        // Moves to frame 1 first, so the reply is expected in frame 2 and the failure, one frame
        // further, in frame 3.
        EngineLoop.Step();
        var reply = new TaskCompletionSource();
        async Task Ask()
        {
            await reply.Task;
            Probe.Log.Add($"reply-{Time.FrameCount}");
            await Await.NextFrame();
            throw new InvalidOperationException($"frame-{Time.FrameCount}");
        }

        Ask().Forget();
        var worker = new Thread(reply.SetResult);
        worker.Start();
        // Joining makes sure the task is complete before the log is checked: the continuation must
        // wait for a frame, not run on the worker.
        worker.Join();
        AssertLog("");

        EngineLoop.Run(0.1f);
        AssertLog("reply-2");
        TakeFault("frame-3");
    }

    [Fact]
    public void AForgottenTaskLeavesNothingOpenOnAContextThatWaitsForItsWork()
    {
        var counting = new CountingContext();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(counting);
        try
        {
            // This task never completes. An async void method would report a started operation to
            // the current context and leave it open, so the count shows whether forgetting does
            // that.
            new TaskCompletionSource().Task.Forget();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        Assert.Equal(0, counting.Open);
    }

    private sealed class CountingContext : SynchronizationContext
    {
        public int Open { get; private set; }

        public override void OperationStarted() => Open++;

        public override void OperationCompleted() => Open--;
    }

    private static IEnumerator WaitFor(Func<object?> wait)
    {
        // The delegate runs when the routine first advances, so the wait object is made then and
        // not when the iterator is created.
        yield return wait();
    }

    private static IEnumerator Outer(Action eachStep)
    {
        try
        {
            yield return Inner(eachStep);
        }
        finally
        {
            Probe.Log.Add("outer-end");
        }
    }

    private static IEnumerator Inner(Action eachStep)
    {
        try
        {
            // The loop has no end of its own, so the finally block below runs only on disposal or
            // when the step throws.
            while (true)
            {
                eachStep();
                Probe.Log.Add("step");
                yield return null;
            }
        }
        finally
        {
            Probe.Log.Add("inner-end");
        }
    }

    private sealed class Receiver : Behaviour
    {
        private void Hear() => Hear("silence");

        private void Hear(string word) => Probe.Log.Add(word);
    }
}
