namespace Aldmere;

/// <summary>
/// The compact purchase popup: under its title the listing's whole price and a line that asks for its count; quick
/// delivery checks only the rubies of its fee, and offers the shop when they fall short.
/// </summary>
public sealed class ExchangeBuyPopup_kr : ExchangeBuyPopup
{
    private const int TitleText = 3000;
    private const int ConfirmText = 20030029;
    private const int MoreRubiesText = 50285;

    [Bind]
    public Label? LabelTitle;

    [Bind]
    public Label? LabelPrice;

    [Bind]
    public Label? lblQuickDesc;

    [Bind]
    public Label? lblQuickCost;

    [Bind]
    public Label? confirmText;

    public override void OnEnter(TradeItemDataPacket tradeInventory, long stall)
    {
        base.OnEnter(tradeInventory, stall);
        SetTitle();
    }

    /// <summary>The title, and with it what quick delivery costs.</summary>
    public void SetTitle()
    {
        LabelTitle?.Text = TitleText.ToText(eSTRING_TYPE.UI);
        lblQuickDesc?.Text = string.Format(QuickDescriptionText.ToText(), DeliveryFee);
        lblQuickCost?.Text = $"{DeliveryFee}";
    }

    public override void SetPrice()
    {
        if (TradeInventory is not { } listing)
            return;

        LabelPrice?.Text = GameUtility.GetCommaThreeDigits(Total(listing));
        confirmText?.Text = string.Format(ConfirmText.ToText(eSTRING_TYPE.UI), listing.count);
    }

    public override void ItemBuy()
    {
        if (TradeInventory is not { } listing || iteminfo is not { } row)
            return;

        if (VData.Instance.UserData.Ruby < DeliveryFee)
        {
            UIManager.Instance.AlertPopupState(
                MoreRubiesText.ToText(eSTRING_TYPE.UI),
                AlertPopupScript.BUTTONTYPE.YESORNO,
                RecommendRuby
            );
            return;
        }

        NetworkManager.Instance.RequestQuickDelivery(listing.stallItemUID, row).WrapNetworkErrors();
        UIStateManager.SendSafeSelfRemoveMessage(this);
    }
}
