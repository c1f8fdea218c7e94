namespace Aldmere;

public partial class ItemRandomAbilityChangePopup
{
    /// <summary>What the player does with renewed random options: draw again, keep the new ones, or keep the old.</summary>
    public enum eDECISION
    {
        CHANGE = 0,
        APPLY = 1,
        CANCEL = 2,
    }
}
