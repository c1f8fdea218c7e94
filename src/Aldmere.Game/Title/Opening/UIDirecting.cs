/*
 * Tweens the position, colour and alpha of the widget on its own object, then fades out a line of
 * narration if there is one. Awake puts the widget at its start values and finds the narration;
 * Start runs Direct, which waits out the delay, calls Apply once a frame and ends with the fade.
 * curTime serves both phases, counting up in the tween and down in the fade.
 */
namespace Aldmere;

/// <summary>
/// Moves, tints and fades one widget of the opening's artwork over a set time, after a delay, and may show a line of
/// narration that lingers and then fades.
/// </summary>
public sealed class UIDirecting : Behaviour
{
    private const float ShortestDuration = 0.1f;
    private const int NarrationTexts = 700000000;
    private const float MiddleShare = 0.5f;

    public Vector3 StartPostion;
    public Vector3 EndPosition;
    public float StartAlpha;
    public bool UseMiddleAlpha;
    public float MiddleAlpha;
    public float EndAlpha = 1;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    public float Duration;
    public float Delay;
    public int UI_String_Index;
    public float NarrationRetainTime = 1.5f;
    public float NarrationFadeOutTime = 0.25f;

    [NotCloned]
    public Widget? Widget { get; private set; }

    [NotCloned]
    public Label? Narration { get; private set; }

    [NotCloned]
    public Picture? NarrationBG { get; private set; }

    [NotCloned]
    private float curTime;

    /// <summary>The alpha at a share of the tween, through the middle alpha when one is used.</summary>
    public float AlphaAt(float t)
    {
        // Without a middle alpha this is a straight line. With 0, 1 and 0 as start, middle and
        // end, a share of 0.25 gives 0.25, 0.75 gives 1 - 0.75 = 0.25, and 1 gives EndAlpha.
        if (!UseMiddleAlpha)
            return StartAlpha + ((EndAlpha - StartAlpha) * t);

        // Both halves take the same share, not one rescaled to each half.
        return t < MiddleShare
            ? StartAlpha + ((MiddleAlpha - StartAlpha) * t)
            : MiddleAlpha + ((EndAlpha - MiddleAlpha) * t);
    }

    protected override void Awake()
    {
        Widget = GetComponent<Widget>();
        Transform.LocalPosition = StartPostion;
        if (Widget != null)
        {
            Widget.Color = StartColor;
            Widget.Alpha = Mathf.Clamp01(StartAlpha);
        }

        // Direct divides by Duration, so a zero or negative one is raised to a tenth of a second
        // first.
        Duration = MathF.Max(Duration, ShortestDuration);
        // An index below 1 means no narration; an index of 12 shows text 700000012.
        if (UI_String_Index < 1)
            return;

        Narration = GetComponent<Label>();
        Narration?.Text = (NarrationTexts + UI_String_Index).ToText();
        NarrationBG = GetComponentInChildren<Picture>(includeInactive: true);
    }

    protected override void Start() => StartRoutine(Direct());

    private IEnumerator Direct()
    {
        if (Delay > 0)
            yield return new WaitForSeconds(Delay);

        for (curTime = 0; curTime < Duration; )
        {
            // Capped at Duration, so that the last step has a share of exactly 1 and the widget
            // rests on its end values however long the frame was.
            curTime = MathF.Min(Duration, curTime + Time.DeltaTime);
            Apply(Mathf.Clamp01(curTime / Duration));
            yield return null;
        }

        if (Narration == null)
            yield break;

        yield return new WaitForSeconds(NarrationRetainTime);
        // The fade scales the alpha that the label ended on: from 0.8, with 0.1 of 0.25 seconds
        // left, it is 0.8 * 0.4 = 0.32. A fade time of 0 skips the loop and its division.
        var shown = Narration.Alpha;
        for (curTime = NarrationFadeOutTime; curTime > 0; )
        {
            curTime -= Time.DeltaTime;
            SetNarrationAlpha(shown * Mathf.Clamp01(curTime / NarrationFadeOutTime));
            yield return null;
        }

        SetNarrationAlpha(0);
    }

    private void Apply(float t)
    {
        Transform.LocalPosition = StartPostion + ((EndPosition - StartPostion) * t);
        if (Widget == null)
            return;

        Widget.Color = Color.LerpUnclamped(StartColor, EndColor, t);
        // Set after the colour, so that AlphaAt decides the alpha and not the two colours.
        Widget.Alpha = AlphaAt(t);
        if (Narration != null && NarrationBG != null)
            NarrationBG.Alpha = Narration.Alpha;
    }

    private void SetNarrationAlpha(float alpha)
    {
        Narration?.Alpha = alpha;
        NarrationBG?.Alpha = alpha;
    }
}
