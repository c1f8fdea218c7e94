namespace Aldmere;

/// <summary>Runs the main screen and the free-standing sub screens, and delivers every UI event to them.</summary>
public partial class UIStateManager : MonoSingletonWithCreateDontDestroy<UIStateManager>
{
    public const string SafeSelfRemoveEvent = "SafeSelfRemove";

    private bool blockingEscape;

    public UIStateManager()
    {
        MainFSM = new(this, rollback: true);
        SubFSM = new(this);
    }

    public SingleFiniteStateMachine<UIStateManager> MainFSM { get; }
    public MultiFiniteStateMachine<UIStateManager> SubFSM { get; }

    /// <summary>Delivers an event at once. Without a manager nothing happens.</summary>
    public static void SendEventMessage(string msg, params object?[]? ps)
    {
        if (IsValid())
            Instance.OnEvent(EventMessageManager.CreateMessage(msg, ps), isAutoRemove: true);
    }

    /// <summary>Delivers an event and gives the message, whose answer the caller reads before removing it.</summary>
    public static EventMessageEx? SendEventMessageDontRemove(string msg, params object?[]? ps) =>
        IsValid() ? EventMessageManager.Ask(Instance.OnEvent, msg, ps) : null;

    /// <summary>Asks the state that owns this view to close.</summary>
    public static void SendSafeSelfRemoveMessage<TPopup>(TPopup popup)
        where TPopup : class => SendEventMessage(SafeSelfRemoveEvent, [popup]);

    public static void BlockEscape(bool isBlock)
    {
        if (IsValid())
            Instance.blockingEscape = isBlock;
    }

    /// <summary>Requests the main screen. It hears events from now on, and is entered at the next update.</summary>
    public void SetNextState(Type type, params object?[]? nextParams) => MainFSM.SetNextState(type, nextParams);

    public UIState_Base? GetCurState() => MainFSM.CurrentState as UIState_Base;

    /// <summary>
    /// The screen that is drawn on top: down the chains of popups from the main screen, the newest popup with a view
    /// of its own, or the main screen where none has one. A popup without a view, which draws nothing, is passed by.
    /// </summary>
    public UIState? TopScreen()
    {
        UIState? top = GetCurState();
        for (var state = top; state?.Popup is { } popup; state = popup)
        {
            if (popup.UIObj != null)
                top = popup;
        }

        return top;
    }

    public UISubState_Base? AddSubState(Type type, params object?[]? nextParams) =>
        SubFSM.SetNextState(type, nextParams) as UISubState_Base;

    public void RemoveSubState(UISubState_Base? state) => SubFSM.SetRemoveState(state);

    public void RemoveSubState(Type type) => SubFSM.SetRemoveState(type);

    /// <summary>Hands a message to the current main screen, the pending one, and then every sub screen.</summary>
    public void OnEvent(EventMessage? msg, bool isAutoRemove)
    {
        if (msg is null)
            return;

        try
        {
            GetCurState()?.OnEvent(msg);
            (MainFSM.NextState as UIState_Base)?.OnEvent(msg);
            UIState.Deliver(msg, SubFSM);
        }
        finally
        {
            if (isAutoRemove)
                msg.Remove();
        }
    }

    protected override void Update()
    {
        MainFSM.Update();
        SubFSM.Update();
        HandleBackKey();
    }

    protected override void LateUpdate()
    {
        MainFSM.LateUpdate();
        SubFSM.LateUpdate();
        NoteDrawn();
    }
}
