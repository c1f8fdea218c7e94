/*
 * Shows a gauge value between 0 and 1 on existing fill sprites or a progress bar, with a
 * translucent copy that marks the part just lost or gained. One of the Initialize overloads must
 * run first: it builds the copy, and until then Reset and UpdateGauge do nothing. UpdateGauge
 * moves one side at once and starts a tween that only writes tweenValue; the Trail coroutine reads
 * that number each frame and lets TrailStep move the other side. The copy's layer, curGauge, is
 * shared by all of these and changes one step at a time as the trail crosses a layer's edge.
 */
namespace Aldmere;

/// <summary>
/// Turns fill sprites into a gauge whose losses trail behind: the gauge drops at once and a translucent copy slides
/// down after it; a gain moves the copy up at once and fills the gauge to it. A gauge of several stacked layers,
/// each holding an equal share, moves the copy from layer to layer.
/// </summary>
public sealed class GaugeChangeEffect : Behaviour
{
    public const string ObjectName = "GaugeChangeEffect";
    public static readonly Vector3 HeadOffset = new(0, 75, 0);

    private const float TrailDelay = 0.1f;
    private const string ForegroundSuffix = "_gauge_foreground";
    private const string BackgroundSuffix = "_gauge_background";

    /// <summary>
    /// Indexed by layer, 0 at the bottom. A layer without an entry takes its own sprite's colour,
    /// and gaugeAlpha for the copy.
    /// </summary>
    [Bind]
    public Color[]? gaugeColors;

    public float gaugeAlpha = 0.65f;

    /// <summary>
    /// Shortest (X) and longest (Y) trail in seconds, used by TrailDuration.
    /// </summary>
    public Vector2 durationRange = new(0.3f, 1.0f);

    [NotCloned]
    private Sprite[]? sourceSprites;

    [NotCloned]
    private ProgressBar? sourceProgress;

    [NotCloned]
    private ProgressBar? effectGauge;

    [NotCloned]
    private Sprite? foregroundCopy;

    [NotCloned]
    private Sprite? backgroundCopy;

    [NotCloned]
    private Tween? tween;

    /// <summary>
    /// Where the trail stands now, as a value of the whole gauge; rate is where it is heading.
    /// </summary>
    [NotCloned]
    private float tweenValue;

    // Every hit restarts the trail's tween; the setter it follows is made once.
    [NotCloned]
    private Action<float>? followTween;

    [NotCloned]
    private CoroutineController? trailing;

    /// <summary>
    /// Index of the top layer, so one less than the number of layers; curGauge runs from 0 to this.
    /// </summary>
    private int totalGauge;
    private int curGauge;
    private float rate;
    /// <summary>
    /// Share of the whole gauge that one layer holds: 0.25 with four layers.
    /// </summary>
    private float depth = 1;

    public int CurrentLayer => curGauge;

    public float Rate => rate;

    public ProgressBar? EffectGauge => effectGauge;

    public static GaugeChangeEffect Create(Transform parent, bool useHeadOffset)
    {
        var holder = new GameObject(ObjectName, parent) { Layer = parent.GameObject.Layer };
        holder.Transform.LocalPosition = useHeadOffset ? HeadOffset : Vector3.Zero;
        return holder.AddComponent<GaugeChangeEffect>();
    }

    /// <summary>The fill of a layer for a value: its share of what lies above the layers below it.</summary>
    public float GetGaugeRate(float value, int gauge) => Mathf.Clamp(value - (gauge * depth), 0, 1) / depth;

    /// <summary>
    /// Takes the layers from bottom to top and copies the last. A second call returns at once
    /// because the copy exists, so callers may repeat it freely. The depth and layer count must be
    /// set before Reset, which uses both.
    /// </summary>
    public void Initialize(Sprite[] sprites)
    {
        if (effectGauge != null || sprites.Length == 0 || sprites[^1] == null)
            return;

        sourceSprites = sprites;
        depth = 1f / sprites.Length;
        totalGauge = sprites.Length - 1;
        MakeCopy(sprites[^1]);
        Reset();
    }

    /// <summary>
    /// Here one bar stands for all layers and shows the current one. A bar with 0 steps counts as a
    /// single layer: depth 1, top index 0. With 5 steps the depth is 0.2 and the top index 4.
    /// </summary>
    public void Initialize(ProgressBar progress)
    {
        if (effectGauge != null || progress == null || progress.Foreground is not Sprite top)
            return;

        sourceProgress = progress;
        var steps = Math.Max(progress.NumberOfSteps, 1);
        depth = 1f / steps;
        totalGauge = Math.Max(progress.NumberOfSteps - 1, 0);
        MakeCopy(top);
        Reset();
    }

    /// <summary>Back to a full gauge, the copy on the top layer.</summary>
    public void Reset()
    {
        if (effectGauge == null)
            return;

        curGauge = totalGauge;
        // A rate of 0 makes TrailStep(1) take its falling branch, which fills the copy. The
        // source's own fill is not written here, so callers fill it beforehand to match the rate
        // of 1 set at the end.
        rate = 0;
        StopTrailing();
        TrailStep(1);
        PlaceCopy(curGauge);
        rate = 1;
    }

    public void UpdateGauge(float value)
    {
        if (effectGauge == null)
            return;

        if (value == rate)
        {
            rate = value;
            return;
        }

        if (value < rate)
            ShowSource(value);
        else
            ShowCopy(value);

        // A hit during a running trail goes on from where the trail stands, not from the last
        // value, so the copy does not jump. From 1 to 0.6 and then to 0.3 with the trail at 0.8,
        // the new tween runs from 0.8 to 0.3.
        var wasRunning = tween is { IsActive: true };
        var from = wasRunning ? tweenValue : rate;
        tween?.Kill();
        // Set by hand because the tween waits out its delay first, and Trail may read the number
        // before the tween writes it.
        tweenValue = from;
        tween = Tweens
            .Value(from, value, TrailDuration(rate, value), followTween ??= current => tweenValue = current)
            .SetEase(Ease.OutQuad)
            .SetDelay(TrailDelay);
        // A Trail already running picks up the new tween through the field, so a second one is
        // started only when none was active.
        if (!wasRunning)
            trailing = CoroutineManager.StartCoroutineOnManager(Trail());

        PlaceCopy(curGauge);
        // Stored last, since the starting point and the duration above still need the old value.
        rate = value;
    }

    /// <summary>A drop trails for its size within the range; a rise, and a drop to nothing, take the least time.</summary>
    public float TrailDuration(float from, float to)
    {
        var drop = from - to;
        var most = to > 0 ? durationRange.Y : durationRange.X;
        return drop < durationRange.X ? durationRange.X : Math.Min(drop, most);
    }

    /// <summary>
    /// Trail runs on the coroutine manager rather than on this component, so it is stopped here by
    /// hand.
    /// </summary>
    protected override void OnDestroy()
    {
        StopTrailing();
        base.OnDestroy();
    }

    private IEnumerator Trail()
    {
        while (this != null && tween is { IsActive: true })
        {
            TrailStep(tweenValue);
            yield return null;
        }

        if (this == null)
            yield break;

        // TrailStep writes nothing when its value equals the rate, so both sides are set to the
        // final value here.
        ShowCopy(rate);
        ShowSource(rate);
        trailing = null;
    }

    /// <summary>
    /// Above the rate the copy is sliding down; below it the source is filling up. With two layers
    /// and a drop from 1 to 0.25, the copy empties on layer 1 as the value reaches 0.5, moves to
    /// layer 0 and ends there half full.
    /// </summary>
    private void TrailStep(float value)
    {
        if (value > rate)
        {
            ShowCopy(value);
            if (curGauge >= 1 && GetGaugeRate(value, curGauge) <= 0)
                PlaceCopy(--curGauge);
        }
        else if (value < rate)
        {
            ShowSource(value);
            if (curGauge < totalGauge && GetGaugeRate(value, curGauge) >= 1)
                PlaceCopy(++curGauge);
        }
    }

    /// <summary>
    /// A progress bar shows just the current layer, while sprites are each given their own layer's
    /// fill.
    /// </summary>
    private void ShowSource(float value)
    {
        if (sourceProgress != null)
        {
            sourceProgress.Value = GetGaugeRate(value, curGauge);
            return;
        }

        for (var gauge = 0; gauge < (sourceSprites?.Length ?? 0); gauge++)
        {
            if (sourceSprites![gauge] is { } layer)
                layer.FillAmount = GetGaugeRate(value, gauge);
        }
    }

    private void ShowCopy(float value) => effectGauge?.Value = GetGaugeRate(value, curGauge);

    private void MakeCopy(Sprite top)
    {
        foregroundCopy = CopyOf(top, ForegroundSuffix);
        backgroundCopy = CopyOf(top, BackgroundSuffix);
        effectGauge = foregroundCopy.GameObject.GetOrAddComponent<ProgressBar>();
        effectGauge.Foreground = foregroundCopy;
        effectGauge.Background = backgroundCopy;
        // The clone may bring a progress bar with the source's handlers and steps; clearing both
        // keeps the copy from reporting changes and lets it slide smoothly.
        effectGauge.ChangeHandlers.Clear();
        effectGauge.NumberOfSteps = 0;
        // An inverted fill empties from the other side, so the bar's direction is turned to match;
        // other fill directions keep what they have.
        if (top.Type == SpriteType.Filled && top.Invert)
        {
            effectGauge.Direction = top.FillDirection switch
            {
                FillDirection.Horizontal => BarDirection.RightToLeft,
                FillDirection.Vertical => BarDirection.TopToBottom,
                _ => effectGauge.Direction,
            };
        }
    }

    private Sprite CopyOf(Sprite source, string suffix)
    {
        var copy = EngineObject.Instantiate(source.GameObject, Transform);
        copy.Name = source.GameObject.Name + suffix;
        copy.SetActive(true);
        // When the holder hangs under the source sprite, the clone brings along the holder and any
        // copy already made, so children are removed. ToArray takes a snapshot, as the list may
        // change during the loop.
        foreach (var child in copy.Transform.Children.ToArray())
            EngineObject.Destroy(child.GameObject);

        return copy.GetComponent<Sprite>()!;
    }

    private Sprite? LayerSprite(int gauge)
    {
        if (sourceProgress != null)
            return sourceProgress.Foreground as Sprite;

        return sourceSprites is { } layers && gauge >= 0 && gauge < layers.Length ? layers[gauge] : null;
    }

    /// <summary>Puts the copy just under a layer, the layer below showing through its emptied part.</summary>
    private void PlaceCopy(int gauge)
    {
        if (LayerSprite(gauge) is not { } layer || foregroundCopy == null || backgroundCopy == null)
            return;

        foregroundCopy.Depth = layer.Depth - 1;
        foregroundCopy.SpriteName = layer.SpriteName;
        foregroundCopy.Color = ColorOf(gauge, layer);
        var below = gauge >= 1 ? LayerSprite(gauge - 1) : null;
        GameUtility.SetActive(backgroundCopy, gauge >= 1);
        if (gauge >= 1)
        {
            backgroundCopy.Depth = below is not null ? below.Depth - 1 : layer.Depth - 3;
            backgroundCopy.SpriteName = (below ?? layer).SpriteName;
            backgroundCopy.Color = ColorOf(gauge - 1, below);
        }

        // Comes after the colours, whose own alpha it replaces; both copies use the alpha of the
        // upper layer.
        var alpha = gaugeColors is { } colors && gauge < colors.Length ? colors[gauge].A : gaugeAlpha;
        foregroundCopy.Alpha = alpha;
        backgroundCopy.Alpha = alpha;
    }

    private Color ColorOf(int gauge, Sprite? layer) =>
        gaugeColors is { } colors && gauge >= 0 && gauge < colors.Length ? colors[gauge]
        : layer != null ? layer.Color
        : Color.White;

    private void StopTrailing()
    {
        tween?.Kill();
        tween = null;
        trailing?.Coroutine?.Stop();
        trailing = null;
    }
}
