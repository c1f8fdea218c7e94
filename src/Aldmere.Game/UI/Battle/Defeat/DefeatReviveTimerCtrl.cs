/*
 * Runs the countdown during which a fallen hero may be revived: Init prepares the panel and starts
 * the clock, SetTime corrects it, and Update redraws bar and number and sends an event when the
 * clock runs out.
 */
namespace Aldmere;

/// <summary>The panel of a revive against a countdown; when it runs out, the game flow takes the hero out.</summary>
public sealed class DefeatReviveTimerCtrl : Behaviour
{
    private const int TimerComment = 10250;
    private const float ExpiredShare = 0.001f;

    [Bind]
    public Label? Desc;

    [Bind]
    public Label? Comment;

    [Bind]
    public Label? Timer;

    [Bind]
    public ProgressBar? Progress;

    public CoolTime? CoolTimer { get; private set; }

    public void Init(DefeatPopup parent, float time)
    {
        DefeatPanelLayout.Show(parent, this, revive: true);
        if (Comment != null)
            Comment.Text = TimerComment.ToText(eSTRING_TYPE.UI);

        if (Progress != null)
            Progress.Value = 1;

        InitTime(time);
    }

    public void InitTime(float time)
    {
        // Zero or less starts nothing: if no timer exists yet, CoolTimer stays null and both
        // SetTime and Update return at once.
        if (time <= 0)
            return;

        CoolTimer ??= new CoolTime();
        CoolTimer.SetTime(time);
    }

    /// <summary>Sets the seconds left, as the server counts them.</summary>
    public void SetTime(float time)
    {
        if (CoolTimer is null)
            return;

        CoolTimer.Heat();
        CoolTimer.RemainingTime = time;
    }

    protected override void Update()
    {
        if (CoolTimer is null)
            return;

        // Read before the clock advances, so the event goes out only in the update that crosses
        // into expiry, not in each later one.
        var wasExpired = CoolTimer.IsCool;
        CoolTimer.TimeUpdate();
        if (Progress != null)
            Progress.Value = CoolTimer.IsCool ? ExpiredShare : CoolTimer.GetRevRatio();

        // The fraction is cut and one added, so 4.2 seconds left reads 5.
        if (Timer != null)
            Timer.Text = $"{(int)CoolTimer.RemainingTime + 1}";

        if (CoolTimer.IsCool && !wasExpired)
            GameStateManager.SendEventMessage("EndDefeatReviveTimer");
    }
}
