/*
 * Represents one main shop product and answers how to price and dim it. The constructor copies the
 * table row; the remaining times, dates and free card fields are not in that copy and keep their
 * defaults until set elsewhere. Enum columns are stored as int and cast back where they are
 * compared. IsDim picks its test by product type: running packages, free draws and the event pass
 * each have their own, and the rest compare the purchase count with the limit.
 */
namespace AldNet;

/// <summary>A product of the main shop: its row, completed by the server's counts and times.</summary>
public sealed class CShopInfo : ClientRecord
{
    /// <summary>
    /// Text id shown in place of a negative price.
    /// </summary>
    private const int PriceUnavailableText = 40000155;
    /// <summary>
    /// Turns m_dcPercent into a fraction: 3000 becomes 0.3, so a price of 1000 comes out as 700.
    /// </summary>
    private const float DiscountUnit = 0.0001f;

    public int m_templateID;
    public int m_displayTab;
    public int m_displaySubTab;
    public int m_displayNumber;
    public int m_displayShowType;
    public double m_displayShowDate;
    public double m_displayHideDate;
    public double m_displayShowRemainSec;
    public double m_displayHideRemainSec;
    public int m_markType;
    public int m_stickerType;
    public string m_stickerString = "";
    public string m_productName = "";
    public string m_productDesc = "";
    public string m_iconUrl = "";

    /// <summary>
    /// For ordinary products NONE means no purchase limit, so IsDim then ignores the counts. With
    /// any other value a product dims once the count reaches the maximum: at 3 of 3, but not at 2
    /// of 3.
    /// </summary>
    public int m_buyType;
    public int m_buyTermType;
    public int m_buyMaxCount;
    public int m_priceType;
    public float m_priceValue;
    public string m_androidMoneySign = "";
    public string m_androidProductCode = "";
    public string m_iosMoneySign = "";
    public string m_iosProductCode = "";
    public int m_productType;

    [Kept]
    public int m_productId;

    [Kept]
    public int m_purchaseLevel;
    public double m_buyTermRemainTime;

    /// <summary>
    /// GetDiscountPrice does not look at this flag or at the discount dates; it applies m_dcPercent
    /// regardless, so a caller has to decide first whether the discount is running.
    /// </summary>
    public bool m_dcBool;
    public double m_dcStartDate;
    public double m_dcEndDate;

    [Kept]
    public double m_dcStartRemainSec;

    [Kept]
    public double m_dcEndRemainSec;

    /// <summary>The discount in ten-thousandths.</summary>
    public int m_dcPercent;
    public double m_freeCardRemainSeconds;
    public string m_freeCardEndTime = "";
    public bool m_buyCountBonusBool;

    /// <summary>The purchases counted against <see cref="m_buyMaxCount"/>.</summary>
    public int m_buyCountBonusCount;

    [Kept]
    public List<int> m_buyCountBonusList = [];
    public int m_costumeBonusReawrdType;
    public double m_costumeBonusRewardCodenameIndex;
    public int m_costumeBonusRewardCount;
    public int m_costumeBonusRewardBuff;
    public int m_costumeBonusRewardBuffDay;

    public CShopInfo() { }

    public CShopInfo(ShopInfoData data)
    {
        m_templateID = data.Id;
        m_displayTab = (int)data.display_tab;
        m_displaySubTab = data.displaysubtab;
        m_displayNumber = data.display_number;
        m_displayShowType = (int)data.display_show_type;
        m_markType = (int)data.mark_type;
        m_stickerType = (int)data.sticker_type;
        m_stickerString = data.sticker_string;
        m_iconUrl = data.icon_url;
        m_buyType = (int)data.buy_type;
        m_buyTermType = (int)data.buy_term_type;
        m_buyMaxCount = data.buy_max_count;
        m_priceType = (int)data.price_Type;
        m_priceValue = data.price_value;
        m_androidProductCode = data.android_product_code;
        m_iosProductCode = data.ios_product_code;
        m_productType = (int)data.product_Type;
        m_productId = data.product_id;
        m_dcBool = data.dc_bool;
        m_dcPercent = data.dc_percent;
        m_buyCountBonusBool = data.buy_count_bonus_bool;
        m_buyCountBonusCount = data.buy_count_bonus_1;
        m_costumeBonusReawrdType = data.CostumeBonusReward.rewardType;
        m_costumeBonusRewardCodenameIndex = data.CostumeBonusReward.rewardValue;
        m_costumeBonusRewardCount = data.CostumeBonusReward.rewardCount;
        m_costumeBonusRewardBuff = data.costume_bonus_reward_buff;
        m_costumeBonusRewardBuffDay = data.costume_bonus_reward_buff_day;
        m_purchaseLevel = data.purchase_level;
        // Text ids are resolved once, here. The record then holds plain strings, which do not
        // follow a later change of the text tables.
        m_productName = data.product_name_id.ToText(eSTRING_TYPE.NONE);
        m_productDesc = data.product_desc_id.ToText(eSTRING_TYPE.NONE);
        m_androidMoneySign = MoneySign(data.android_money_sign);
        m_iosMoneySign = MoneySign(data.ios_money_sign);
    }

    /// <summary>The price after the discount, rounded to a whole number; halves go to the even one.</summary>
    public int GetDiscountPrice() => (int)MathF.Round(m_priceValue * (1f - m_dcPercent * DiscountUnit));

    /// <summary>
    /// Formats the full price, before any discount. For a discounted label, pass the reduced price
    /// to the overload below.
    /// </summary>
    public string GetPriceName(string? format) => GetPriceName(m_priceValue, format);

    /// <summary>
    /// Only a negative price gives the unavailable text; zero is formatted like any other number.
    /// The format follows the rules of float.ToString, so null gives the general form.
    /// </summary>
    public string GetPriceName(float priceVal, string? format) =>
        priceVal < 0f ? PriceUnavailableText.ToText(eSTRING_TYPE.UI) : priceVal.ToString(format);

    /// <summary>Whether the product cannot be bought now and is shown dimmed.</summary>
    public bool IsDim() =>
        (ePRODUCT_TYPE)m_productType switch
        {
            ePRODUCT_TYPE.DAILY_PACKAGE => IsPackageRunning(),
            ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM => PeriodBuffManager.Instance.PremiumList.Count > 0
                && PeriodBuffManager.Instance.GetDailyFreeGachaCount() < 1,
            ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM => !ShopStateManager.Instance.IsAvailable(m_templateID),
            ePRODUCT_TYPE.ADVR_NFT_LICENSE => OwnsNftPass(),
            _ => m_buyType != (int)eBUY_TYPE.NONE && m_buyCountBonusCount >= m_buyMaxCount,
        };

    /// <summary>
    /// Ids below 1 mean no sign and give an empty string without a text lookup.
    /// </summary>
    private static string MoneySign(int textId) => textId < 1 ? "" : textId.ToText(eSTRING_TYPE.NONE);

    /// <summary>
    /// Needs both a current schedule and a shop entry for the event; if either is missing the
    /// result is false and the product is not dimmed. The pass counts as owned once it is marked
    /// special, or already while its package is in the mail. Both checks use the id of the event's
    /// pass, not of this product.
    /// </summary>
    private static bool OwnsNftPass() =>
        AdventureEventData.CurrScheduleNFT is not null
        && AdventureEventData.GetShopInfo(eGROW_EVENT_TYPE.NFT) is { } pass
        && (
            AdventureEventData.IsSpecial(pass.m_templateID)
            || VData.Instance.UserData.HasMailPackage(pass.m_templateID, (ePRODUCT_TYPE)pass.m_productType)
        );

    /// <summary>
    /// Finds the first valid package whose table row points to this product. With no match, or no
    /// table row, the comparison with null is false, so the product can still be bought.
    /// </summary>
    private bool IsPackageRunning() =>
        PeriodBuffManager
            .Instance.GetValidPackageList()
            .Find(package => package.GetTableData()?.daily_package_info == m_templateID)
            ?.GetRemainTime() > 0;
}
