/*
 * Checks where a worn item's stats come from when a fighter's sheet is built. The constructor
 * loads one sword row into the shared item table and Dispose clears it. The test builds two sheets
 * from otherwise equal records, one without lines and one with its own, and compares the attack
 * and attack rate that each adds.
 */
namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>A fighter's stats add what its gear gives, as the client's own sheet does.</summary>
public sealed class FighterSheetTests : IDisposable
{
    private const int Sword = 990001;
    private const int FlatAttack = 10;
    private const int AttackShare = 500;

    /// <summary>
    /// The closing None entry has to add nothing to the sheet.
    /// </summary>
    public FighterSheetTests() =>
        ItemInfoDataManager.Instance.LoadInEditor(
            new ItemInfoData
            {
                index = Sword,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                equip_Slot = eEQUIP_SLOT.WEAPON,
                item_Main_Ability_Group =
                [
                    new MainAbility(eOPTION_LIST.ability_attack_power, isRate: false, FlatAttack),
                    new MainAbility(eOPTION_LIST.bonus_ability_attack_power_percent, isRate: true, AttackShare),
                    MainAbility.None,
                ],
            }
        );

    public void Dispose() => ItemInfoDataManager.Instance.ClearData();

    [Fact]
    public void Gear_without_a_record_gives_its_rows_main_abilities_rates_too_and_a_record_gives_its_own_lines()
    {
        var plain = FighterMaker.SheetOf(Record(lines: null));
        Assert.Equal((FlatAttack, AttackShare), Added(plain));

        // The record's lines replace the row's abilities and do not add to them: attack is 25, not
        // 35, and the rate falls from 500 to 0.
        var grown = FighterMaker.SheetOf(
            Record(new() { [eEQUIP_SLOT.WEAPON] = [(eOPTION_LIST.ability_attack_power, 25), (eOPTION_LIST.none, 0)] })
        );
        Assert.Equal((25, 0), Added(grown));
        Assert.Equal(25, grown.EquipAbility(eOPTION_LIST.ability_attack_power));
    }

    private static (int Attack, int Share) Added(StatSheet sheet) =>
        (sheet.Add(eOPTION_LIST.ability_attack_power), sheet.Add(eOPTION_LIST.bonus_ability_attack_power_percent));

    /// <summary>
    /// Lines are keyed by slot, so they must use the slot the sword is worn in; null falls back to
    /// the item row.
    /// </summary>
    private static FighterRecord Record(Dictionary<eEQUIP_SLOT, (eOPTION_LIST Option, int Value)[]>? lines) =>
        new(
            1,
            1,
            "Arvel",
            eREQUIREMENT_CLASS.SWORDMAN,
            1,
            new Dictionary<eEQUIP_SLOT, int> { [eEQUIP_SLOT.WEAPON] = Sword },
            []
        )
        {
            Lines = lines,
        };
}
