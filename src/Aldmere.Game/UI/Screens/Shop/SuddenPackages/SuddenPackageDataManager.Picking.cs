namespace Aldmere;

// Which row of a popup type opens an offer, and which offer a row shows.
public sealed partial class SuddenPackageDataManager
{
    private const float Permyriad = 10000f;

    /// <summary>
    /// The row to use for a trigger: of the type's rows that still sell, are not locked, fit the hero's level and
    /// the type's condition and may show at all, the one of the greatest priority, the earlier on a tie.
    /// </summary>
    public PopupInfoData? GetSuddenPackageDataByType(ePOPUP_TYPE type, int condValue3, int condValue4)
    {
        if (PopupInfoDataManager.Instance.Get(type) is not { Count: > 0 } rows)
            return null;

        PopupInfoData? picked = null;
        var isChanged = false;
        foreach (var row in rows)
        {
            if (IsLimitedGoodsAndPurchasedAll(row))
                continue;

            if (Packages.TryGetValue(row.index, out var offer) && offer.IsValid())
                continue;

            isChanged |= PackageShopInfos.Remove(row.index);
            if (!IsInLevelRange(row) || !CheckCondition(row, condValue3, condValue4) || row.rate_Popup <= 0)
                continue;

            if (picked is null || row.priority_Num > picked.priority_Num)
                picked = row;
        }

        if (isChanged)
            LocalAppInfo.SaveLocalAppInfo(ApplicationManager.Instance.LocalInfo);

        return picked;
    }

    /// <summary>The condition of the row's type: a cleared stage, few action points, or few PvP entries.</summary>
    public static bool CheckCondition(PopupInfoData? tData, int condValue3, int condValue4)
    {
        if (tData is null)
            return false;

        switch (tData.popup_Type)
        {
            case ePOPUP_TYPE.CHAPTER_CLEAR_POPUP or ePOPUP_TYPE.TOWER_CLEAR_POPUP or ePOPUP_TYPE.RAID_CLEAR_POPUP:
                return tData.condition_Value_3 == condValue3 && tData.condition_Value_4 == condValue4;
            case ePOPUP_TYPE.SCENARIO_POPUP:
                var account = VData.Instance.UserData;
                var points = account.MaxActionPoint > 0 ? account.ActionPoint / (float)account.MaxActionPoint : 0;
                return points * Permyriad <= tData.condition_Value_3;
            case ePOPUP_TYPE.PVP_POPUP:
                var most = PvPData.MaxPvPEnterPoint;
                var entries = most > 0 ? VData.Instance.PvP.PvPEnterPoint / (float)most : 0;
                return entries < tData.condition_Value_3 / Permyriad;
            default:
                return true;
        }
    }

    /// <summary>
    /// The offer to show for a row: an open offer of the same type and a greater priority that still sells, or else
    /// a new one for the row. A row that names goods of its own and has no record gets none.
    /// </summary>
    public ConditionalPopupData? GetValidSuddenPackageData(PopupInfoData? tableData)
    {
        if (tableData is null)
            return null;

        var now = ServerTime.UtcNow;
        foreach (var open in Packages.Values)
        {
            var row = open.Row;
            var isBetter =
                row is not null
                && row.popup_Type == tableData.popup_Type
                && open.PopupExpireTime > now
                && row.priority_Num > tableData.priority_Num
                && !IsGoodsAllPurchase(row);
            if (isBetter)
                return open;
        }

        File(tableData, new ConditionalPopupData(tableData.index));
        if (!Packages.TryGetValue(tableData.index, out var opened))
            return null;

        if (!IsPopupByServer(tableData.popup_Type))
        {
            var expiry = (long)(opened.PopupExpireTime - Config.UnixEpoch).TotalMilliseconds;
            GameUtility.SetConditionalPopupEndTime(VData.Instance.UserData.HeroIndex, tableData.index, expiry);
        }

        OnChangeSuddenPackageData();
        return opened;
    }

    /// <summary>True when none of the row's goods can still be bought; goods the shop does not list count as buyable.</summary>
    public static bool IsLimitedGoodsAndPurchasedAll(PopupInfoData? data)
    {
        if (data is null)
            return true;

        var shop = ShopStateManager.Instance;
        return !data.shop_Goods_Codenames.Any(goods => goods >= 1 && !shop.IsImpossiblePurchase(goods));
    }

    /// <summary>True when every goods of the row that the shop lists has been bought from this offer.</summary>
    public bool IsGoodsAllPurchase(PopupInfoData? tData)
    {
        if (tData is null)
            return true;

        if (GetBuyItemCompleteList(tData.index) is not { } marks)
            return false;

        var shop = ShopStateManager.Instance;
        for (var at = 0; at < GoodsPerOffer && at < marks.Count; at++)
        {
            var goods = at < tData.shop_Goods_Codenames.Count ? tData.shop_Goods_Codenames[at] : 0;
            if (!marks[at] && goods > 0 && shop.ContainShopInfoByTemplateIdx(goods))
                return false;
        }

        return true;
    }

    private static bool IsInLevelRange(PopupInfoData row)
    {
        if (row.condition_Value_1 <= 0 || row.condition_Value_2 <= 0)
            return true;

        var level = VData.Instance.UserData.GetActorOrNull()?.level ?? 0;
        return level >= row.condition_Value_1 && level <= row.condition_Value_2;
    }
}
