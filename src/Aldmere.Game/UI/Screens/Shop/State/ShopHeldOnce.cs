namespace Aldmere;

/// <summary>
/// An outfit, a weapon look or a pet is held once, and the server sells no second: the shop shows one that the hero
/// holds as owned, with no price and no way to buy it, wherever the hero got it.
/// </summary>
public static class ShopHeldOnce
{
    /// <summary>The word that stands in place of the price of what the hero holds.</summary>
    public const int HeldText = 790042;

    /// <summary>The mark of what the hero holds, the costume board's mark of a slot drawn.</summary>
    public const string HeldIcon = "icon_check";

    /// <summary>Whether the entry sells a costume, a weapon look or a pet, each of which is held once.</summary>
    public static bool IsHeldOnce(CShopInfo entry) =>
        (ePRODUCT_TYPE)entry.m_productType switch
        {
            ePRODUCT_TYPE.COSTUME => true,
            ePRODUCT_TYPE.EQUIP_ITEM => AvatarInventory.IsCostumeKind(entry.m_productId),
            _ => false,
        };

    /// <summary>Whether the hero already holds what the entry sells, so that it cannot be bought again.</summary>
    public static bool IsHeld(CShopInfo? entry) =>
        entry is not null && ItemOf(entry) is { } item && VData.Instance.AvatarInvenMng.Holds(item);

    /// <summary>
    /// The item that a held-once entry gives this hero: a costume's piece for the hero's class, or the pet or costume
    /// item itself; null for any other entry.
    /// </summary>
    public static int? ItemOf(CShopInfo entry) =>
        (ePRODUCT_TYPE)entry.m_productType switch
        {
            ePRODUCT_TYPE.COSTUME => ItemCostumeDataManager.Instance.Get(entry.m_productId) is { } costume
            && EmotionManager.GetClassCostumeInfo(costume) is var piece and > 0
                ? piece
                : null,
            _ when IsHeldOnce(entry) => entry.m_productId,
            _ => null,
        };
}
