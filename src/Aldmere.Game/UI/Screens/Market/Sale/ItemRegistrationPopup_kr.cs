using System.Globalization;

namespace Aldmere;

/// <summary>
/// The compact listing popup of a stall that sells: the total and what is left after the fee, without the fee; the
/// count is held only to a total that fits a whole number, the price only above the stall's lowest; the listing goes
/// straight onto the stall's pending list.
/// </summary>
public sealed class ItemRegistrationPopup_kr : ItemRegistrationPopup
{
    public override void RefreshTotalPrice()
    {
        if ((long)count * unitPrice > int.MaxValue && unitPrice > 0)
            count = int.MaxValue / unitPrice;
        enrollCount.Set(count.ToString(CultureInfo.InvariantCulture), false);
        inputCount.Text = count.ToString(CultureInfo.InvariantCulture);
        var total = (long)unitPrice * count;
        var commission = MarketFees.CommissionOf(isMerchantStall: !isTicketStall);
        totalPrice.Text = total.ToString("N0", CultureInfo.InvariantCulture);
        afterTax.Text = MarketFees.Earnings(total, commission).ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>A price typed is taken as it stands.</summary>
    public override void OnChangeUnitPrice()
    {
        if (ReadNumber(enrollUnitPrice) is { } price)
            unitPrice = price;
        RefreshTotalPrice();
    }

    /// <summary>A price submitted below the stall's lowest is raised to it.</summary>
    public override void OnSubmitUnitPrice()
    {
        unitPrice = Math.Max(ReadNumber(enrollUnitPrice) ?? 0, BasisType.MinPriceInStall.GetInt(-1));
        enrollUnitPrice.Set(unitPrice.ToString(CultureInfo.InvariantCulture), false);
        RefreshTotalPrice();
    }

    public override void OnClickRegister()
    {
        if (!CanRegister || ListedUniqueId is not { } listed)
        {
            UIManager.Instance.AlertPopupState(CannotListText.ToText(eSTRING_TYPE.UI));
            return;
        }

        var listing = new TradeItemParamPacket
        {
            itemUID = listed,
            count = count,
            unitPrice = unitPrice,
        };
        ExhibitionItemRegistManager.Instance.RegisterItem(listing, RegisterSlotIndex);
        OnclickClose();
    }
}
