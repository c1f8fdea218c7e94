namespace Aldmere.Engine;

/// <summary>A component that is advanced each frame between the updates and the late updates.</summary>
public abstract class AnimationPlayer : Behaviour
{
    private static readonly LiveList<AnimationPlayer> Running = new();

    [NotCloned]
    private Playhead? playhead;

    static AnimationPlayer() => EngineLoop.Hook(FramePhase.Animation, AdvanceAll);

    /// <summary>How fast clips run.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Whether the time scale is ignored.</summary>
    public bool UseUnscaledTime { get; set; }

    private protected Playhead Playhead => playhead ??= new(GameObject, MovesRoot);

    private protected abstract bool MovesRoot { get; }

    /// <summary>Advances by some seconds now. Zero only poses the object, and fires no event.</summary>
    public abstract void Evaluate(float seconds);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private static void AdvanceAll()
    {
        foreach (var player in Running)
            player.Evaluate(player.UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }
}
