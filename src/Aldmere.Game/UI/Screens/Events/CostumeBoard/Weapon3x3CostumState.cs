/*
 * Turns the costume board's event messages into calls on its window and into popups. A draw passes
 * through here twice: the reply stores the prize in rewardData and starts the window's effect, and
 * the effect's end sends GetReward, which builds the popup from rewardData. That property is the
 * link between the two, so the reply has to come first.
 */
namespace Aldmere;

/// <summary>
/// The costume board's page state: a draw's reply starts the board's effect, whose end shows the prize; the board's
/// reset redraws it; its help shows the odds.
/// </summary>
public sealed class Weapon3x3CostumState : EventBaseState
{
    public ItemGachaData rewardData { get; private set; }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "RES_Weapon3x3CostumeReward" when msg.Params?.ElementAtOrDefault(0) is ItemGachaData drawn:
                rewardData = drawn;
                MainWnd.OrNull()?.GetRewardIndex(drawn.itemGachaIndex);
                break;
            case "GetReward":
                // Uses the stored prize and ignores the message's parameters, so it works alike
                // after a full effect and after SkipEffect, which sends an index along.
                RewardDataGroupList =
                [
                    new RewardData(eREWARD_TYPE.ITEM, rewardData.itemGachaIndex, rewardData.itemGachaCount, 0),
                ];
                CloseAddPopup(
                    typeof(EventMainRewardPopupState),
                    typeof(EventMainRewardPopupState),
                    RewardDataGroupList,
                    true
                );
                UIStateManager.SendEventMessage("RES_EventPlanRewardList");
                break;
            case "RES_Weapon3x3CostumeRefresh":
                MainWnd.OrNull()?.RefreshRewardList(true);
                break;
            case "OnClickHelpBtn" when msg.Params?.ElementAtOrDefault(0) is List<ItemGachaRandomData> pools:
                // Only a second parameter that is true picks the first popup; false, a missing
                // value or another type picks the shop's.
                var kind = msg.Params?.ElementAtOrDefault(1) is true
                    ? typeof(MintPieceBoxProbabilityPopupState)
                    : typeof(ShopGachaInfoPopupState);
                CloseAddPopup(kind, kind, pools);
                break;
            case "OpenItemDescPopup":
                AddPopup(
                    typeof(ItemDescriptionPopupState),
                    ItemDescPopupAppear.BuyGachaItem,
                    msg.Params?.ElementAtOrDefault(0) as ItemSlot
                );
                break;
        }
    }
}
