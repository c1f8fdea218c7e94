using System.Globalization;

namespace Aldmere;

/// <summary>
/// The count-down of a camp taking the midland: a line that pops in when another camp starts counting, the seconds,
/// and in the last five seconds the big count of the interface with the line blinking.
/// </summary>
public sealed class DominationTimerUI : Behaviour
{
    private const int ImminentSeconds = 6;
    private const int CountLayer = 16;
    private const float Pop = 1.5f;
    private const float NewPopStep = 0.25f;
    private const float NewInterval = 0.6f;
    private const float SameInterval = 1.1f;
    private const float LineFade = 0.5f;
    private const float SecondsStep = 0.1f;
    private const float SecondsStay = 0.5f;
    private const float SecondsFade = 0.2f;
    private const float BlinkWait = 0.1f;
    private const float BlinkStep = 0.4f;

    [Bind]
    public Label? label_remainTime;

    [Bind]
    public Label? label_desc;

    [Bind]
    public Transform? t_pivot_countdown;

    public eCAMP currFaction { get; private set; }

    public Sequence? seq_desc { get; private set; }

    public Sequence? seq_imminent { get; private set; }

    public Sequence? seq_timer { get; private set; }

    public void Init()
    {
        GameObject.SetActive(true);
        GameUtility.SetActive(label_remainTime, false);
        GameUtility.SetActive(label_desc, false);
        currFaction = eCAMP.NONE;
    }

    public void SetTimer(eCAMP faction, int remainSec)
    {
        var previous = currFaction;
        currFaction = faction;
        FX_Desc(faction != previous);
        if (remainSec < ImminentSeconds)
        {
            FX_Imminent();
            UIManager.Instance.ShowCountEffectAt(remainSec, t_pivot_countdown, CountLayer);
            return;
        }

        if (label_remainTime != null)
            label_remainTime.Text = remainSec.ToString(CultureInfo.InvariantCulture);

        FX_NormalTimer();
    }

    public void StopTimer() { }

    /// <summary>The line pops in for a camp that starts counting, and stays a moment for one that goes on.</summary>
    public void FX_Desc(bool isNewTimer)
    {
        if (label_desc is not { } label)
            return;

        seq_desc?.Kill();
        var sequence = Tweens.Sequence();
        if (isNewTimer)
            sequence
                .Append(ScaleTo(label, Pop, NewPopStep))
                .Join(FX_Fade(label, true, NewPopStep))
                .Append(ScaleTo(label, 1, NewPopStep));

        label.GameObject.SetActive(true);
        label.Transform.LocalScale = Vector3.One;
        label.Alpha = isNewTimer ? 0 : 1;
        sequence.AppendInterval(isNewTimer ? NewInterval : SameInterval).Append(FX_Fade(label, false, LineFade));
        sequence.OnComplete(() => label.GameObject.SetActive(false));
        seq_desc = sequence;
    }

    /// <summary>The seconds swell in, stay half a second and fade.</summary>
    public void FX_NormalTimer()
    {
        if (label_remainTime is not { } label)
            return;

        seq_timer?.Kill();
        label.GameObject.SetActive(true);
        label.Alpha = 0;
        label.Transform.LocalScale = Vector3.One;
        var sequence = Tweens
            .Sequence()
            .Append(ScaleTo(label, Pop, SecondsStep))
            .Join(FX_Fade(label, true, SecondsStep))
            .Append(ScaleTo(label, 1, SecondsStep))
            .AppendInterval(SecondsStay)
            .Append(FX_Fade(label, false, SecondsFade));
        sequence.OnComplete(() => label.GameObject.SetActive(false));
        seq_timer = sequence;
    }

    /// <summary>In the last seconds the line blinks once a second.</summary>
    public void FX_Imminent()
    {
        if (label_desc is not { } label)
            return;

        seq_imminent?.Kill();
        var sequence = Tweens
            .Sequence()
            .AppendInterval(BlinkWait)
            .Append(FX_Fade(label, false, BlinkStep))
            .Append(FX_Fade(label, true, BlinkStep));
        sequence.OnComplete(() => label.Alpha = 1).OnKill(() => label.Alpha = 1);
        seq_imminent = sequence;
    }

    /// <summary>The label's alpha from where it is to full or to nothing.</summary>
    public static Tween FX_Fade(Label label, bool isIn, float duration) =>
        Tweens.To(() => label.Alpha, alpha => label.Alpha = alpha, isIn ? 1 : 0, duration);

    private static Tween ScaleTo(Label label, float scale, float duration) =>
        Tweens.To(
            () => label.Transform.LocalScale,
            value => label.Transform.LocalScale = value,
            new Vector3(scale, scale, 1),
            duration
        );
}
