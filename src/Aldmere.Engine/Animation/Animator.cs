namespace Aldmere.Engine;

/// <summary>Where an animator stood at some moment. All is zero while nothing plays.</summary>
/// <param name="ShortNameHash">The <see cref="Animator.StringToHash"/> of the state's name.</param>
/// <param name="NormalizedTime">Clip lengths since the start: it grows past 1, whether the clip loops or not.</param>
/// <param name="Length">The clip's length in seconds.</param>
/// <param name="Loop">Whether the clip loops.</param>
public readonly record struct AnimatorStateInfo(int ShortNameHash, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => ShortNameHash == Animator.StringToHash(name);
}

/// <summary>
/// Plays the states of a controller, one at a time, on the nodes under its object; the object itself never moves.
/// A play or a cross-fade takes effect at the next evaluation, and the last one asked for wins.
/// </summary>
public sealed class Animator : AnimationPlayer
{
    [NotCloned]
    private (AnimationClip Clip, float NormalizedTime, float FadeSeconds)? request;

    /// <summary>Setting another controller starts it afresh.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Forget();
        }
    }

    public Avatar? Avatar { get; set; }

    /// <summary>The state that plays or, during a cross-fade, is being faded into.</summary>
    public AnimatorStateInfo CurrentState =>
        Playhead.Clip is { } clip
            ? new(
                StringToHash(clip.Name),
                clip.Length > 0 ? (float)(Playhead.Time / clip.Length) : 1,
                clip.Length,
                clip.IsLooping
            )
            : default;

    public bool IsInTransition => Playhead.IsFading;

    private protected override bool MovesRoot => false;

    /// <summary>The number by which a state is known, the same in every run. It is never 0 or -1.</summary>
    public static int StringToHash(string name)
    {
        const uint Basis = 2166136261;
        const uint Prime = 16777619;
        var hash = Basis;
        foreach (var letter in name)
            hash = (hash ^ letter) * Prime;

        return Math.Max((int)(hash >> 1), 1);
    }

    public bool HasState(int stateHash) => Controller?.Find(stateHash) is not null;

    public void Play(string state, float normalizedTime = 0) => Play(StringToHash(state), normalizedTime);

    /// <summary>Starts a state at a share of its length. An unknown state is ignored.</summary>
    public void Play(int stateHash, float normalizedTime = 0) => Request(stateHash, normalizedTime, 0);

    public void CrossFade(string state, float seconds) => CrossFade(StringToHash(state), seconds);

    /// <summary>Fades into the start of a state, even of the current one. The clip that fades out is mute.</summary>
    public void CrossFade(int stateHash, float seconds) => Request(stateHash, 0, seconds);

    /// <summary>Forgets what was playing and asked for, and puts every node back at rest.</summary>
    public void Rebind()
    {
        request = null;
        Playhead.ReturnToRest();
    }

    public override void Evaluate(float seconds)
    {
        if (request is var (clip, normalizedTime, fadeSeconds))
            Playhead.Start(clip, clip.IsLooping, (double)normalizedTime * clip.Length, fadeSeconds);
        else if (Playhead.Clip is null && Controller?.Clips is [var first, ..])
            Playhead.Start(first, first.IsLooping, 0, 0);

        request = null;
        Playhead.Advance(seconds * Speed, seconds * Math.Abs(Speed));
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // Switching off only the component is a pause; an object that comes back starts over.
        if (!GameObject.ActiveInHierarchy)
            Forget();
    }

    private void Request(int stateHash, float normalizedTime, float fadeSeconds)
    {
        if (Controller?.Find(stateHash) is { } clip)
            request = (clip, normalizedTime, fadeSeconds);
    }

    private void Forget()
    {
        request = null;
        Playhead.Stop();
    }
}
