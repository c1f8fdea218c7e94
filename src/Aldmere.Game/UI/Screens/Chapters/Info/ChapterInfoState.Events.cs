/*
 * Routes the named messages that reach the chapter popup to the work each one asks for. OnEvent
 * matches on the message name, reads its parameters by position, and then calls a method of this
 * state, calls the view held in ChapterMng, or opens another popup. The view is reached through a
 * null check, so its part of a message is skipped while no view exists. Item, card and food
 * descriptions exclude each other: opening one first removes the other two.
 */
namespace Aldmere;

// The popup's events: paging, instant clears and the detail popups of its slots.
public sealed partial class ChapterInfoState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OpenBattlePassClick":
                OpenBattlePassClick();
                break;
            case "NextChapterClick":
                NextChapterClick();
                break;
            case "PrevChapterClick":
                PrevChapterClick();
                break;
            case "RES_ResultSingleChapter_atOnce":
                UIStateManager.SendEventMessage("UpdateGoodsText");
                // An instant clear leaves this popup open underneath, so the entry cost and button
                // states are refreshed before the result popup covers them.
                ChapterMng?.RenewalEnter();
                RecursiveRemovePopup(typeof(BattlePassSelectPopupState), false);
                // At most the first four parameters are passed on: six become four, and a message
                // without parameters gives an empty list.
                AddPopup(typeof(BattlePassPopupState), [.. (msg.Params ?? []).Take(4)]);
                break;
            case "OpenLevelUpPopupByBattlePass":
                CloseAddPopup(typeof(LevelUpPopupState), msg.Param<long>(0), UIManager.Instance.PanelVell1);
                break;
            case "OnFirstClearRewardComplete":
                // Open popups are cleared first, so that the gain effects started next are not
                // shown among them.
                RemoveAllPopup();
                ChapterMng?.GetAllGoods(msg.Param<int>(0), msg.Param<int>(1));
                break;
            case "OpenItemDescPopup":
                OpenItemDescription(msg.Param<ItemSlot>(0));
                break;
            case "OpenCardDescPopup":
                RecursiveRemovePopup(typeof(ItemDescriptionPopupState), false);
                RecursiveRemovePopup(typeof(FoodDescriptionPopupState), false);
                CloseAddPopup(
                    typeof(CardDescriptionPopupState),
                    CardDescPopupAppear.ChapterInfo,
                    msg.Param<CardSlot>(0)
                );
                break;
            case "OpenFoodDescPopup":
                OpenFoodDescription(msg.Param<ItemUnit>(0));
                break;
            case "OpenAttributePopup":
                CloseAddPopup(typeof(AttributeDescriptinoState));
                break;
            case "OpenAlertPopupItemDescription":
                AddPopup(typeof(AlertPopupItemDescriptionState), [.. (msg.Params ?? []).Take(4)]);
                break;
            case "OpenRewardMailEffect":
                AddPopup(typeof(RewardMailState), msg.Params);
                break;
            case "OpenChapterMapInfoSuddenPacakgePopup":
                AddPopup(typeof(SuddenPackageSellingPopupState), msg.Params);
                break;
            case "OnClickScenarioRaidRewardGachaPopup":
                CloseAddPopup(typeof(ShopGachaInfoPopupState), msg.Params);
                break;
            case "OpenScenarioRaidRewardInfoPopup":
                // The view looks up the chapter's gacha row and, if there is one, answers with
                // OnClickScenarioRaidRewardGachaPopup, which is the case above.
                ChapterMng?.OnClickScenarioRewardInfoBtn(msg.Param<ItemUnit>(0));
                break;
            case "OpenItemInventory":
                SetParentPopup(typeof(InventoryState), InvenPanelManager.TapState.ItemEquip);
                break;
            case "OpenCardInventory":
                SetParentPopup(typeof(InventoryState), InvenPanelManager.TapState.CardEquip);
                break;
        }
    }

    /// <summary>
    /// Tells whether a description is opened from the instant clear's result or from the chapter
    /// itself, which decides its variant or place.
    /// </summary>
    private bool IsResultShown => IsCurrentPopupState(typeof(BattlePassPopupState));

    private void OpenItemDescription(ItemSlot? slot)
    {
        RecursiveRemovePopup(typeof(CardDescriptionPopupState), false);
        RecursiveRemovePopup(typeof(FoodDescriptionPopupState), false);
        // Asked after the removals above, because they can change which popup is the current one.
        var appear = IsResultShown ? ItemDescPopupAppear.BattlePass : ItemDescPopupAppear.ChapterInfo;
        CloseAddPopup(typeof(ItemDescriptionPopupState), appear, slot);
    }

    private void OpenFoodDescription(ItemUnit? unit)
    {
        RecursiveRemovePopup(typeof(ItemDescriptionPopupState), false);
        RecursiveRemovePopup(typeof(CardDescriptionPopupState), false);
        // Centred over the instant clear's result and on the right beside the chapter; the popup
        // takes the same value for both of its place parameters.
        var place = IsResultShown ? eFoodDescPopupAppear.CENTER : eFoodDescPopupAppear.RIGHT;
        CloseAddPopup(typeof(FoodDescriptionPopupState), place, place, unit);
    }
}
