namespace Aldmere;

public partial class InvenCardListPanel
{
    /// <summary>The tabs of a card list, by card type and by element.</summary>
    public enum TapState
    {
        None,
        All,
        Weapon,
        Protect,
        Costume,
        Fire,
        Water,
        Wind,
        Ground,
    }
}
