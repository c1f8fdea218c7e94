using System.Globalization;

namespace Aldmere.Engine;

/// <summary>Runs frames. The engine's state is static, and all of it belongs to the thread that steps it.</summary>
public static class EngineLoop
{
    /// <summary>The length of a frame on a manual clock, unless the caller gives one.</summary>
    public const float DefaultFrameSeconds = 1f / 60;

    private static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();
    private static readonly LiveList<Action>[] Hooks = [.. Phases.Select(_ => new LiveList<Action>())];

    /// <summary>Raised by <see cref="Reset"/> once all objects are gone, for modules to forget their state.</summary>
    public static event Action? Resetting;

    /// <summary>Runs an action in a phase of every frame from now on. Hooks outlive <see cref="Reset"/>.</summary>
    public static void Hook(FramePhase phase, Action action) => Hooks[(int)phase].Add(action);

    /// <summary>Removes a hook, given the same delegate instance.</summary>
    public static void Unhook(FramePhase phase, Action action) => Hooks[(int)phase].Remove(action);

    /// <summary>Destroys everything and starts again at time zero, on the calling thread.</summary>
    /// <param name="clock">The source of all time; by default a new <see cref="ManualClock"/>.</param>
    /// <param name="seed">The seed of <see cref="Rng"/>.</param>
    public static void Reset(TimeProvider? clock = null, int seed = 0) => Restart(clock, seed, keepsAssets: false);

    /// <summary>
    /// The same as <see cref="Reset"/>, but the built-in resources already made stay made, so a run of many short
    /// scenes of the same figures reads and decodes their textures, models and templates once. Every object, state
    /// and clock still starts again; whatever a scene changed in an asset that it shared stays changed.
    /// </summary>
    public static void ResetKeepingAssets(TimeProvider? clock = null, int seed = 0) =>
        Restart(clock, seed, keepsAssets: true);

    private static void Restart(TimeProvider? clock, int seed, bool keepsAssets)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Scenes.Reset();
        DestructionQueue.Clear();
        DelayedCalls.Clear();
        Await.Clear();
        Tweens.Reset();
        MainThread.Reset();
        Time.Reset(clock ?? new ManualClock());
        Rng.Seed(seed);
        Input.Reset();
        Screen.Reset();
        Application.Reset();
        if (!keepsAssets)
            Resources.ForgetLoaded();

        Resetting?.Invoke();
        Faults.Clear();
    }

    /// <summary>Runs one frame, as long as the clock says; a manual clock is moved on by a default frame.</summary>
    public static void Step()
    {
        (Time.Clock as ManualClock)?.Advance(DefaultFrameSeconds);
        RunFrame(Time.MeasureFrame());
    }

    /// <summary>Runs one frame of the given unscaled length, moving a manual clock on by as much.</summary>
    public static void Step(float seconds)
    {
        (Time.Clock as ManualClock)?.Advance(seconds);
        RunFrame(seconds);
    }

    /// <summary>
    /// Runs one frame that lasts that long on a manual clock, counted as a measured frame is: a stall's frame counts for
    /// no more than the longest.
    /// </summary>
    public static void StepMeasured(float seconds)
    {
        (Time.Clock as ManualClock)?.Advance(seconds);
        RunFrame(Math.Min(seconds, Time.MaximumDeltaTime));
    }

    /// <summary>Runs default frames until that many unscaled seconds have passed.</summary>
    public static void Run(float seconds)
    {
        for (int frames = Mathf.RoundToInt(seconds / DefaultFrameSeconds); frames > 0; frames--)
            Step(DefaultFrameSeconds);
    }

    private static void RunFrame(float seconds)
    {
        MainThread.Install();
        Time.BeginFrame(seconds);
        foreach (var phase in Phases)
        {
            if (phase == FramePhase.Physics)
                RunPhysicsSteps();
            else
                RunPhase(phase);
        }

        DestructionQueue.Flush();
        Application.FinishFrame();
    }

    private static void RunPhysicsSteps()
    {
        BehaviourSchedule.RunStarts();
        while (Time.BeginFixedStep())
        {
            RunPhase(FramePhase.Physics);
            RoutineScheduler.Resume(FramePhase.Physics);
            Time.EndFixedStep();
        }
    }

    private static void RunPhase(FramePhase phase)
    {
        if (phase != FramePhase.Input)
            BehaviourSchedule.RunStarts();

        RunOwnWork(phase);
        foreach (var hook in Hooks[(int)phase])
            Faults.Guard(hook, "a frame hook");
    }

    private static void RunOwnWork(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.Input:
                Input.BeginFrame();
                Scenes.AdvanceLoads();
                break;
            case FramePhase.Physics:
                BehaviourSchedule.Run(Engine.Hook.FixedUpdate);
                Tweens.Advance(isPhysicsStep: true);
                Triggers.Step();
                break;
            case FramePhase.Update:
                BehaviourSchedule.Run(Engine.Hook.Update);
                Tweens.Advance(isPhysicsStep: false);
                break;
            case FramePhase.Routines:
                DelayedCalls.RunDue();
                RoutineScheduler.Resume(phase);
                Await.CompleteDue();
                MainThread.RunPosted();
                break;
            case FramePhase.LateUpdate:
                BehaviourSchedule.Run(Engine.Hook.LateUpdate);
                break;
            case FramePhase.EndOfFrame:
                RoutineScheduler.Resume(phase);
                break;
        }
    }
}
