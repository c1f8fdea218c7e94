/*
 * Sums three abilities over the worn costume weapon and outfit and writes them as plain numbers;
 * SetStat reads the equipment anew at each call.
 */
namespace Aldmere;

/// <summary>The attack, defence and health that the worn weapon costume and outfit add together.</summary>
public sealed class InvenCostumeStat : Behaviour
{
    private static readonly eEQUIP_SLOT[] CostumeSlots = [eEQUIP_SLOT.COSTUME_WEAPON, eEQUIP_SLOT.COSTUME_ARMOR];

    [Bind]
    public Label? lblAtk;

    [Bind]
    public Label? lblDef;

    [Bind]
    public Label? lblHp;

    public void SetStat()
    {
        var avatar = GameUnitManager.LiveAvatar;
        // OfType drops nulls, as when there is no avatar, and the sum of an empty list then writes
        // 0 to each label.
        var worn = CostumeSlots.Select(slot => avatar?.PcStatus.EquipMng?.GetEquip(slot)).OfType<Equipment>().ToList();
        lblAtk?.Text = $"{Sum(worn, eOPTION_LIST.ability_attack_power)}";
        lblDef?.Text = $"{Sum(worn, eOPTION_LIST.ability_defence_power)}";
        lblHp?.Text = $"{Sum(worn, eOPTION_LIST.ability_hp)}";
    }

    private static int Sum(List<Equipment> worn, eOPTION_LIST ability) =>
        worn.Sum(piece => piece.ability.GetAbility(ability));
}
