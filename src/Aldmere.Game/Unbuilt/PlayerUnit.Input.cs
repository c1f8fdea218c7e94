/*
 * IsInput is computed and stays false, whatever the two settable flags beside it hold.
 */
namespace Aldmere;

public partial class PlayerUnit
{
    public bool IsInputMode { get; set; }

    public bool IsBlockedManualMove { get; set; }

    public bool IsInput => Unbuilt.Reached(false);

    public bool IsEquip(eEQUIP_SLOT slot) => Unbuilt.Reached(false);
}
