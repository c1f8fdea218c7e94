/*
 * Applies the side effects of a shop product taken from the mailbox to the client's shared
 * managers. Apply finds the product's row by the record's shop id and runs the step its type calls
 * for, with OpenSpecialTrack serving the three hero events. It then adds any monthly package or
 * premium the record carries, and last removes the product's shop mail from the user data.
 */
namespace Aldmere;

/// <summary>What receiving a bought product from the mailbox changes beyond the goods it carries.</summary>
public static class ShopMailPurchase
{
    public static void Apply(ShopBuyInfoPacket record)
    {
        // An unknown shop id ends the call here, so no package is added and the mail entry stays.
        if (ShopInfoDataManager.Instance.Get(record.shop_id) is not { } row)
            return;

        switch (row.product_Type)
        {
            case ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM:
                DataManagerHelper.SetFreeCardGachaAvailability(record.remainSec, needRefresh: false);
                break;
            case ePRODUCT_TYPE.TEN_HEROES_EVENT_1:
                OpenSpecialTrack(eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT, ServerRedDotType.TOTAL_LV_10_HERO_S1_REWARD);
                break;
            case ePRODUCT_TYPE.TEN_HEROES_EVENT_2:
                OpenSpecialTrack(eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT, ServerRedDotType.TOTAL_LV_10_HERO_S2_REWARD);
                break;
            case ePRODUCT_TYPE.TEN_HEROES_EVENT_3:
                OpenSpecialTrack(eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT, ServerRedDotType.TOTAL_LV_10_HERO_S3_REWARD);
                break;
            case ePRODUCT_TYPE.ADVR_NFT_LICENSE:
                AdventureEventData.IsCurrSpecialNFT = true;
                break;
        }

        // A record without fixed_info, or one whose package id is 0 or less, adds nothing.
        if (
            record.fixed_info is { } fixedInfo
            && new AldNet.CFixedAmountPackInfo(fixedInfo) is { m_packageID: > 0 } package
        )
            PeriodBuffManager.Instance.AddMonthlyPackage(package);

        if (
            record.premium_info is { } premiumInfo
            && new AldNet.CMonthlyPremiumInfo(premiumInfo) is { m_premiumID: > 0 } premium
        )
            PeriodBuffManager.Instance.AddMonthlyPremium(premium);

        // Runs for product types without a case above as well.
        VData.Instance.UserData.RemoveShopMail(row.Id);
    }

    private static void OpenSpecialTrack(eEVENT_UX_TYPE plan, ServerRedDotType dot)
    {
        EventData.SetTotalLevelIsPurchase(plan, true);
        RedDotManager.UpdateRedDotByServerRedDotType(dot, false);
    }
}
