using System.Runtime.InteropServices;

namespace Aldmere.Engine;

public sealed partial class ParticleSystem
{
    private const float SimulationStep = 1f / 30;

    private static readonly LiveList<ParticleSystem> Playing = new();

    [NotCloned]
    private readonly List<Particle> particles = [];

    /// <summary>Seconds since the first run began; below zero during the delay.</summary>
    [NotCloned]
    private double clock;

    static ParticleSystem() => EngineLoop.Hook(FramePhase.Particles, AdvanceAll);

    [NotCloned]
    public bool IsEmitting { get; private set; }

    /// <summary>Whether the system is emitting or still has particles that move.</summary>
    public bool IsPlaying => Playing.Contains(this);

    public int ParticleCount => particles.Count;

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Seconds into the present run.</summary>
    [NotCloned]
    public float Time
    {
        get => (float)(Loop && Duration > 0 ? Math.Max(clock, 0) % Duration : Math.Clamp(clock, 0, Duration));
        set => clock = value;
    }

    /// <summary>Starts emitting, unless it is doing so; a simulated system goes on from where it was left.</summary>
    public void Play(bool withChildren = true) => Each(withChildren, static system => system.PlayOne());

    /// <summary>Stops emitting. The particles that there are live out their time.</summary>
    public void Stop(bool withChildren = true) => Each(withChildren, static system => system.IsEmitting = false);

    public void Clear(bool withChildren = true) => Each(withChildren, static system => system.particles.Clear());

    /// <summary>Whether it is emitting or has particles. A looping system is alive until it is stopped.</summary>
    public bool HasLife(bool withChildren = true)
    {
        using var systems = Family(withChildren);
        return systems.Exists(static system => system.IsEmitting || system.ParticleCount > 0);
    }

    /// <summary>Runs some seconds at once, and leaves the system paused there.</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true) =>
        Each(withChildren, system => system.SimulateOne(seconds, restart));

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake)
            PlayOne();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Enabled)
            End();
    }

    protected override void OnDestroy() => End();

    private static void AdvanceAll()
    {
        foreach (var system in Playing)
        {
            system.Advance(system.UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime);
            if (!system.GameObject.ActiveInHierarchy || (!system.IsEmitting && system.ParticleCount == 0))
                system.End();
        }
    }

    private void PlayOne()
    {
        if (!GameObject.ActiveInHierarchy)
            return;

        var resumes = !IsPlaying && ParticleCount > 0;
        if (!IsEmitting && !resumes)
            Rewind();

        Playing.Add(this);
    }

    private void SimulateOne(float seconds, bool restart)
    {
        if (restart)
        {
            particles.Clear();
            Rewind();
        }

        for (var left = seconds; left > 0; left -= SimulationStep)
            Advance(Math.Min(left, SimulationStep));

        Playing.Remove(this);
    }

    private void Rewind()
    {
        clock = -StartDelay;
        owed = 0;
        IsEmitting = true;
    }

    private void End()
    {
        IsEmitting = false;
        particles.Clear();
        Playing.Remove(this);
    }

    private void Each(bool withChildren, Action<ParticleSystem> act)
    {
        using var systems = Family(withChildren);
        foreach (var system in systems)
            act(system);
    }

    private ScratchList<ParticleSystem> Family(bool withChildren)
    {
        var systems = ScratchList<ParticleSystem>.Rent();
        if (withChildren)
            GameObject.GetComponentsInChildren(systems);

        if (!systems.Contains(this))
            systems.Add(this);

        return systems;
    }
}
