namespace Aldmere;

/// <summary>
/// Keeps the kind of defeat after which the server wants the grow-stronger popup shown, and picks from the popup
/// table the one row, if any, that the popup opens with for the current hero.
/// </summary>
public sealed class GlowStrongPopupManager : MonoSingletonWithCreateDontDestroy<GlowStrongPopupManager>
{
    private const string PopupTemplate = "GlowStrongWithoutPackagePopup";
    private const string DefeatWord = "DEFEAT";

    /// <summary>The defeat whose popup waits for the town; NONE when none does.</summary>
    public ePOPUP_TYPE DefeatType { get; set; } = ePOPUP_TYPE.NONE;

    /// <summary>How many days a popup stays hidden once the player asked not to see it again.</summary>
    public static int DayOfHide => BasisType.BanPopup.GetInt();

    /// <summary>Forgets the waiting defeat unless the result is itself one of the defeats that keep it.</summary>
    public void SetDungeonResult(ePOPUP_TYPE type)
    {
        if (!KeepsDefeat(type))
            DefeatType = ePOPUP_TYPE.NONE;
    }

    /// <summary>Opens the popup for a defeat that has a row for this hero; otherwise lets the caller's queue go on.</summary>
    public void Init(ePOPUP_TYPE type)
    {
        var rows = GetPopupDataList(type);
        if (!IsDefeatType(type) || rows.Count == 0)
        {
            UIStateManager.SendEventMessage("OpenReserveState");
            return;
        }

        var message = type == ePOPUP_TYPE.DEFEAT_PVP ? "OpenGlowStrongPopupInPvPLobby" : "OpenGlowStrongPopup";
        UIStateManager.SendEventMessage(message, PopupTemplate, rows);
    }

    /// <summary>The first row of the table, in its own order, that fits the kind and the hero; at most one.</summary>
    public List<PopupInfoData> GetPopupDataList(ePOPUP_TYPE type)
    {
        var isDefeat = type.ToString().Contains(DefeatWord, StringComparison.OrdinalIgnoreCase);
        foreach (var row in PopupInfoDataManager.Instance.EntireItems)
        {
            var isCandidate = row.popup_Type == type || (isDefeat && row.popup_Type == ePOPUP_TYPE.DEFEAT_COMMON);
            if (isCandidate && IsOkDetailCondition(row))
                return [row];
        }

        return [];
    }

    /// <summary>Whether a row may show now: not hidden, of a kind this popup opens for, and for the hero's level.</summary>
    public bool IsOkDetailCondition(PopupInfoData? row)
    {
        if (row is null || IsOkShowAgainCondition(row))
            return false;

        if (!OpensFor(row.popup_Type))
            return false;

        var level = VData.Instance.UserData.GetActor().level;
        return level >= row.condition_Value_1 && level <= row.condition_Value_2;
    }

    /// <summary>True while the row's kind is still hidden by the player's do-not-show-again mark.</summary>
    public bool IsOkShowAgainCondition(PopupInfoData? row) =>
        row is not null && !ApplicationManager.Instance.LocalInfo.IsOpenGlowStrongDate(row.popup_Type, DayOfHide);

    public static bool IsDefeatType(ePOPUP_TYPE type) =>
        type is >= ePOPUP_TYPE.DEFEAT_ADVENTURE and <= ePOPUP_TYPE.DEFEAT_DAILY_DUNGEON;

    /// <summary>Rows offering a package come first, then the rest by their index.</summary>
    public static int ComparePopupData(PopupInfoData a, PopupInfoData b)
    {
        var aOffers = a.goods_Codename >= 1;
        var bOffers = b.goods_Codename >= 1;
        if (aOffers && bOffers)
            return 1;

        if (!aOffers && !bOffers)
            return -1;

        return a.index.CompareTo(b.index);
    }

    /// <summary>Whether the row's package can no longer be bought; a row without one, or without its shop row, can.</summary>
    public static bool IsImpossiblePurchase(PopupInfoData row)
    {
        if (row.goods_Codename < 1 || ShopInfoDataManager.Instance.Get(row.goods_Codename) is null)
            return false;

        return ShopStateManager.Instance.IsImpossiblePurchase(row.goods_Codename);
    }

    // The kinds whose rows this popup opens with; the rows shared by every defeat never pass.
    private static bool OpensFor(ePOPUP_TYPE type) => type == ePOPUP_TYPE.NEXT_LEVEL_UP || KeepsDefeat(type);

    // The results of these defeats keep the waiting defeat; every other result forgets it.
    private static bool KeepsDefeat(ePOPUP_TYPE type) =>
        type
            is ePOPUP_TYPE.DEFEAT_ADVENTURE
                or ePOPUP_TYPE.DEFEAT_PVP
                or ePOPUP_TYPE.DEFEAT_RAID
                or ePOPUP_TYPE.DEFEAT_TOWER_OF_CHALLENGE
                or ePOPUP_TYPE.DEFEAT_DAILY_DUNGEON;
}
