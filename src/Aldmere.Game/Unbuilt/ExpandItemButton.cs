/*
 * Expand button whose item data may be null; its two actions only call Unbuilt.Reached.
 */
namespace Aldmere;

public partial class ExpandItemButton
{
    public void InitExpandItemCount() => Unbuilt.Reached();

    public ItemInfoData? ItemData => Unbuilt.Reached<ItemInfoData?>(null);

    public void OnPressExpandButton() => Unbuilt.Reached();
}
