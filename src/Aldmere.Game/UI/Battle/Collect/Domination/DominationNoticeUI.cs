namespace Aldmere;

/// <summary>The banner that tells who holds the midland now: it fades in, stays, fades out, three seconds in all.</summary>
public sealed class DominationNoticeUI : Behaviour
{
    private const float FadeIn = 0.5f;
    private const float Stay = 1.5f;
    private const float FadeOut = 1;

    [Bind]
    public Label? label_notice;

    /// <summary>The seconds since the banner began, or none while it is hidden.</summary>
    public float? Shown { get; private set; }

    public void Init()
    {
        Shown = null;
        GameObject.SetActive(false);
    }

    /// <summary>Shows the banner from its beginning with the new text, also while another plays.</summary>
    public void ShowNotice(string desc)
    {
        if (label_notice != null)
        {
            label_notice.Text = desc;
            label_notice.Alpha = 0;
        }

        Shown = 0;
        GameObject.SetActive(true);
    }

    /// <summary>The banner's alpha so many seconds after it began.</summary>
    public static float AlphaAt(float seconds) =>
        seconds < FadeIn ? seconds / FadeIn
        : seconds < FadeIn + Stay ? 1
        : Math.Max(0, 1 - ((seconds - FadeIn - Stay) / FadeOut));

    protected override void Update()
    {
        if (Shown is not { } seconds)
            return;

        seconds += Time.DeltaTime;
        if (seconds >= FadeIn + Stay + FadeOut)
        {
            Init();
            return;
        }

        Shown = seconds;
        if (label_notice != null)
            label_notice.Alpha = AlphaAt(seconds);
    }
}
