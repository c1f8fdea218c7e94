namespace Aldmere;

// Moving items between the bag and the wallet: the room that they need first, then one command an item.
public sealed partial class NFTPanel
{
    private const int BagFullText = 7986;

    public void RequestSelectList(bool isImport) => Request([.. selectList], isImport);

    public void RequestSelectItem(ItemUnit item, bool isImport) => Request([item], isImport);

    private static void Request(List<ItemUnit> items, bool isImport)
    {
        string[] ids = [.. items.Select(item => item.ItemInfo?.m_nftId ?? "").Where(id => id.Length > 0)];
        if (ids.Length == 0)
            return;

        var network = NetworkManager.Instance;
        if (!isImport)
        {
            var isAllowed = items.Count == 1 ? Inventory.IsPossibleSell(items[0]) : Inventory.IsPossibleSell(items);
            if (isAllowed)
                network.RequestWalletExportNFT(ids).WrapNetworkErrors();
            return;
        }

        var costumes = items.Count(IsForCostumeBag);
        if (
            !HasRoomFor(BagOf(eINVENTORY.INVEN_ITEM), items.Count - costumes, BagOf(eINVENTORY.INVEN_COSTUME), costumes)
        )
        {
            UIManager.Instance.AlertPopupState(BagFullText.ToText(eSTRING_TYPE.UI));
            return;
        }

        network.RequestWalletImportNFT(ids).WrapNetworkErrors();
    }

    /// <summary>
    /// Whether both bags take what comes back from the wallet: costumes among the costumes, the rest in the item bag,
    /// each bag filled up to its size and no further.
    /// </summary>
    public static bool HasRoomFor(
        (int Held, int Size) items,
        int itemsIn,
        (int Held, int Size) costumes,
        int costumesIn
    ) => items.Held + itemsIn <= items.Size && costumes.Held + costumesIn <= costumes.Size;

    /// <summary>A costume, a weapon's costume or a pet: what the costume bag holds.</summary>
    public static bool IsForCostumeBag(ItemUnit item) =>
        item.TableBaseData?.equip_Type is >= eEQUIP_TYPE.COSTUME and <= eEQUIP_TYPE.PET;

    private static (int Held, int Size) BagOf(eINVENTORY bag) =>
        (Inventory.GetInvenItemCount(bag), Inventory.GetInvenCount(bag));
}
