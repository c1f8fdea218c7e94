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
    private const float SecondsShown = 0.8f;
    private const float NewLineShown = 1.6f;
    private const float LineShown = 1.6f;

    [Bind]
    public Label? label_remainTime;

    [Bind]
    public Label? label_desc;

    [Bind]
    public Transform? t_pivot_countdown;

    public eCAMP currFaction { get; private set; }

    private float descLeft;
    private float secondsLeft;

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
            UIManager.Instance.ShowCountEffectAt(remainSec, t_pivot_countdown, CountLayer);
            return;
        }

        if (label_remainTime != null)
            label_remainTime.Text = remainSec.ToString(CultureInfo.InvariantCulture);

        GameUtility.SetActive(label_remainTime, true);
        secondsLeft = SecondsShown;
    }

    public void StopTimer() { }

    public void FX_Desc(bool isNewTimer)
    {
        GameUtility.SetActive(label_desc, true);
        descLeft = isNewTimer ? NewLineShown : LineShown;
    }

    protected override void Update()
    {
        descLeft = Fade(label_desc, descLeft);
        secondsLeft = Fade(label_remainTime, secondsLeft);
    }

    private static float Fade(Label? label, float left)
    {
        if (label == null || left <= 0)
            return left;

        left -= Time.DeltaTime;
        if (left <= 0)
            label.GameObject.SetActive(false);

        return left;
    }
}
