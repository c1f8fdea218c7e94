namespace Aldmere.Engine;

/// <summary>What a clip player does at the end of a clip.</summary>
public enum WrapMode
{
    /// <summary>As the clip says.</summary>
    Default,
    Once,
    Loop,
}

/// <summary>Plays named clips at once, for doors, cameras and pets. A clip that ends leaves its last pose.</summary>
public sealed class ClipPlayer : AnimationPlayer
{
    public AnimationClip[] Clips { get; set; } = [];

    /// <summary>The clip that plays when none is named; the first, unless one is set.</summary>
    public AnimationClip? Clip
    {
        get => field ?? Clips.FirstOrDefault();
        set;
    }

    /// <summary>Whether the default clip starts each time the player is enabled.</summary>
    public bool PlayAutomatically { get; set; } = true;

    public WrapMode WrapMode { get; set; }

    /// <summary>The clip that is playing, or null.</summary>
    public AnimationClip? Playing => Playhead.Clip;

    /// <summary>Seconds since the playing clip started.</summary>
    public float Time => (float)Playhead.Time;

    [NotCloned]
    private bool StartsByItself { get; set; }

    private protected override bool MovesRoot => true;

    public AnimationClip? GetClip(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
                return clip;
        }

        return Clip?.Name == name ? Clip : null;
    }

    /// <summary>Whether that clip, or without a name any clip, is playing.</summary>
    public bool IsPlaying(string? name = null) => Playing is { } clip && (name is null || clip.Name == name);

    /// <summary>Starts a clip, unless it is playing already.</summary>
    /// <returns>Whether there is such a clip.</returns>
    public bool Play(string? name = null) => CrossFade(name, 0);

    /// <inheritdoc cref="Play"/>
    public bool CrossFade(string? name, float seconds = 0.3f)
    {
        if ((name is null ? Clip : GetClip(name)) is not { } clip)
            return false;

        StartsByItself = false;
        if (clip != Playing)
            Playhead.Start(clip, WrapMode == WrapMode.Default ? clip.IsLooping : WrapMode == WrapMode.Loop, 0, seconds);

        return true;
    }

    public void Stop()
    {
        StartsByItself = false;
        Playhead.Stop();
    }

    public override void Evaluate(float seconds)
    {
        // Left until now, so that whoever has just made the object can still turn it off.
        if (StartsByItself && PlayAutomatically)
            Play();

        StartsByItself = false;
        Playhead.Advance(seconds * Speed, seconds);
        if (Playing is { } clip && !Playhead.Loops && !Playhead.IsFading && Playhead.Time >= clip.Length)
            Stop();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartsByItself = Playing is null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
    }
}
