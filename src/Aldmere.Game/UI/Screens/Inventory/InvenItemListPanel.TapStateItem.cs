namespace Aldmere;

public partial class InvenItemListPanel
{
    /// <summary>The tabs of the item list.</summary>
    public enum TapStateItem
    {
        None,
        All,
        Weapon,
        Protect,
        Acc,
        Etc,
    }
}
