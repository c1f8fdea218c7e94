/*
 * Names CharStatus as the base for the whole partial class and reports no weapon element.
 */
namespace Aldmere;

public partial class PlayerStatus : CharStatus
{
    public eELEMENT GetWeaponElementFxType() => Unbuilt.Reached(eELEMENT.NONE);
}
