/*
 * Runs the level-up package screen and carries a purchase from the buy button to the result.
 * LevelRewardManager sends OpenBuyPopup once its picture request has answered, the popup's
 * BuyItemClick leads to Buy, and ResBuyShopItem ends in OnBought. OnEnter builds the window and
 * draws price and lists, while OnActive and the refresh message redraw the lists alone. MainWnd is
 * null outside OnEnter and OnExit, so the calls on it are conditional.
 */
namespace Aldmere;

/// <summary>
/// The level-up package over the town: its free and package rewards, claimed as the hero reaches each level, and the
/// package itself, bought here through the shop's buy popup or the store.
/// </summary>
public sealed class LevelRewardState : UISubState_Base
{
    public const string Template = "Town/LevelUpPackage/LevelUpPackagePanel";

    private const int TitleText = 7500;

    public LevelRewardManager? MainWnd { get; private set; }

    public GameObject? GoMainWnd => UIObj;

    private static LevelRewardData Package => VData.Instance.LevelUpPackageData;

    public override void OnEnter()
    {
        base.OnEnter();
        MainWnd ??= CreateUI<LevelRewardManager>(Template, UIManager.Instance.PanelVell1);
        MainWnd?.LabelInit();
        MainWnd?.ReflashList();
        SendTitle();
    }

    public override void OnExit()
    {
        // Dropping the reference makes the next OnEnter create a window, since ??= would otherwise
        // keep using this one.
        MainWnd = null;
        base.OnExit();
    }

    public override void OnActive()
    {
        base.OnActive();
        MainWnd?.ReflashList();
        SendTitle();
    }

    private static void SendTitle() =>
        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleText.ToText(eSTRING_TYPE.UI));

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnCloseLevelUpPackage":
                RemovePopup(true);
                break;
            case "RefreshLevelUpPackage":
                MainWnd?.ReflashList();
                break;
            // Without a shop entry for the package the guard fails and the message has no effect
            // here.
            case "OpenBuyPopup" when Package.GetLevelUpPackageShopItem() is { } entry:
                AddPopup(typeof(ShopBuyItemPopupState), entry);
                break;
            case "BuyItemClick" when Package.GetLevelUpPackageShopItem() is { } entry && ShopBuyClicks.IsFor(msg, this):
                Buy(entry);
                break;
            case "ResBuyShopItem" when msg.Param<CShopBuyInfo>(0) is { } bought:
                OnBought(bought);
                break;
            case "OpenRewardMailEffect":
                AddPopup(typeof(RewardMailState), msg.Params);
                break;
        }
    }

    private static void Buy(CShopInfo entry)
    {
        // Real money goes through the platform's store; other currencies are requested from the
        // shop directly, one package at a time.
        if (entry.m_priceType == (int)ePRICE_TYPE.MONEY)
            InAppBillingManager.Instance.PurchaseProduct(entry);
        else
            ShopStateManager.Instance.ReqBuyShopItem(entry, ShopPurchaseSource.None, 1);
    }

    private void OnBought(CShopBuyInfo bought)
    {
        AddPopup(typeof(BuyItemEffectState), BuyItemEffectState.BuyEffectType.Shop, bought);
        // The purchase must be recorded before the lists are redrawn, because ReflashList reads
        // IsBuyPackage to dim the buy button and the rows ask CanClaim.
        Package.SetBuyLevelUpPackage(bought.m_shopIndex);
        MainWnd?.ReflashList();
    }
}
