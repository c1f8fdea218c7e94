namespace Aldmere.Engine;

/// <summary>
/// Tracks that play together, and the events that fire meanwhile. All who play a clip share its events.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    private AnimationEvent[] events = [];
    private float? length;
    private float lastKeyTime;

    public AnimationClip(string name = "") => Name = name;

    public AnimationTrack[] Tracks
    {
        get;
        set
        {
            field = value;
            lastKeyTime = value.Select(track => track.EndTime).DefaultIfEmpty().Max();
        }
    } = [];

    /// <summary>In seconds. Unless it is set, the clip ends with its last key.</summary>
    public float Length
    {
        get => length ?? lastKeyTime;
        set => length = value;
    }

    public bool IsLooping { get; set; }

    /// <summary>The events by time, and at the same time in the order added. The array is a copy.</summary>
    public AnimationEvent[] Events
    {
        get => [.. events];
        set => events = [.. value.OrderBy(clipEvent => clipEvent.Time)];
    }

    /// <summary>A change makes a new array, so this one stays as it is while its events fire.</summary>
    internal ReadOnlySpan<AnimationEvent> CurrentEvents => events;

    public void AddEvent(AnimationEvent clipEvent) => Events = [.. events, clipEvent];
}

/// <summary>A call, at a time in a clip, of the method of that name on each component of the playing object.</summary>
/// <remarks>The method takes the event, or nothing. It is no error when there is none.</remarks>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    public int IntParameter { get; init; }

    public float FloatParameter { get; init; }

    public string StringParameter { get; init; } = "";

    public EngineObject? ObjectParameter { get; init; }
}
