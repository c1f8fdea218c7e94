/*
 * Turns each entry of the Outfits table into a costume item row and its two texts, tied together
 * by the item id. Rows walks the table lazily, and OutfitRows builds the three rows of one outfit.
 */
namespace Aldmere.Tools;

/// <summary>The outfits that any hero may wear over its gear, with the suits that the figures build for them.</summary>
public sealed class HeroCostumes : TableRule
{
    /// <summary>
    /// Added to the outfit's id to form the key of its name: 190001 gives 202190001, and 203190001
    /// for the description.
    /// </summary>
    private const int NameTexts = 202000000;
    private const int DescriptionTexts = 203000000;

    /// <summary>
    /// Figure must match the asset names: "Festival" leads to the prefab
    /// "Armor/Costume_Male_Festival" and, in lower case, to the icon "Costume/costume_festival".
    /// Name is only the shown text and can change freely.
    /// </summary>
    private static readonly Outfit[] Outfits =
    [
        new(
            190001,
            "Festival",
            "Festival Finery",
            eRARITY.RARE,
            "Amber and plum for the harvest dances. It swirls when you turn."
        ),
        new(
            190002,
            "Moonlit",
            "Moonlit Robe",
            eRARITY.SUPER_RARE,
            "Night-blue cloth stitched with thread that catches the moon."
        ),
        new(
            190003,
            "Crimson",
            "Crimson Guard",
            eRARITY.ULTRA_RARE,
            "The parade plate of the old city guard, red and gold."
        ),
    ];

    public override IEnumerable<SourceRow> Rows(ContentPaths paths) => Outfits.SelectMany(OutfitRows);

    private static IEnumerable<SourceRow> OutfitRows(Outfit outfit)
    {
        // No ability is set here, and the level is 1 for all classes, so rarity does not alter the
        // other values.
        yield return Row(
            ResourceType.ItemInfoDataDB,
            new
            {
                index = outfit.Id,
                item_name = NameTexts + outfit.Id,
                description_name = DescriptionTexts + outfit.Id,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                equip_Type = eEQUIP_TYPE.COSTUME,
                equip_Slot = eEQUIP_SLOT.COSTUME_ARMOR,
                rarity = outfit.Rarity,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
                requirement_Level = 1,
                stack_Count = 1,
                prefab_Name = $"Armor/Costume_Male_{outfit.Figure}",
                icon_Name_S = $"Costume/costume_{outfit.Figure.ToLowerInvariant()}",
                sell_bool = true,
                sell_Price = 50,
            }
        );
        // Uses the same sums as the item row above; the keys must stay equal for the texts to be
        // found.
        yield return Text(NameTexts + outfit.Id, outfit.Name);
        yield return Text(DescriptionTexts + outfit.Id, outfit.Line);
    }

    private sealed record Outfit(int Id, string Figure, string Name, eRARITY Rarity, string Line);
}
