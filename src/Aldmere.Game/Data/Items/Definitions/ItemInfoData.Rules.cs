/*
 * Decides from an item's own columns whether it can be traded or equipped; the actor overload
 * needs both the class and the level check to pass.
 */
namespace Aldmere;

public sealed partial class ItemInfoData
{
    /// <summary>Whether the item can be traded.</summary>
    public bool exchange_Bool => item_State_Type <= eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM;

    public int RandomOptionGroupId => rnd_value_type_1;

    /// <summary>Only weapons are bound to a class.</summary>
    public bool CanEquip(eREQUIREMENT_CLASS heroClass) =>
        main_Type == eITEM_MAIN_TYPE.EQUIP && (equip_Type != eEQUIP_TYPE.WEAPON || requirement_Class.Admits(heroClass));

    /// <summary>
    /// The limit is inclusive: level 10 meets a requirement of 10.
    /// </summary>
    public bool CanEquip(int level) => main_Type == eITEM_MAIN_TYPE.EQUIP && level >= requirement_Level;

    public bool CanEquip(ActorData? actor) => actor is not null && CanEquip(actor.pClass) && CanEquip(actor.level);
}
