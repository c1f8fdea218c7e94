namespace Aldmere;

/// <summary>
/// Stages the entrance of the object it sits on, once, when it starts: after a delay it slides in (or follows a named
/// path of the scene), fades up from black and grows, and its animation is switched on and perhaps off at set times.
/// </summary>
public sealed class AniDirecting : Behaviour
{
    public const float PathSeconds = 10;
    public const string ColorProperty = "_Color";

    public Vector3 StartPostion;
    public Vector3 EndPosition;
    public float MoveDelay;
    public float MoveDuration;
    public string PathName = "";
    public bool UseBlackLayer;
    public float BlackLayerDuration;
    public float AniStartTime;
    public float AniEndTime;
    public bool UseScale;
    public Vector2 StartScale;
    public Vector2 EndScale;
    public float ScaleDuration = 1;
    public bool StartRenderOff;

    [NotCloned]
    public Animator? AniControl { get; private set; }

    [NotCloned]
    public Renderer[] RendererArray { get; private set; } = [];

    protected override void Start()
    {
        AniControl = GetComponent<Animator>();
        RendererArray = GetComponentsInChildren<Renderer>();
        if (StartRenderOff)
            SetRenderersOn(false);

        StartRoutine(Move());
        StartRoutine(FadeFromBlack());
        StartRoutine(Scale());
        StartRoutine(SwitchAnimation(AniStartTime, on: true));
        if (AniEndTime > 0)
            StartRoutine(SwitchAnimation(AniEndTime, on: false));
    }

    /// <summary>
    /// Sets a value each frame for the share of the time gone, clamped to one, until the time is up; the last set is
    /// always the whole. Nothing is set for a length of zero or less.
    /// </summary>
    public static IEnumerator TimedStep(float duration, Action<float> set)
    {
        for (var t = 0f; t < duration; )
        {
            t += Time.DeltaTime;
            set(Mathf.Clamp01(t / duration));
            yield return null;
        }
    }

    private IEnumerator Move()
    {
        var isPath = !string.IsNullOrEmpty(PathName);
        if (!isPath)
            Transform.LocalPosition = StartPostion;

        yield return new WaitForSeconds(MoveDelay);
        if (isPath)
        {
            // Renderers that started off stay off along a path, as they always have here.
            if (ScenePath.Find(PathName) is { } path)
                yield return TimedStep(PathSeconds, p => Transform.Position = path.PointAt(Ease.OutSine.Evaluate(p)));

            yield break;
        }

        if (StartRenderOff)
            SetRenderersOn(true);

        yield return TimedStep(
            MoveDuration,
            p => Transform.LocalPosition = StartPostion + ((EndPosition - StartPostion) * p)
        );
    }

    private IEnumerator FadeFromBlack()
    {
        if (!UseBlackLayer)
            yield break;

        SetColour(0);
        yield return new WaitForSeconds(MoveDelay);
        yield return TimedStep(BlackLayerDuration, SetColour);
    }

    private IEnumerator Scale()
    {
        if (!UseScale)
            yield break;

        Transform.LocalScale = new Vector3(StartScale, 0);
        yield return new WaitForSeconds(MoveDelay);
        yield return TimedStep(
            ScaleDuration,
            p => Transform.LocalScale = new Vector3(StartScale + ((EndScale - StartScale) * p), 0)
        );
    }

    private IEnumerator SwitchAnimation(float after, bool on)
    {
        yield return new WaitForSeconds(after);
        AniControl?.Enabled = on;
    }

    private void SetRenderersOn(bool on)
    {
        foreach (var renderer in RendererArray)
            renderer.Enabled = on;
    }

    private void SetColour(float p)
    {
        foreach (var renderer in RendererArray)
            renderer.Material.SetColor(ColorProperty, new Color(p, p, p, p));
    }
}
