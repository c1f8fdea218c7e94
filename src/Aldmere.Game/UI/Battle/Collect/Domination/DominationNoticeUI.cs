namespace Aldmere;

/// <summary>The banner that tells who holds the midland now: it bursts in, stays, and fades, three seconds in all.</summary>
public sealed class DominationNoticeUI : Behaviour
{
    private const float Burst = 1.5f;
    private const float BurstStep = 0.1f;
    private const float FadeIn = 0.5f;
    private const float Stay = 1.5f;
    private const float FadeOut = 1;

    [Bind]
    public Label? label_notice;

    public Sequence? seq_notice { get; private set; }

    public void Init() => GameObject.SetActive(false);

    /// <summary>Shows the banner from its beginning with the new text, also while another plays.</summary>
    public void ShowNotice(string desc)
    {
        if (label_notice is not { } label)
            return;

        label.Text = desc;
        seq_notice?.Kill();
        var banner = GameObject;
        banner.SetActive(true);
        label.Alpha = 0;
        var sequence = Tweens
            .Sequence()
            .Append(FX_ExplosiveActivation(label))
            .Join(FX_Activation(label))
            .AppendInterval(Stay)
            .Append(FX_Deactivation(label));
        sequence.OnComplete(() => banner.SetActive(false)).OnKill(() => banner.SetActive(false));
        seq_notice = sequence;
    }

    /// <summary>The label swells wide, then tall, and settles back, a tenth of a second each.</summary>
    public static Sequence FX_ExplosiveActivation(Label label) =>
        Tweens
            .Sequence()
            .Append(ScaleTo(label, new(Burst, 1, 1)))
            .Append(ScaleTo(label, new(Burst, Burst, 1)))
            .Append(ScaleTo(label, new(Burst, 1, 1)))
            .Append(ScaleTo(label, Vector3.One));

    public static Tween FX_Activation(Label label) => DominationTimerUI.FX_Fade(label, true, FadeIn);

    public static Tween FX_Deactivation(Label label) => DominationTimerUI.FX_Fade(label, false, FadeOut);

    private static Tween ScaleTo(Label label, Vector3 scale) =>
        Tweens.To(() => label.Transform.LocalScale, value => label.Transform.LocalScale = value, scale, BurstStep);
}
