/*
 * Routes the crafting screen's messages through a chain of handlers. OnEvent looks for a main tab
 * first, then for the craft actions and replies, and passes what it does not know to OnPopupEvent,
 * which passes the rest to OnDescriptionEvent; a message unknown there is dropped. Most handlers
 * act on craftManager, which may be null, or on the popups above the screen. IsRequsting is
 * released here when a reply arrives, whether the craft succeeded or not.
 */
namespace Aldmere;

// The events of the crafting screen: its tabs, its buttons, the replies and the popups that it opens.
public sealed partial class ItemCraftState
{
    /// <summary>
    /// Keyed by the messages that ItemCraftManager puts on its tab buttons, so the two tables must
    /// change together.
    /// </summary>
    private static readonly Dictionary<string, CraftCategory> TabEvents = new()
    {
        ["OnClickCraftTabWeapon"] = CraftCategory.WEAPON,
        ["OnClickCraftTabArmor"] = CraftCategory.ARMOR,
        ["OnClickCraftTabAccessory"] = CraftCategory.ACCESSORY,
        ["OnClickCraftTabMaterial"] = CraftCategory.CRAFT_ITEM,
        ["OnClickCraftTabFood"] = CraftCategory.FOOD,
        ["OnClickCraftTabEvent"] = CraftCategory.EVENT,
    };

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (TabEvents.TryGetValue(msg.Msg, out var tab))
        {
            // Not a refresh, so pressing the tab already shown does nothing; a real change
            // announces the filter anew.
            craftManager?.Init(tab, false, true);
            return;
        }

        switch (msg.Msg)
        {
            case "OnClickCraftTabFoodLock":
                UIManager.Instance.AlertPopupState(FoodLockedText.ToText());
                break;
            case "OnChangeCraftType":
                craftManager?.SetCurCraftType();
                break;
            case "CallOnClickCraftItem":
                if (craftManager is { } view)
                {
                    view.PostRecipeSelected();
                    // Cleared after the redraw, which stops the view's LateUpdate from sending
                    // this message again on the next frame.
                    view.NeedToPrint = false;
                }

                break;
            case "OnClickCraftBtn":
                ConfirmCraft(msg);
                break;
            case "OnClickCraftOK":
                // A message without parameters keeps the count set earlier. A count of 0 or less
                // sends no request.
                if (msg.Params is { Length: > 0 })
                    CraftCount = msg.Param<int>(0);
                if (CraftCount > 0)
                    OnClickReqItemCraft();
                break;
            case "RES_ItemCraft":
                OnCrafted(msg);
                break;
            case "Res_ItemCraftError":
                // Only the request mark is released; the chosen piece and the count stay for
                // another try.
                IsRequsting = false;
                break;
            case "RES_RequestCraftRecord":
                RefreshCraftRecords();
                break;
            default:
                OnPopupEvent(msg);
                break;
        }
    }

    /// <summary>
    /// The parameters are, in order, success, the rewards, the craft result and a flag handed on to
    /// the effect.
    /// </summary>
    private void OnCrafted(EventMessage msg)
    {
        if (msg.Param<bool>(0) && craftManager is { } view)
        {
            // The used piece is forgotten before SetMaterials, so that the rows are not drawn with
            // it. A row drawn for equipment reports its needed item again, which is why the reset
            // must not come after.
            view.curNeedMaterialTableID = 0;
            view.curSelectMaterialIsExchange = false;
            view.curSelectMaterialUID = 0;
            view.SetMaterials();
            view.StartItemCraftEff(msg.Param<CRewardList>(1), msg.Param<CraftResult>(2), msg.Param<bool>(3));
        }

        // Done for a failed craft too, and when the view is gone; otherwise the screen would go on
        // counting as waiting for a reply.
        CraftEquipItemMaterialIndex = 0;
        IsRequsting = false;
        RefreshCraftRecords();
    }

    private void OnPopupEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OnClickSelectMaterial":
                // The id becomes the popup state's first parameter, from which it fetches the
                // pieces.
                CloseAddPopup(typeof(ItemCraftSelectMaterialPopupState), msg.Param<int>(0));
                break;
            // Without a view the guard fails and the message falls to the default case, where
            // nothing handles it.
            case "OnClickInputMaterial" when craftManager is { } view:
                view.curSelectMaterialUID = msg.Param<long>(0);
                view.curSelectMaterialIsExchange = msg.Param<bool>(1);
                view.PostRecipeSelected();
                break;
            case "SetCurNeedMaterialTableID" when craftManager is { } view:
                view.curNeedMaterialTableID = msg.Param<int>(0);
                break;
            case "ItemCraftRatePopup":
                CloseAddPopup(typeof(ItemCraftRatePopupState), msg.Param<ItemUnit>(0));
                break;
            // The guard lets the first press through and ignores further ones while b_ClickSkip
            // stays true.
            case "OnClickSkipItemCraftEffect" when craftManager is { b_ClickSkip: false } view:
                view.b_ClickSkip = true;
                view.SkipItemCraftEff();
                break;
            case "ItemCraftEffectEnd":
                SetPossibleClose(true);
                break;
            case "ItemCraftCleanEffect":
                SetPossibleClose(true);
                craftManager?.cleanEff();
                break;
            default:
                OnDescriptionEvent(msg);
                break;
        }
    }

    private void OnDescriptionEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OpenItemDescPopup":
                // The item and food descriptions take each other's place, so each case removes the
                // other kind before opening its own.
                RecursiveRemovePopup(typeof(FoodDescriptionPopupState), false);
                CloseAddPopup(typeof(ItemDescriptionPopupState), ItemDescPopupAppear.None, msg.Param<ItemSlot>(0));
                break;
            case "OpenFoodDescPopup":
                RecursiveRemovePopup(typeof(ItemDescriptionPopupState), false);
                CloseAddPopup(
                    typeof(FoodDescriptionPopupState),
                    eFoodDescPopupAppear.CENTER,
                    eFoodDescPopupAppear.CENTER,
                    msg.Param<ItemUnit>(0)
                );
                break;
            case "OpenAlertPopupItemDescription":
                // At most the first four parameters are handed on, and none if the message has
                // none.
                AddPopup(typeof(AlertPopupItemDescriptionState), [.. (msg.Params ?? []).Take(4)]);
                break;
            case "OnClickRandomBoxInfo":
                CloseAddPopup(typeof(ShopGachaInfoPopupState), msg.Params);
                break;
            case "OpenCraftSuddenPacakgePopup":
                AddPopup(typeof(SuddenPackageSellingPopupState), msg.Params);
                break;
            case "OpenRewardMailEffect":
                // A 0 is added behind the message's own parameters: two of them become three.
                AddPopup(typeof(RewardMailState), [.. msg.Params ?? [], 0]);
                break;
            case "MoveToPvPLobbyPanel":
                // Only asks for the standing; the lobby opens when "RES_PvP_MyRankingInfo"
                // arrives.
                ReqPvPRankingInfo();
                break;
            case "RES_PvP_MyRankingInfo":
                OnPvPStandingCame();
                break;
        }
    }
}
