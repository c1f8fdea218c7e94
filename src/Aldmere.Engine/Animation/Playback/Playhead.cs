namespace Aldmere.Engine;

/// <summary>Runs one clip at a time on an object: keeps its time, fades into it, and fires its events.</summary>
internal sealed class Playhead(GameObject owner, bool movesRoot)
{
    private readonly Pose pose = new(owner.Transform, movesRoot);
    private readonly ClipEventReceivers receivers = new(owner);
    private float fadeLength;
    private float fadeTime;
    private bool isAtStart;

    /// <summary>Counts starts, so that events stop firing when one of them starts something else.</summary>
    private int run;

    public AnimationClip? Clip { get; private set; }

    public bool Loops { get; private set; }

    /// <summary>Seconds since the start of the clip; it grows past the end.</summary>
    public double Time { get; private set; }

    public bool IsFading => fadeTime < fadeLength;

    /// <summary>Starts a clip. What was playing is left as a pose to fade from, and fires nothing more.</summary>
    public void Start(AnimationClip clip, bool loops, double time, float fadeSeconds)
    {
        Stop();
        Clip = clip;
        Loops = loops && clip.Length > 0;
        Time = time;
        fadeLength = fadeSeconds;
        isAtStart = true;
        pose.Switch(clip);
    }

    /// <summary>Leaves the pose as it is.</summary>
    public void Stop()
    {
        run++;
        Clip = null;
        Time = fadeTime = fadeLength = 0;
    }

    /// <summary>Stops, and puts everything back as it was before any clip.</summary>
    public void ReturnToRest()
    {
        Stop();
        pose.Switch(null);
        pose.Apply(0, 1);
    }

    /// <summary>Moves on and poses the object. No event fires until some time passes.</summary>
    public void Advance(float clipSeconds, float fadeSeconds)
    {
        if (Clip is not { } clip)
            return;

        var (from, thisRun) = (Time, run);
        Time = Math.Max(Time + clipSeconds, 0);
        fadeTime += fadeSeconds;
        pose.Apply(
            (float)(Loops ? Time % clip.Length : Math.Min(Time, clip.Length)),
            IsFading ? fadeTime / fadeLength : 1
        );
        if (clipSeconds > 0 && run == thisRun)
            FireEvents(clip, from, Time);
    }

    private void FireEvents(AnimationClip clip, double from, double to)
    {
        var (includesFrom, thisRun) = (isAtStart, run);
        isAtStart = false;
        var firstLap = Loops ? Math.Floor(from / clip.Length) : 0;
        var lastLap = Loops ? Math.Floor(to / clip.Length) : 0;
        for (var lap = firstLap; lap <= lastLap; lap++)
        {
            foreach (var clipEvent in clip.CurrentEvents)
            {
                var due = lap * clip.Length + Math.Clamp(clipEvent.Time, 0, clip.Length);
                if (due > to || due < from || (due == from && !includesFrom))
                    continue;

                receivers.Send(clipEvent);
                if (run != thisRun || !owner.IsAlive)
                    return;
            }
        }
    }
}
