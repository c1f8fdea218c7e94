namespace Aldmere;

/// <summary>
/// A reward popup in the chain that follows a victory. It closes on a tap or five seconds after all it holds has come
/// in, and its closing goes on with the chain through the callback it was given. A double tap that closes it is its
/// own, as on every popup: the second press does not fall on the result's buttons under it.
/// </summary>
public abstract class TimedRewardPopupState : HeldViewState
{
    private const float AutoCloseSeconds = 5f;

    private readonly PopupCloseTimer autoClose;

    protected TimedRewardPopupState() => autoClose = new(this, AutoCloseSeconds, isShownWhole: () => IsShownWhole);

    public Method.FunctionVoid? Callback { get; private set; }

    /// <summary>Whether the popup shows all that it holds, its rewards come in; a popup with nothing to stage does.</summary>
    protected virtual bool IsShownWhole => true;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (stateParams is [var first, ..])
            Callback = first as Method.FunctionVoid;
    }

    // The time counts from the first picture that shows the popup whole.
    public override void OnEnter()
    {
        base.OnEnter();
        autoClose.Start();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OnSkipClosePopup")
            return;

        SelfRemove();
    }

    // The timer goes with the popup, or it would close whatever opens next.
    public override void OnExit()
    {
        base.OnExit();
        autoClose.Stop();
        ForgetView();
        var callback = Callback;
        Callback = null;
        callback?.Invoke();
    }

    /// <summary>Drops the popup's own references into the view that has just been destroyed.</summary>
    protected abstract void ForgetView();
}
