namespace Aldmere;

/// <summary>
/// What the sell-amount and use-amount popups share: the item, the largest amount, the chosen one, and the rules by
/// which the step buttons, the typed number and the scroll bar change it.
/// </summary>
public abstract class ExpandItemPopupStateBase : HeldViewState
{
    protected const eSTRING_TYPE TextKind = (eSTRING_TYPE)100000000;

    public InvenPanelManager? InvenMng { get; private set; }

    public int OwnCount { get; protected set; }

    /// <summary>The chosen amount; the use popup keeps its count of boxes here too.</summary>
    public int SellCount { get; protected set; }

    /// <summary>The item that the popup opened with; kept after the view has gone, for the sale's spreading.</summary>
    protected ItemUnit? CurrItem { get; private set; }

    protected abstract string Template { get; }

    protected abstract ExpandItemPopupBase? View { get; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (GetParam<InvenPanelManager>(1) is { } manager)
            InvenMng = manager;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (MakeView(Template, UIManager.Instance.PanelVell2))
            TakeView(StateObj);

        CurrItem = GetParam<ItemUnit>(0);
        (OwnCount, SellCount) = CurrItem is null ? (0, 0) : StartingAmounts(CurrItem);
        View?.Init(CurrItem);
    }

    public override void OnExit()
    {
        base.OnExit();
        TakeView(null);
    }

    /// <summary>The largest amount and the one to start from, for the item that the popup opened with.</summary>
    protected abstract (int Own, int Chosen) StartingAmounts(ItemUnit item);

    protected abstract void TakeView(GameObject? view);

    /// <summary>Handles the amount events that both popups share; false for any other name.</summary>
    protected bool OnAmountEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OnChangeExpandPopupInput":
                OnChangeExpandPopupInput(msg.Param<string>(0) ?? "");
                return true;
            case "OnChangeExpandPopupScrollBar":
                OnChangeExpandPopupScrollBar(msg.Params is [float position, ..] ? position : 0);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A step stays between nothing and all that is held.</summary>
    public void OnClickAdjustCount(int adjustAmount)
    {
        if (View?.Frame is null || CurrItem is null)
            return;

        var amount =
            adjustAmount < 0 ? Math.Max(0, SellCount + adjustAmount) : Math.Min(OwnCount, SellCount + adjustAmount);
        Show(amount);
    }

    /// <summary>A typed number loses its separators, counts as nothing when it is no number, and stops at all held.</summary>
    public void OnChangeExpandPopupInput(string typed)
    {
        if (View?.Frame is null || CurrItem is null)
            return;

        var parsed = int.TryParse(typed.RemoveComma(), out var number) ? number : 0;
        Show(Math.Min(parsed, OwnCount));
    }

    /// <summary>The bar's place from 0 to 1 is the share of all held, rounded up.</summary>
    public void OnChangeExpandPopupScrollBar(float position)
    {
        if (View?.Frame is null || CurrItem is null)
            return;

        Show((int)MathF.Ceiling(position * OwnCount));
    }

    private void Show(int amount)
    {
        SellCount = amount;
        View?.Frame?.Init(OwnCount, amount, CurrItem?.SellPrice ?? 0);
    }

    /// <summary>The first of the three endings of a confirmation: without the bag nothing happens.</summary>
    protected bool IsStaying => SellCount != 0 && InvenMng is null;

    /// <summary>With a chosen amount and the bag outside sell mode, the confirmation asks first.</summary>
    protected bool IsAsking => SellCount != 0 && InvenMng is { IsSellMode: false };
}
