/*
 * Runs a dialog from opening to closing and keeps its callbacks, input and back-key lock in step.
 * Open creates the view if needed, switches it on and hands over to PlayOpening or OpenAtOnce.
 * Close raises the start callback and hands over to PlayClosing or CloseAtOnce, which both end in
 * FinishClosing and so in the close callback. Show and Hide are a second path, which fades only in
 * overlap mode. IsShow answers from mIsShow, which an animated Open or Close changes only at its
 * end.
 */
namespace Aldmere;

/// <summary>A view that opens with a fade and a pop and closes by shrinking, optionally modal over another.</summary>
public partial class UIDialog : UIBase
{
    /// <summary>
    /// The pop and its settling last as long as the fade beside them: 0.2 + 0.15 = 0.35 s on
    /// opening, 0.05 + 0.15 = 0.2 s on closing. If one is changed alone, the completion, which only
    /// one of the two carries, can come while the other still plays.
    /// </summary>
    private const float OpenFadeSeconds = 0.35f;
    private const float CloseFadeSeconds = 0.2f;
    private const float OpenPopSize = 1.2f;
    private const float OpenPopSeconds = 0.2f;
    private const float ClosePopSize = 1.05f;
    private const float ClosePopSeconds = 0.05f;
    private const float SettleSeconds = 0.15f;

    /// <summary>The dialog's panel; its own when unset.</summary>
    [Bind]
    public Panel? panel;

    /// <summary>What fades; the dialog's panel when unset.</summary>
    [Bind]
    public Panel? mPanelRoot;

    /// <summary>What pops; the panel root when unset.</summary>
    [Bind]
    public Transform? mScalingRoot;

    /// <summary>Dims what lies behind the dialog.</summary>
    [Bind]
    public Panel? mBlackScreen;

    [Bind]
    public Label? mTitleLabel;

    public bool mAlphaAniPlay = true;
    public bool mScaleAniPlay = true;
    public bool mIgnoreCloseSound;

    protected OnClose? mOnCloseStart;
    protected OnClose? mOnClose;
    protected UIBase? mParent;
    protected bool mIsModalOpen;
    protected bool mIsShow;

    /// <summary>Told that the dialog closes.</summary>
    public delegate void OnClose();

    /// <summary>Told that an opening or closing has played to its end.</summary>
    public delegate void OnAniEnd();

    /// <summary>
    /// With both switched off no tween would start and no completion would run, so Open and Close
    /// then take the at-once path.
    /// </summary>
    private bool CanAnimate => mAlphaAniPlay || mScaleAniPlay;
    private GameObject FadeRoot => mPanelRoot?.GameObject ?? GameObject;
    private Transform ScalingRoot => mScalingRoot ?? FadeRoot.Transform;

    public override void OnCreate(UIStateManager? owner)
    {
        base.OnCreate(owner);
        panel ??= GetComponent<Panel>();
        mPanelDepth = GetDepth();
        // A preferred depth of 0 leaves the panel at the depth it already has.
        if (mPanelDepth != 0)
            panel?.Depth = mPanelDepth;

        mPanelRoot ??= panel;
        mScalingRoot = ScalingRoot;
        SetTitleText();
        mIsShow = false;
    }

    public override bool IsShow() => mIsShow;

    public override void Show()
    {
        base.Show();
        mIsShow = true;
        InputEnabled = true;
        if (IsOverlap)
            FadeOverlap(from: 0, to: 1, done: null);
        else
            panel?.Alpha = 1;
    }

    public override void Hide()
    {
        if (!IsOverlap)
        {
            base.Hide();
            return;
        }

        FadeOverlap(
            from: 1,
            to: 0,
            () =>
            {
                mIsShow = false;
                base.Hide();
            }
        );
    }

    public override void SetPanelDepth(int depth)
    {
        panel?.Depth = depth;
        base.SetPanelDepth(depth);
    }

    /// <summary>Dialogs with a title override this to set theirs.</summary>
    public virtual void SetTitleText() => SetTitleLabel("");

    public virtual void SetTitleLabel(string _strTitle) => UIUtility.SetLabelText(mTitleLabel, _strTitle, true);

    /// <summary>Opens over a view, which takes no input until the dialog closes.</summary>
    public virtual void OpenModal(OnClose? aOnClose, OnAniEnd? aOnAniEnd, UIBase? aParent, bool aIsAniOn = true)
    {
        mParent = aParent;
        mParent?.InputEnabled = false;
        Open(aOnClose, aOnAniEnd, aIsAniOn, aIsActiveBlackScreen: false);
        // Open clears this flag, so it can be set only afterwards.
        mIsModalOpen = true;
    }

    public virtual void Open(
        OnClose? aOnClose = null,
        OnAniEnd? aOnAniEnd = null,
        bool aIsAniOn = true,
        bool aIsActiveBlackScreen = false
    )
    {
        EnsureCreated();
        InputEnabled = true;
        mIsModalOpen = false;
        GameObject.SetActive(true);
        mBlackScreen?.Alpha = 1;
        // An animated opening shows the dim even if the caller passes false, as OpenModal does;
        // without animation only aIsActiveBlackScreen brings it up.
        GameUtility.SetActive(mBlackScreen, aIsAniOn || aIsActiveBlackScreen);
        panel?.Alpha = 1;
        mOnClose = aOnClose;
        if (aIsAniOn && CanAnimate)
            PlayOpening(aOnAniEnd);
        else
            OpenAtOnce(aOnAniEnd);
    }

    public override void Close() => Close(null, isAniOn: true, isDestroy: true);

    /// <param name="isDestroy">False keeps the close callbacks for the next time.</param>
    public virtual void Close(OnAniEnd? aOnAniEnd, bool isAniOn = true, bool isDestroy = true)
    {
        LockEscape = true;
        mParent?.InputEnabled = true;
        mOnCloseStart?.Invoke();
        if (isDestroy)
            mOnCloseStart = null;

        if (isAniOn && CanAnimate)
            PlayClosing(aOnAniEnd, isDestroy);
        else
            CloseAtOnce(aOnAniEnd, isDestroy);
    }

    public virtual void CallOnClose(bool bDestroy)
    {
        mOnClose?.Invoke();
        if (bDestroy)
            mOnClose = null;
        else
            Hide();
    }

    public virtual void SimpleClose(bool _ignoreCloseCallBack)
    {
        // This silences only mOnClose; mOnCloseStart still runs in Close.
        if (_ignoreCloseCallBack)
            mOnClose = null;

        Close(null);
    }

    public virtual void OnClickClose() => Close(null);

    protected override void FixedUpdate()
    {
        // OpenModal turns off its parent's InputEnabled, so a dialog underneath also stops
        // ticking.
        if (InputEnabled)
            UpdateTick(Time.FixedDeltaTime);
    }

    private void OpenAtOnce(OnAniEnd? opened)
    {
        // An animated closing leaves the scale and the alpha at 0, so both are put back, or the
        // dialog would open invisible.
        ScalingRoot.LocalScale = Vector3.One;
        LockEscape = false;
        opened?.Invoke();
        mPanelRoot?.Alpha = 1;
        mIsShow = true;
    }

    private void CloseAtOnce(OnAniEnd? closed, bool isDestroy)
    {
        GameObject.SetActive(false);
        GameUtility.SetActive(mBlackScreen, false);
        LockEscape = false;
        // Here closed runs before mOnClose; after an animated closing it runs last.
        closed?.Invoke();
        FinishClosing(isDestroy);
    }

    private void FinishClosing(bool isDestroy)
    {
        // The callback still sees mIsShow as it was, and the back key, freed just before, is
        // locked again once it returns.
        CallOnClose(isDestroy);
        LockEscape = true;
        mIsShow = false;
    }
}
