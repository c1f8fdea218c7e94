/*
 * Displays an amount, its price and the step labels, but does not hold the amount.
 * ExpandItemPopupStateBase keeps it and calls Init after each change, while a typed number travels
 * back to that state as an event.
 */
namespace Aldmere;

/// <summary>The amount of an amount popup: the number, its price, and the labels of the four step buttons.</summary>
public abstract class ExpandItemAmountFrameBase : Behaviour
{
    private const int SmallStep = 0;
    private const int LargeStep = 1;

    [Bind]
    public Label? LblPrice;

    [Bind]
    public UIInputCount? InputCount;

    [Bind]
    public Label lbl_MinusMaxCount = null!;

    [Bind]
    public Label lbl_MinusMinCount = null!;

    [Bind]
    public Label lbl_PlusMaxCount = null!;

    [Bind]
    public Label lbl_PlusMinCount = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Hooked only when no callback is set, so enabling the frame again keeps the existing one.
        InputCount?.ChangeCallback ??= OnChangeInputValue;
    }

    public void Init(int ownCount, int selCount, int pricePerOne)
    {
        // With nothing owned the labels and the input stay as they were.
        if (ownCount == 0)
            return;

        LblPrice?.Text = (selCount * pricePerOne).ToStringWithComma();
        InputCount?.SetInputValue(selCount);
        var small = BasisType.ExpandItemSellCount.GetInt(SmallStep);
        var large = BasisType.ExpandItemSellCount.GetInt(LargeStep);
        lbl_MinusMinCount.Text = $"-{small}";
        lbl_PlusMinCount.Text = $"+{small}";
        lbl_MinusMaxCount.Text = $"-{large}";
        lbl_PlusMaxCount.Text = $"+{large}";
    }

    /// <summary>
    /// Sent as text because the state parses the event's parameter as a string.
    /// </summary>
    public void OnChangeInputValue(int count) =>
        UIStateManager.SendEventMessage(
            "OnChangeExpandPopupInput",
            count.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
}
