/*
 * Picks the view for a draw's rates from the parameters the state was opened with, makes it, and
 * fills it. OnEnter finds the parameters by their type, not their place, and the first kind that
 * matches wins. CreateObject must run before GachaInfoPopup is used, since it is what sets that
 * property. While the state is open, OnEvent passes tab changes to the popup's managers and opens
 * the description popups for cards, items and food.
 */
namespace Aldmere;

/// <summary>
/// The state of a draw's rates: it makes the card or the item template by what it is given, a shop entry's id and
/// name, a card draw, an item draw or the costume event's rewards, and opens the details its slots ask for.
/// </summary>
public sealed class ShopGachaInfoPopupState : UISubState_Base
{
    public const string CardTemplate = "/Town/Shop/ShopCardGachaInfoPopup";
    public const string ItemTemplate = "/Town/Shop/ShopItemGachaInfoPopup";

    public GameObject? StateObj => UIObj;

    public ShopGachaInfoPopup? GachaInfoPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        var ps = StateParams ?? [];
        // Cast to int? so that a missing id comes out as null; a plain int would default to 0 and
        // pass for a real id.
        var templateId = ps.OfType<int>().Cast<int?>().FirstOrDefault();
        var productName = ps.OfType<string>().FirstOrDefault();
        // Both the id and the name are needed: an id alone falls through to the branches below,
        // and with none of their types present no view is made.
        if (templateId is not null && productName is not null)
        {
            // An unknown id ends here before any view is made, which the null checks in OnEvent
            // allow for.
            if (ShopInfoDataManager.Instance.Get(templateId.Value) is not { } row)
                return;

            var isItemDraw = row.product_Type is ePRODUCT_TYPE.ITEM_GACHA or ePRODUCT_TYPE.ITEM_GACHA_GROUP;
            CreateObject(isItemDraw ? ItemTemplate : CardTemplate, true);
            GachaInfoPopup?.OnEnter(row, productName);
        }
        else if (ps.OfType<ItemCardGachaInfoData>().FirstOrDefault() is { } cards)
        {
            CreateObject(CardTemplate, true);
            GachaInfoPopup?.OnEnter(cards, ps.OfType<ItemUnit>().FirstOrDefault());
        }
        else if (ps.OfType<ItemGachaInfoData>().FirstOrDefault() is { } items)
        {
            CreateObject(ItemTemplate, true);
            GachaInfoPopup?.OnEnter(items, ps.OfType<ItemUnit>().FirstOrDefault());
        }
        else if (ps.OfType<List<ItemGachaRandomData>>().FirstOrDefault() is { } rewards)
        {
            CreateObject(ItemTemplate, true);
            GachaInfoPopup?.OnEnter(rewards);
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        GachaInfoPopup = null;
    }

    /// <summary>Makes the view over the others (the top panel) or among the popups, and shows it loading.</summary>
    public void CreateObject(string path, bool isTop)
    {
        var panel = isTop ? UIManager.Instance.PanelVell3 : UIManager.Instance.PanelVell2;
        GachaInfoPopup = CreateUI<ShopGachaInfoPopup>(path, panel, addChild: false, setParentLayer: true);
        // The cover stays up until one of the popup's OnEnter methods hides it, so whoever makes
        // the view must also fill it.
        GameUtility.SetActive(GachaInfoPopup?.GoLoading, true);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "CloseGachaInfoPopup":
                SelfRemove(false);
                break;
            case "CardTabChange":
                GachaInfoPopup?.cardManager?.ChangeTab(IndexOf(msg));
                break;
            // ShopGachaInfoItemTab.OnClickTab sends ItemTabChange with its TabIndex, so a press on
            // the supplies tab arrives here as 1.
            case "ItemTabChange" or "WeaponCosumteEventTabChange":
                GachaInfoPopup?.itemManager?.ChangeTab(IndexOf(msg));
                break;
            case "OpenCardDescPopup_GachaInfoSlot":
                CloseAddPopup(typeof(CardDescriptionPopupState), typeof(CardDescriptionPopupState), msg.Params);
                break;
            case "OpenItemDescPopup_GachaInfoSlot":
                CloseAddPopup(
                    typeof(ItemDescriptionPopupState),
                    typeof(ItemDescriptionPopupState),
                    ItemDescPopupAppear.BuyGachaItem,
                    msg.Params is [ItemUnit item, ..] ? item : null
                );
                break;
            case "OpenFoodDescPopup_GachaInfoSlot":
                CloseAddPopup(
                    typeof(FoodDescriptionPopupState),
                    typeof(FoodDescriptionPopupState),
                    eFoodDescPopupAppear.CENTER,
                    eFoodDescPopupAppear.CENTER,
                    msg.Params is [ItemUnit food, ..] ? food : null
                );
                break;
        }
    }

    /// <summary>
    /// The tab is the first parameter if that is an int; no parameters, an empty list or another
    /// type give tab 0.
    /// </summary>
    private static int IndexOf(EventMessage msg) => msg.Params is [int index, ..] ? index : 0;
}
