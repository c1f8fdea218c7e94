/*
 * Steps through a clip's stills and paints the current one into the target. Play paints at once,
 * Update moves Time on while IsPlaying holds, and both go through Show, which skips a paint that
 * would repeat the last. Stop, which disabling also calls, goes back to 0 and forgets what was
 * shown, so that the next Play paints again.
 */
namespace Aldmere.Engine;

/// <summary>Plays a video clip into a render texture, by the unscaled clock.</summary>
public sealed class VideoPlayer : Behaviour
{
    [NotCloned]
    private (Texture2D? Still, RenderTexture? Target) shown;

    /// <summary>Raised inside <see cref="Prepare"/>: stills need no preparing.</summary>
    public event Action<VideoPlayer>? Prepared;

    /// <summary>Raised each time the clip reaches its end.</summary>
    public event Action<VideoPlayer>? Ended;

    public VideoClip? Clip { get; set; }

    public RenderTexture? TargetTexture { get; set; }

    public VideoAspectRatio AspectRatio { get; set; } = VideoAspectRatio.FitHorizontally;

    public bool IsLooping { get; set; }

    public bool PlayOnAwake { get; set; }

    public float PlaybackSpeed { get; set; } = 1;

    [NotCloned]
    public bool IsPrepared { get; private set; }

    [NotCloned]
    public bool IsPlaying { get; private set; }

    /// <summary>The place in the clip, in seconds.</summary>
    [NotCloned]
    public float Time { get; set; }

    public void Prepare()
    {
        IsPrepared = true;
        Prepared?.Invoke(this);
    }

    public void Play()
    {
        IsPrepared = true;
        IsPlaying = Clip != null;
        // A clip that ran to its end starts over, while a paused one goes on from its place.
        // Without a clip the comparison is false.
        if (Time >= Clip?.Length)
            Time = 0;

        Show();
    }

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        IsPlaying = IsPrepared = false;
        Time = 0;
        shown = default;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (!IsPlaying || Clip is not { } clip)
            return;

        Time += Engine.Time.UnscaledDeltaTime * PlaybackSpeed;
        var hasEnded = Time >= clip.Length;
        if (hasEnded)
        {
            // A length of 0 can't loop, as a remainder by 0 is not a number. With a length of 2, a
            // Time of 2.1 loops to 0.1, or else rests at 2, where StillAt gives the last still.
            IsPlaying = IsLooping && clip.Length > 0;
            Time = IsPlaying ? Time % clip.Length : clip.Length;
        }

        Show();
        // Raised last, so that this update doesn't overwrite what a handler does by calling Play
        // or Stop.
        if (hasEnded)
            Ended?.Invoke(this);
    }

    private void Show()
    {
        var still = Clip?.StillAt(Time);
        if (still == null || TargetTexture == null || shown == (still, TargetTexture))
            return;

        shown = (still, TargetTexture);
        // A still of 400 by 200 in a target of 200 by 200 has a share of (2, 1). FitHorizontally
        // and FitInside make that (1, 0.5); FitVertically and FitOutside leave it.
        var share = new Vector2(still.Width, still.Height) / new Vector2(TargetTexture.Width, TargetTexture.Height);
        var size = AspectRatio switch
        {
            VideoAspectRatio.FitVertically => share / share.Y,
            VideoAspectRatio.FitHorizontally => share / share.X,
            VideoAspectRatio.FitInside => share / Math.Max(share.X, share.Y),
            VideoAspectRatio.FitOutside => share / Math.Min(share.X, share.Y),
            VideoAspectRatio.Stretch => Vector2.One,
            _ => share,
        };
        Drawing.Paint(TargetTexture, Color.Clear, still, size);
    }
}
