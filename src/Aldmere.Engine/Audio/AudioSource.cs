namespace Aldmere.Engine;

/// <summary>
/// Plays a clip, flat or from its place in the world. It keeps time by the unscaled clock, so a clip ends when it
/// should whether or not anything is heard.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private static int lastVoice;

    [NotCloned]
    private int voiceId;

    [NotCloned]
    private float startTime;

    [NotCloned]
    private float time;

    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();

            field = value;
        }
    }

    public float Volume { get; set; } = 1;

    /// <summary>How fast the clip runs.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Whether the clip starts each time the source is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>From 0, heard the same everywhere, to 1, heard from the source's place.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>The volume falls in a straight line from full at this distance to nothing at the greatest.</summary>
    public float MinDistance { get; set; } = 1;

    public float MaxDistance { get; set; } = 500;

    [NotCloned]
    public bool IsPlaying { get; private set; }

    /// <summary>The place in the clip, in seconds.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = startTime = Math.Max(value, 0);
            voiceId = ++lastVoice;
        }
    }

    /// <summary>Starts the clip over, or from where it was paused or set.</summary>
    public void Play()
    {
        if (IsPlaying)
            time = 0;

        UnPause();
    }

    public void Pause()
    {
        IsPlaying = false;
        SoundList.Remove(this);
    }

    public void UnPause()
    {
        if (!IsActiveAndEnabled || Clip is not { FrameCount: > 0 })
            return;

        Time = time;
        IsPlaying = true;
        SoundList.Add(this);
    }

    public void Stop()
    {
        Pause();
        time = 0;
    }

    internal void Advance(float seconds)
    {
        time += seconds * Math.Max(Pitch, 0);
        if (Loop)
            time %= Clip!.Length;
        else if (time >= Clip!.Length)
            Stop();
    }

    internal Voice VoiceFor(Transform? listener)
    {
        var gain = listener == null ? Vector2.One : Vector2.Lerp(Vector2.One, GainAt(listener), SpatialBlend);
        return new(voiceId, Clip!, startTime, gain * (Mute ? 0 : Mathf.Clamp01(Volume)), Math.Max(Pitch, 0), Loop);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable() => Stop();

    private Vector2 GainAt(Transform listener)
    {
        // Even a sound right beside one ear reaches the other.
        const float Separation = 0.6f;
        var offset = Transform.Position - listener.Position;
        var side = Vector3.Dot(offset.Normalized, listener.Right) * Separation;
        var loudness = 1 - Mathf.InverseLerp(MinDistance, MaxDistance, offset.Length());
        return Vector2.Min(new(1 - side, 1 + side), Vector2.One) * loudness;
    }
}
