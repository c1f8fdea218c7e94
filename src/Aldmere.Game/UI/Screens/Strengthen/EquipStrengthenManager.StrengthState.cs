namespace Aldmere;

public partial class EquipStrengthenManager
{
    /// <summary>Which panel of the strengthening screen is on show.</summary>
    public enum StrengthState
    {
        NONE = 0,
        ITEMSTRENGTH = 1,
        ITEMFACTORIAL = 2,
        CARDSTRENGTH = 3,
        CARDEVOLUTION = 4,
    }
}
