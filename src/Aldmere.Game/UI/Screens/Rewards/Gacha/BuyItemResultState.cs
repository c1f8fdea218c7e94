/*
 * Hosts BuyItemResultManager as a sub state and guards when it may be closed. SetParams locks
 * closing and sorts the parameters by type, OnEnter creates the view and calls the Init that
 * matches them, and OnExit takes it down. The view answers through event messages, so the strings
 * in OnEvent have to match those it sends.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The result of an item gacha, over the screen that bought or opened it: it cannot be closed until the rewards are
/// laid out, and buying again goes back to whoever sells the next one.
/// </summary>
public sealed class BuyItemResultState : UISubState_Base
{
    public const string Template = "Town/shop/BuyItemResultManager";

    private GameObject? managerObject;
    private BuyItemResultManager? resultManager;
    private CShopBuyInfo? buyInfo;
    private CShopInfo? shopInfo;
    private RequestRandomBoxData? randBoxInfo;
    private CRewardList? boxRewards;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SetPossibleClose(false);
        // Every field is set again on each call, to null when its pattern fails, so nothing from
        // an earlier result remains. Slot 0 may hold the box's rewards, slot 1 the purchase or the
        // box, and slot 2 the shop row.
        buyInfo = stateParams is [_, CShopBuyInfo bought, ..] ? bought : null;
        shopInfo = stateParams is [_, _, CShopInfo row, ..] ? row : null;
        randBoxInfo = stateParams is [_, RequestRandomBoxData box, ..] ? box : null;
        boxRewards = stateParams is [CRewardList rewards, ..] ? rewards : null;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // The view is created once and reused while it exists; OnExit clears the field so that the
        // next entry makes a new one.
        if (managerObject == null)
        {
            resultManager = CreateUI<BuyItemResultManager>(Template, UIManager.Instance.PanelVell2);
            resultManager?.Owner = this;
            managerObject = UIObj;
            if (resultManager == null)
                return;
        }

        // A purchase carries its own reward list and goes first; a box takes its rewards from slot
        // 0, or an empty list when none came.
        if (buyInfo is not null)
            resultManager?.Init(buyInfo.m_rewardList, buyInfo.m_shopIndex, shopInfo);
        else if (randBoxInfo is not null)
            resultManager?.Init(boxRewards ?? new CRewardList(), randBoxInfo);
    }

    public override void OnExit()
    {
        base.OnExit();
        // Clear comes before the destruction because it needs the manager's lists to find icons
        // that may hang outside managerObject.
        resultManager?.Clear();
        ResManager.Destroy(managerObject);
        managerObject = null;
        resultManager = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ShowResultComplete":
                SetPossibleClose(true);
                break;
            case "CloseBuyItemResult":
                // The lock is lifted before SelfRemove, as closing may still be forbidden at this
                // point.
                SetPossibleClose(true);
                SelfRemove(false);
                break;
            case "BuyItemClick":
                SetPossibleClose(true);
                break;
            case "BuyItemInfo":
                AddPopup(typeof(ItemDescriptionPopupState), ItemDescPopupAppear.BuyGachaItem, msg.Param<ItemSlot>(0));
                break;
            case "OneMoreBuyItem":
                // This state stays open for now and hands over CloseForNextBox, which closes it
                // when called back.
                UIStateManager.SendEventMessage(
                    "RequestOpenRandomBox",
                    (Method.FunctionVoid)CloseForNextBox,
                    msg.Param<ItemUnit>(0)
                );
                break;
        }
    }

    /// <summary>The bag opens the next box, then calls this.</summary>
    private void CloseForNextBox()
    {
        SetPossibleClose(true);
        SelfRemove(false);
    }
}
