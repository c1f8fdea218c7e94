namespace Aldmere;

/// <summary>
/// How long a state may wait for its clip by the game's clock: the clip's known length, at least
/// <see cref="ShortestClip"/>, and <see cref="Grace"/> more. A state that leaves at the deadline as it would at the
/// clip's end goes on whatever its clip does: a clip that never loaded, another clip playing, a looping one.
/// </summary>
public sealed class ClipDeadline
{
    /// <summary>Seconds waited for a clip whose length is not known, or is shorter.</summary>
    public const float ShortestClip = 1;

    /// <summary>Seconds beyond the clip's length, for its fade and a late frame.</summary>
    public const float Grace = 0.5f;

    private const float HundredthsPerSecond = 0.01f;

    private int startFrame;

    /// <summary>Seconds of game time that the wait may last.</summary>
    public float Limit { get; private set; } = ShortestClip + Grace;

    /// <summary>Seconds of game time waited, from the frame after the one that started the wait.</summary>
    public float Waited { get; private set; }

    public bool IsOver => Waited >= Limit;

    /// <summary>Starts the wait for the owner's clip of that state code.</summary>
    public void Start(CharUnit? owner, estateCode code)
    {
        Limit = Math.Max(KnownLength(owner, code), ShortestClip) + Grace;
        Waited = 0;
        startFrame = Time.FrameCount;
    }

    /// <summary>Counts this frame's game time; the frame that started the wait does not count, however long.</summary>
    public bool Tick()
    {
        if (Time.FrameCount > startFrame)
            Waited += GameDeltaTime();

        return IsOver;
    }

    /// <summary>The seconds of a frame on the clock that the units' clips play by.</summary>
    public static float GameDeltaTime() => DungeonManager.UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;

    // The loaded clip's length, else the length its animation row gives.
    private static float KnownLength(CharUnit? owner, estateCode code)
    {
        if (owner is null)
            return 0;

        var clip = owner.GetRealAniTime(code);
        return clip > 0 ? clip : owner.GetAniTime(code) * HundredthsPerSecond;
    }
}
