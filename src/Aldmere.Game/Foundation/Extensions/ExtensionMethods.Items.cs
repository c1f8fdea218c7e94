using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

public static partial class ExtensionMethods
{
    private const int MostCardSlots = 3;
    private const int MostPlainCardSockets = 2;

    private static readonly HashSet<int> firstMissionRewards =
    [
        1006016,
        1007016,
        1101107,
        2006016,
        2007016,
        3006016,
        3007016,
        4101107,
        7101107,
        10101107,
        11101107,
        12101107,
        13101107,
        14101107,
        15101107,
        16101107,
        17101107,
        18101107,
        19101107,
        20101107,
    ];

    /// <summary>The growth row of an item at a level, or null.</summary>
    public static ItemGrowthData? GetGrowthInfo(this ItemInfoData? itemInfo, int growthLevel) =>
        itemInfo is null
            ? null
            : ItemGrowthDataManager.Instance.Get(ItemGrowthDataManager.GrowId(itemInfo, growthLevel));

    public static eITEM_MAIN_TYPE ItemMainType(this int id) =>
        id.TryGetItemMainType(out var mainType) ? mainType : eITEM_MAIN_TYPE.NONE;

    public static bool TryGetItemMainType(this int key, out eITEM_MAIN_TYPE value)
    {
        var row = ItemInfoDataManager.Instance.Get(key);
        value = row?.main_Type ?? eITEM_MAIN_TYPE.NONE;
        return row is not null;
    }

    public static bool IsEvolvableNFTItem(this ItemUnit item) =>
        item is { ItemInfo: not null, TableBaseData.equip_Type: eEQUIP_TYPE.WEAPON or eEQUIP_TYPE.ARMOR };

    public static bool IsRandomOptionChangableItem(this ItemUnit item) =>
        item.IsEvolvableNFTItem() && (item.IsPreMint() || item.IsNFT());

    public static bool IsPremintableItem([NotNullWhen(true)] this ItemUnit? item) =>
        item is { ItemInfo.m_mint_type: eMINT_TYPE.None, TableBaseData.rarity: >= eRARITY.RARE and <= eRARITY.EPIC }
        && item.IsEvolvableNFTItem();

    public static bool HasNftClass(this ItemUnit? item) =>
        item?.TableBaseData?.rarity is >= eRARITY.NFT_NORMAL and <= eRARITY.NFT_LIMIT_A;

    public static bool IsNFT(this ItemUnit? item) => item?.ItemInfo?.m_mint_type == eMINT_TYPE.NFT;

    public static bool IsPreMint(this ItemUnit? item) => item?.ItemInfo?.m_mint_type == eMINT_TYPE.PreMint;

    public static bool IsMintingInProgress(this ItemUnit? item) => item?.ItemInfo?.m_isMinting == true;

    public static bool IsPrimarySaleNFTItem(this ItemUnit item) =>
        item
            is {
                ItemInfo: not null,
                TableBaseData.equip_Type: eEQUIP_TYPE.ACCESSORY
                    or eEQUIP_TYPE.COSTUME
                    or eEQUIP_TYPE.WEAPONECOSTUME
                    or eEQUIP_TYPE.PET
            };

    public static bool IsFirstBlobbetMissionReward(this ItemUnit item) =>
        item.TableBaseData is { } row && firstMissionRewards.Contains(row.index);

    public static string GetMintTypeSpriteName(this eMINT_TYPE mintType) =>
        mintType switch
        {
            eMINT_TYPE.PreMint => "icon_PreMint",
            eMINT_TYPE.NFT => "icon_NFT",
            _ => "",
        };

    public static string GetRaritySpriteName(this eRARITY rarity) =>
        rarity switch
        {
            eRARITY.NORMAL => "icon_class_n",
            eRARITY.RARE => "icon_class_r",
            eRARITY.SUPER_RARE => "icon_class_sr",
            eRARITY.SUPER_SPECIAL_RARE => "icon_class_ssr",
            eRARITY.ULTRA_RARE => "icon_class_ur",
            eRARITY.EPIC => "icon_class_ep",
            _ => "",
        };

    public static string GetRarityBadgeSpriteName(this eRARITY rarity) =>
        rarity.IsOrdinary() ? $"{rarity.GetRaritySpriteName()}_badge" : "";

    public static Color GetSlotBackgroundColor(this eRARITY rarity) =>
        GameUtility.GetColor(
            rarity switch
            {
                eRARITY.RARE => eUICOLOR.ITEMSLOTBG_RARE,
                eRARITY.SUPER_RARE => eUICOLOR.ITEMSLOTBG_SUPER_RARE,
                eRARITY.SUPER_SPECIAL_RARE => eUICOLOR.ITEMSLOTBG_SUPER_SPECIAL_RARE,
                eRARITY.ULTRA_RARE => eUICOLOR.ITEMSLOTBG_ULTRA_RARE,
                eRARITY.EPIC => eUICOLOR.ITEMSLOTBG_EPIC,
                _ => eUICOLOR.ITEMSLOTBG_NORMAL,
            }
        );

    public static int GetMaxCardSlot(this eRARITY rarity) =>
        rarity.IsOrdinary() ? Math.Min((int)rarity, MostCardSlots) : 0;

    /// <summary>
    /// How many card sockets an item's kind of sockets allows: a plain kind two at most, and fewer for the lowest
    /// rarities; a set or outfit kind three; an item without a kind sets no limit, and its opened count decides.
    /// </summary>
    public static int MostCardSockets(this ItemInfoData row) =>
        row.card_Slot_Type switch
        {
            eCARD_SLOT_TYPE.NORMAL => Math.Min(row.rarity.GetMaxCardSlot(), MostPlainCardSockets),
            eCARD_SLOT_TYPE.SET or eCARD_SLOT_TYPE.COSTUME or eCARD_SLOT_TYPE.WEAPONCOSTUME => MostCardSlots,
            _ => int.MaxValue,
        };

    /// <summary>
    /// The sockets that an item's kind of sockets can ever have, whatever its rarity: two for a plain kind, three for
    /// a set or outfit kind, and no limit for an item without a kind.
    /// </summary>
    public static int SocketsOfKind(this ItemInfoData row) =>
        row.card_Slot_Type switch
        {
            eCARD_SLOT_TYPE.NORMAL => MostPlainCardSockets,
            eCARD_SLOT_TYPE.SET or eCARD_SLOT_TYPE.COSTUME or eCARD_SLOT_TYPE.WEAPONCOSTUME => MostCardSlots,
            _ => int.MaxValue,
        };

    /// <summary>Whether a card of that kind goes into this item: weapon cards into weapons, armour cards into armour
    /// and costumes, costume cards into costumes.</summary>
    public static bool TakesCard(this ItemUnit item, eCARD_TYPE cardType) =>
        cardType switch
        {
            eCARD_TYPE.WEAPON_CARD => item.IsWeapon,
            eCARD_TYPE.ARMOR_CARD => item.IsProtect || item.IsCostume,
            eCARD_TYPE.COSTUM_CARD => item.IsCostume,
            _ => false,
        };

    /// <summary>Whether this is one of the six rarities from normal to epic.</summary>
    internal static bool IsOrdinary(this eRARITY rarity) => rarity is >= eRARITY.NORMAL and <= eRARITY.EPIC;
}
