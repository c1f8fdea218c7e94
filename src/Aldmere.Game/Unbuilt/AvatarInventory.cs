/*
 * Sends reads and updates of the avatar's items and cards to Unbuilt.Reached, and stores no list
 * or count itself. The list setters accept null. GetEquipItem hands over null and GetInvenCount 0.
 */
namespace Aldmere;

public partial class AvatarInventory
{
    public ItemUnit? GetEquipItem(eEQUIP_SLOT type) => Unbuilt.Reached<ItemUnit?>(null);

    /// <summary>
    /// The array handed over has length 0, and its element type is nullable, so callers need to
    /// check both the length and the entry.
    /// </summary>
    public ItemCard?[] GetEquipCardArr(eEQUIP_SLOT type) => Unbuilt.Reached(Array.Empty<ItemCard?>());

    public int GetInvenCount(int templateId, bool includeLinked) => Unbuilt.Reached(0);

    public void SetInvenCount(eINVENTORY type, int count, int maxCount) => Unbuilt.Reached();

    public void SetItemInvenList(List<CItemInfo>? list) => Unbuilt.Reached();

    public void SetCostumeInvenList(List<CItemInfo>? list) => Unbuilt.Reached();

    public void SetItemStorageList(List<CItemInfo>? list) => Unbuilt.Reached();

    public void SetItemEquipList(List<CItemInfo>? list) => Unbuilt.Reached();

    public void SetItemWalletList(List<CItemInfo>? list) => Unbuilt.Reached();

    public void SetCostumeWalletList(List<CItemInfo>? list) => Unbuilt.Reached();

    public void SetCardInvenList(List<CCardInfo>? list) => Unbuilt.Reached();

    public void SetCardStorageList(List<CCardInfo>? list) => Unbuilt.Reached();

    public void SetCardEquipList(List<CCardInfo>? list) => Unbuilt.Reached();
}
