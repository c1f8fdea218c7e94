namespace Aldmere;

/// <summary>
/// The condition-triggered offers: the offer of each popup row that has had one, the bought marks of their goods,
/// and the offers held for the town's popup queue. It picks rows, opens offers and keeps the town's offer button
/// up to date once a second, for the whole run.
/// </summary>
public sealed partial class SuddenPackageDataManager : MonoSingletonWithCreateDontDestroy<SuddenPackageDataManager>
{
    private const float RefreshSeconds = 1;
    private const int GoodsPerOffer = 3;

    private static readonly Dictionary<ePOPUP_TYPE, bool> isPopupByServer = new()
    {
        [ePOPUP_TYPE.NONE] = false,
        [ePOPUP_TYPE.NEXT_NOTICE] = false,
        [ePOPUP_TYPE.NEXT_LEVEL_UP] = true,
        [ePOPUP_TYPE.DEFEAT_ADVENTURE] = true,
        [ePOPUP_TYPE.DEFEAT_PVP] = true,
        [ePOPUP_TYPE.DEFEAT_RAID] = true,
        [ePOPUP_TYPE.DEFEAT_TOWER_OF_CHALLENGE] = true,
        [ePOPUP_TYPE.DEFEAT_COMMON] = false,
        [ePOPUP_TYPE.DEFEAT_DAILY_DUNGEON] = true,
        [ePOPUP_TYPE.SHOP_POPUP] = false,
        [ePOPUP_TYPE.CRAFT_POPUP] = false,
        [ePOPUP_TYPE.SKILL_POPUP] = false,
        [ePOPUP_TYPE.PVP_POPUP] = false,
        [ePOPUP_TYPE.CARD_INVEN_POPUP] = false,
        [ePOPUP_TYPE.SCENARIO_POPUP] = false,
        [ePOPUP_TYPE.CHAPTER_CLEAR_POPUP] = true,
        [ePOPUP_TYPE.TOWER_CLEAR_POPUP] = true,
        [ePOPUP_TYPE.RAID_CLEAR_POPUP] = true,
        [ePOPUP_TYPE.CHAPTER_PROPERTIES_POPUP] = false,
    };

    /// <summary>The offer of each popup row that has had one; expired offers stay until replaced.</summary>
    public Dictionary<int, ConditionalPopupData> Packages { get; } = [];

    /// <summary>Per popup row, whether goods one, two and three of its offer were bought.</summary>
    public Dictionary<int, List<bool>> PackageShopInfos { get; } = [];

    /// <summary>The offers held for the town, at most one of each popup type.</summary>
    public Dictionary<ePOPUP_TYPE, ConditionalPopupData> townFloatingPackageDict { get; } = [];

    /// <summary>Whether the server decides the offers of a type; a type it does not name is decided here.</summary>
    public static bool IsPopupByServer(ePOPUP_TYPE popupType) => isPopupByServer.GetValueOrDefault(popupType);

    public static int CompareSuddenPacakgeList(ConditionalPopupData a, ConditionalPopupData b) => a.ID.CompareTo(b.ID);

    /// <summary>
    /// Rebuilds the offers at a join: those kept on the device, then the server's, then the server's bought goods.
    /// </summary>
    public void ApplyJoinGamePopups(
        long heroIndex,
        ConditionalPopupDataPacket[] popups,
        ConditionalPopupShopDataPacket[] offers
    )
    {
        ClearTownFloatingList();
        Packages.Clear();
        PackageShopInfos.Clear();
        foreach (var (rowId, expiry) in GameUtility.GetConditionalPopupEndTimeDict(heroIndex))
        {
            if (PopupInfoDataManager.Instance.Get(rowId) is { } row)
                File(row, new ConditionalPopupData(row, expiry));
        }

        foreach (var popup in popups)
        {
            if (PopupInfoDataManager.Instance.Get(popup.popup_info_id) is { } row)
                File(row, new ConditionalPopupData(popup));
        }

        foreach (var offer in offers)
            MarkBought(offer);
    }

    public void ClearTownFloatingList() => townFloatingPackageDict.Clear();

    /// <summary>Holds an offer for the town in place of the earlier one of its type; tap-only rows are never held.</summary>
    public void AddTownFloatingPackage(ConditionalPopupData? data)
    {
        if (data?.Row is not { direct_Tap_Check: false } row)
            return;

        townFloatingPackageDict[row.popup_Type] = data;
    }

    public List<bool>? GetBuyItemCompleteList(int idx) => PackageShopInfos.GetValueOrDefault(idx);

    /// <summary>Keeps an offer's bought marks for its row, and tells the offer views.</summary>
    public void OnChangeSuddenPackageBuyComplete(ConditionalPopupData data)
    {
        PackageShopInfos[data.ID] = data.GetBought();
        UIStateManager.SendEventMessage("RenewalPopup", data);
    }

    /// <summary>Forgets the bought marks of every offer that is no longer valid.</summary>
    public void OnChangeSuddenPackageData()
    {
        foreach (var (rowId, offer) in Packages)
        {
            if (!offer.IsValid())
                PackageShopInfos.Remove(rowId);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        InvokeRepeating(nameof(SetSuddenPackagePopupIcon), RefreshSeconds, RefreshSeconds);
    }

    /// <summary>Replaces the row's offer; a row without one gets it only when it names no goods of its own.</summary>
    private void File(PopupInfoData row, ConditionalPopupData offer)
    {
        if (Packages.ContainsKey(row.index) || row.goods_Codename < 1)
            Packages[row.index] = offer;
    }

    /// <summary>Marks the first goods of the offer whose template is the bought one.</summary>
    private void MarkBought(ConditionalPopupShopDataPacket offer)
    {
        if (PopupInfoDataManager.Instance.Get(offer.popup_info_id) is not { } row)
            return;

        if (!PackageShopInfos.TryGetValue(row.index, out var marks))
            PackageShopInfos[row.index] = marks = [.. Enumerable.Repeat(false, GoodsPerOffer)];

        var at = row.shop_Goods_Codenames.IndexOf(offer.shop_id);
        if (at >= 0 && at < marks.Count)
            marks[at] = true;
    }
}
