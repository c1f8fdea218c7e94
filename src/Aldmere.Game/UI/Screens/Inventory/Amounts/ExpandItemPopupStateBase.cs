namespace Aldmere;

/// <summary>
/// What the sell-amount and use-amount popups share: the item, the largest amount, the chosen one, the rules by which
/// the step buttons, the typed number and the scroll bar change it, and the events of its buttons, which carry the
/// popup's own word ("OnClickSellExpandCnt_Plus_1", "OnClickCloseExpandUsePopup"). Each popup says what its
/// confirmation does.
/// </summary>
public abstract class ExpandItemPopupStateBase<TView> : HeldViewState
    where TView : ExpandItemPopupBase
{
    protected const eSTRING_TYPE TextKind = (eSTRING_TYPE)100000000;

    /// <summary>The events of the step buttons, by the amount that each adds.</summary>
    private readonly Dictionary<string, int> stepEvents;

    private readonly string confirmEvent;
    private readonly string closeEvent;

    /// <param name="word">The word in the names of the popup's events: "Sell" or "Use".</param>
    protected ExpandItemPopupStateBase(string word)
    {
        stepEvents = new()
        {
            [$"OnClick{word}ExpandCnt_Plus_1"] = 1,
            [$"OnClick{word}ExpandCnt_Plus_10"] = 10,
            [$"OnClick{word}ExpandCnt_Minus_1"] = -1,
            [$"OnClick{word}ExpandCnt_Minus_10"] = -10,
        };
        confirmEvent = $"OnClickConfirmExpand{word}Popop";
        closeEvent = $"OnClickCloseExpand{word}Popup";
    }

    public TView? ExpandObject { get; private set; }

    public InvenPanelManager? InvenMng { get; private set; }

    public int OwnCount { get; protected set; }

    /// <summary>The chosen amount; the use popup keeps its count of boxes here too.</summary>
    public int SellCount { get; protected set; }

    /// <summary>The item that the popup opened with; kept after the view has gone, for the sale's spreading.</summary>
    protected ItemUnit? CurrItem { get; private set; }

    protected abstract string Template { get; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (GetParam<InvenPanelManager>(1) is { } manager)
            InvenMng = manager;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        ExpandObject = CreateUI<TView>(Template, UIManager.Instance.PanelVell2, addChild: false);

        CurrItem = GetParam<ItemUnit>(0);
        (OwnCount, SellCount) = CurrItem is null ? (0, 0) : StartingAmounts(CurrItem);
        ExpandObject?.Init(CurrItem);
    }

    public override void OnExit()
    {
        base.OnExit();
        ExpandObject = null;
    }

    /// <summary>The largest amount and the one to start from, for the item that the popup opened with.</summary>
    protected abstract (int Own, int Chosen) StartingAmounts(ItemUnit item);

    /// <summary>What the popup's confirmation button does.</summary>
    protected abstract void OnConfirm();

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (ExpandObject is null)
            return;

        if (stepEvents.TryGetValue(msg.Msg, out var step))
            OnClickAdjustCount(step);
        else if (msg.Msg == confirmEvent)
            OnConfirm();
        else if (msg.Msg == closeEvent)
            Close();
        else if (msg.Msg == "OnChangeExpandPopupInput")
            OnChangeExpandPopupInput(msg.Param<string>(0) ?? "");
        else if (msg.Msg == "OnChangeExpandPopupScrollBar")
            OnChangeExpandPopupScrollBar(msg.Params is [float position, ..] ? position : 0);
    }

    /// <summary>Closing chooses nothing.</summary>
    private void Close()
    {
        SellCount = 0;
        SelfRemove();
    }

    /// <summary>A step stays between nothing and all that is held.</summary>
    public void OnClickAdjustCount(int adjustAmount)
    {
        if (ExpandObject?.Frame is null || CurrItem is null)
            return;

        var amount =
            adjustAmount < 0 ? Math.Max(0, SellCount + adjustAmount) : Math.Min(OwnCount, SellCount + adjustAmount);
        Show(amount);
    }

    /// <summary>A typed number loses its separators, counts as nothing when it is no number, and stops at all held.</summary>
    public void OnChangeExpandPopupInput(string typed)
    {
        if (ExpandObject?.Frame is null || CurrItem is null)
            return;

        var parsed = int.TryParse(typed.RemoveComma(), out var number) ? number : 0;
        Show(Math.Min(parsed, OwnCount));
    }

    /// <summary>The bar's place from 0 to 1 is the share of all held, rounded up.</summary>
    public void OnChangeExpandPopupScrollBar(float position)
    {
        if (ExpandObject?.Frame is null || CurrItem is null)
            return;

        Show((int)MathF.Ceiling(position * OwnCount));
    }

    private void Show(int amount)
    {
        SellCount = amount;
        ExpandObject?.Frame?.Init(OwnCount, amount, CurrItem?.SellPrice ?? 0);
    }

    /// <summary>The first of the three endings of a confirmation: without the bag nothing happens.</summary>
    protected bool IsStaying => SellCount != 0 && InvenMng is null;

    /// <summary>With a chosen amount and the bag outside sell mode, the confirmation asks first.</summary>
    protected bool IsAsking => SellCount != 0 && InvenMng is { IsSellMode: false };
}
