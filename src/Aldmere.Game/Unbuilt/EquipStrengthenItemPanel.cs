/*
 * Init accepts a null item, and ItemUt can likewise be null.
 */
namespace Aldmere;

public partial class EquipStrengthenItemPanel : Behaviour
{
    public ItemUnit? ItemUt => Unbuilt.Reached<ItemUnit?>(null);

    public void Init(ItemUnit? item) => Unbuilt.Reached();
}
