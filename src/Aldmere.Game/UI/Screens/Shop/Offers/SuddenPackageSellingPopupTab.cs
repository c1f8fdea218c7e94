namespace Aldmere;

/// <summary>The tab of one offer on sale: its title, whether it is the one shown, and a mark while it has goods left.</summary>
public sealed class SuddenPackageSellingPopupTab : UIBase
{
    [Bind]
    public UICommonTabNewWithMultiText? toggle;

    public ConditionalPopupData? suddenPackageData { get; private set; }

    public void Init(ConditionalPopupData data, bool isSelected)
    {
        if (PopupInfoDataManager.Instance.Get(data.ID) is not { } row)
            return;

        suddenPackageData = data;
        if (toggle is null)
            return;

        toggle.SetString(row.popup_Title, eSTRING_TYPE.NONE);
        toggle.SetEnable(isSelected);
        toggle.SetEnableNew(CanBuy());
    }

    /// <summary>Whether some good of the offer is not sold out.</summary>
    public bool CanBuy() =>
        suddenPackageData?.Row is { } row
        && row.shop_Goods_Codenames.Any(id => id >= 1 && !ShopStateManager.Instance.IsImpossiblePurchase(id));

    /// <summary>Shows the tab's offer, through the offer data's redraw.</summary>
    public void OnClickTab()
    {
        if (suddenPackageData is { } offer)
            SuddenPackageDataManager.Instance.OnChangeSuddenPackageBuyComplete(offer);
    }
}
