/*
 * Builds the table rows for a fixed list of companions. Rows makes no use of its paths and passes
 * each entry of Companions to CompanionRows, which yields an item row, a pet row and three texts,
 * in that order. The pet row points back to the item through item_id, and both rows name their
 * texts by number, so a sum used in a row has to match the one used for its text.
 */
namespace Aldmere.Tools;

/// <summary>
/// The pets that a hero may keep as minted items: each is an item for the pet slot, with its lines, and a pet row
/// that gives its score, its look and its name.
/// </summary>
public sealed class HeroPets : TableRule
{
    /// <summary>
    /// An item id, from which two text ids are also built. The pet row has a smaller id of its own,
    /// 1 for this companion, and holds this number in item_id.
    /// </summary>
    public const int Puffkit = 195001;

    /// <summary>The companion in a costume, which the shop's costume tab sells.</summary>
    public const int WizardPuffkit = 195002;

    /// <summary>The limited companions that a hero may lend his guild, the rarer first.</summary>
    public const int StarlitPuffkit = 195101;

    public const int DuskPuffkit = 195102;

    /// <summary>
    /// A text id is one of these bases plus an id: item 195001 has its name at 202195001 and its
    /// description at 203195001, while pet 1 has its name at 205000001.
    /// </summary>
    private const int NameTexts = 202000000;
    private const int DescriptionTexts = 203000000;
    private const int PetTexts = 205000000;
    private const int WholeRate = 10_000;
    private const int RerollRubies = 30;

    /// <summary>
    /// Id and Item must each be unique in this list, since rows and texts are keyed by them. Figure
    /// may repeat: both limited companions use Puffkit's, and so share its icon and prefab.
    /// </summary>
    private static readonly Companion[] Companions =
    [
        new(
            1,
            Puffkit,
            "Puffkit",
            "Puffkit",
            eRARITY.SUPER_RARE,
            120,
            "A winged fox kit that floats at your shoulder and hums when a fight is near."
        ),
        new(
            2,
            WizardPuffkit,
            "WizardPuffkit",
            "Wizard Puffkit",
            eRARITY.SUPER_RARE,
            140,
            "The fox kit in a hedge wizard's hat and cape. It swears the star on its hat is a real one."
        ),
        new(
            101,
            StarlitPuffkit,
            "Puffkit",
            "Starlit Puffkit",
            eRARITY.NFT_LIMIT_A,
            240,
            "One of few: its fur holds the night sky, and a guild it sits with fights brighter."
        ),
        new(
            102,
            DuskPuffkit,
            "Puffkit",
            "Dusk Puffkit",
            eRARITY.NFT_LIMIT_B,
            180,
            "One of few: it wakes at sundown and hums the guild's hall to its feet."
        ),
    ];

    public override IEnumerable<SourceRow> Rows(ContentPaths paths) => Companions.SelectMany(CompanionRows);

    private static IEnumerable<SourceRow> CompanionRows(Companion pet)
    {
        // Only the ids, the rarity and the icon vary here; the health of 60, the reroll price and
        // the sale price are the same for each companion.
        yield return Row(
            ResourceType.ItemInfoDataDB,
            new
            {
                index = pet.Item,
                item_name = NameTexts + pet.Item,
                description_name = DescriptionTexts + pet.Item,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                equip_Type = eEQUIP_TYPE.PET,
                equip_Slot = eEQUIP_SLOT.PET,
                rarity = pet.Rarity,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
                requirement_Level = 1,
                stack_Count = 1,
                ability_1_type = eOPTION_LIST.ability_hp,
                ability_1_value = 60,
                rnd_value_type_1 = GearOptions.PetGroup,
                rnd_count = 2,
                rnd_Change_Point_Type = eREWARD_TYPE.RUBY,
                rnd_Change_Point_Count = RerollRubies,
                icon_Name_S = $"Costume/pet_{pet.Figure.ToLowerInvariant()}",
                sell_bool = true,
                sell_Price = 80,
            }
        );
        // The description reuses the item's text, so one text serves both rows, while the name has
        // a text under the pet's own id. The prefab takes Figure as written, but the icon takes it
        // in lower case: WizardPuffkit gives pet_wizardpuffkit.
        yield return Row(
            ResourceType.PetInfoDataDB,
            new
            {
                id = pet.Id,
                pet_name = PetTexts + pet.Id,
                pet_description = DescriptionTexts + pet.Item,
                pet_icon_name = $"Costume/pet_{pet.Figure.ToLowerInvariant()}",
                pet_prefab_name = pet.Figure,
                pet_rarity = pet.Rarity,
                pet_scale_rate = WholeRate,
                pet_move_speed = WholeRate,
                pet_score = pet.Score,
                item_id = pet.Item,
            }
        );
        yield return Text(NameTexts + pet.Item, pet.Name);
        yield return Text(DescriptionTexts + pet.Item, pet.Line);
        yield return Text(PetTexts + pet.Id, pet.Name);
    }

    private sealed record Companion(
        int Id,
        int Item,
        string Figure,
        string Name,
        eRARITY Rarity,
        int Score,
        string Line
    );
}
