/*
 * Opens, fades and closes a window, and uses up each close callback as it raises it. Open shows
 * the window at once, while OpenOverLap turns on overlap mode, after which Close, Show and Hide go
 * through the fades of FadePanel. CloseOverlap serves both closing and hiding: closing raises
 * OnCloseStart before the fade and mOnClose after it, while hiding raises neither and keeps both
 * for the next Show.
 */
namespace Aldmere;

/// <summary>A view that opens and closes at once or, in overlap mode, by fading its panel.</summary>
public class UIWindow : UIBase
{
    /// <summary>The window's panel; its own when unset.</summary>
    [Bind]
    public Panel? panel;

    [Bind]
    public Label? titleLabel;

    protected Method.FunctionVoid? mOnClose;
    /// <summary>
    /// IsShow does not read this: it is inherited and looks at whether the object is active.
    /// </summary>
    protected bool mIsShow;

    public Method.FunctionVoid? OnCloseStart { get; set; }
    public float OverLapTime { get; private set; }

    public override void OnCreate(UIStateManager? owner)
    {
        base.OnCreate(owner);
        panel ??= GetComponent<Panel>();
        mPanelDepth = GetDepth();
        panel?.Depth = mPanelDepth;
        mIsShow = false;
    }

    /// <summary>Opens at once, with callbacks for the start and the end of its closing.</summary>
    public virtual void Open(Method.FunctionVoid? endStartCall = null, Method.FunctionVoid? endCall = null)
    {
        SwitchOn();
        mIsShow = true;
        // Both callbacks are replaced even when none is given, so those of an earlier opening do
        // not linger.
        OnCloseStart = endStartCall;
        mOnClose = endCall;
    }

    /// <summary>Fades in. A callback that is not given stays as it was.</summary>
    public virtual void OpenOverLap(
        Method.FunctionVoid? endStartCall = null,
        Method.FunctionVoid? endCall = null,
        float overlapTime = OVERLAP_TIME
    )
    {
        // Set before the fades, since FadePanel reads it, and kept for the later fade out.
        OverLapTime = overlapTime;
        SwitchOn();
        OnCloseStart = endStartCall ?? OnCloseStart;
        mOnClose = endCall ?? mOnClose;
        OverlapSetting(true);
        // OverlapSetting is virtual, so an override can leave the mode off; the window is then on
        // without a fade.
        if (!IsOverlap)
            return;

        FadePanel(from: 0, to: 1, () => mIsShow = true);
        FadeParticles(overlapTime, to: 1, from: 0);
    }

    public override void Close()
    {
        if (IsOverlap)
        {
            CloseOverlap(true);
            return;
        }

        SwitchOff();
        RaiseCloseStart();
        RaiseClose();
    }

    public virtual void OnClickClose() => Close();

    /// <summary>Fades out, and then either closes or only hides.</summary>
    public void CloseOverlap(bool bIsClose)
    {
        if (bIsClose)
            RaiseCloseStart();

        FadeParticles(OverLapTime, to: 0);
        FadePanel(
            from: 1,
            to: 0,
            () =>
            {
                SwitchOff();
                if (bIsClose)
                    RaiseClose();
                else
                    CallUIBaseHide();
            }
        );
    }

    public override void Show()
    {
        CallUIBaseShow();
        if (IsOverlap)
        {
            OpenOverLap(OnCloseStart, mOnClose, OverLapTime);
            return;
        }

        // An earlier fade out may have left the panel and the particles at 0.
        panel?.Alpha = 1;
        FadeParticles(seconds: 0, to: 1);
    }

    public override void Hide()
    {
        if (IsOverlap)
            CloseOverlap(false);
        else
            CallUIBaseHide();
    }

    public void CallUIBaseShow() => base.Show();

    /// <summary>
    /// Lets the end of a fade hide the window without entering Hide, which in overlap mode would
    /// start another fade.
    /// </summary>
    public void CallUIBaseHide() => base.Hide();

    public virtual void SetTitleLabel(string title) => UIUtility.SetLabelText(titleLabel, title, true);

    public override void SetPanelDepth(int depth)
    {
        panel?.Depth = depth;
        base.SetPanelDepth(depth);
    }

    /// <summary>
    /// Ticks whether or not InputEnabled is set, unlike a UIDialog.
    /// </summary>
    protected override void FixedUpdate() => UpdateTick(Time.FixedDeltaTime);

    private void SwitchOn()
    {
        EnsureCreated();
        GameObject.SetActive(true);
        InputEnabled = true;
    }

    private void SwitchOff()
    {
        mIsShow = false;
        GameObject.SetActive(false);
    }

    private void FadePanel(float from, float to, Action done)
    {
        LockEscape = true;
        Fade(
            panel?.GameObject ?? GameObject,
            from,
            to,
            OverLapTime,
            () =>
            {
                LockEscape = false;
                done();
            }
        );
    }

    private void RaiseCloseStart()
    {
        // Emptied before the call, so a callback that closes the window again does not run twice,
        // and one that sets a new callback does not lose it.
        var callback = OnCloseStart;
        OnCloseStart = null;
        callback?.Invoke();
    }

    private void RaiseClose()
    {
        var callback = mOnClose;
        mOnClose = null;
        callback?.Invoke();
    }
}
