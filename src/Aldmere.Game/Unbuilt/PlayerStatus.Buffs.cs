/*
 * Equipment and card managers read as null here, so callers must handle a player without either.
 */
namespace Aldmere;

public partial class PlayerStatus
{
    public EquipManager? EquipMng => Unbuilt.Reached<EquipManager?>(null);

    public CardManager? CardMng => Unbuilt.Reached<CardManager?>(null);

    /// <summary>
    /// Gives -1 for whatever option is asked, not 0.
    /// </summary>
    public int GetPeriodBuff(eOPTION_LIST option) => Unbuilt.Reached(-1);
}
