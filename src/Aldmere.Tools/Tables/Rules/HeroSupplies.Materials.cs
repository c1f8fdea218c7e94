/*
 * Builds the rows for goods that stack in the bag and for what gear breaks up into. Materials,
 * Tickets and SkillStones yield item rows, each followed by its name and description, and
 * Materials does so through the public MaterialRows, which takes its text bases from the caller.
 * Extractions then refers to the three materials by id, so an id it names should also be listed in
 * Materials.
 */
namespace Aldmere.Tools;

// What gear breaks up into, the tickets that episodes pay, and the stones that raise skills.
public sealed partial class HeroSupplies
{
    private static IEnumerable<SourceRow> Materials()
    {
        (int Id, string Name, string Icon, string Line, eRARITY Rarity)[] materials =
        [
            (
                IronScrap,
                "Iron Scrap",
                "MAT_IRON_SCRAP",
                "Bent plates and broken rivets. The forge takes them gladly.",
                eRARITY.NORMAL
            ),
            (ClothBolt, "Bolt of Cloth", "MAT_CLOTH_BOLT", "Sturdy weave salvaged from old gear.", eRARITY.RARE),
            (
                GlimmerDust,
                "Glimmer Dust",
                "MAT_GLIMMER_DUST",
                "What is left of a charm once its shine is gone.",
                eRARITY.SUPER_RARE
            ),
        ];
        // One price serves all three materials, whatever their rarity.
        const int SellPrice = 2;
        // No level is passed, so these materials are listed at the default level of 0. The icon
        // gets its folder here, as MaterialRows writes the path unchanged.
        return materials.SelectMany(material =>
            MaterialRows(
                new(
                    material.Id,
                    NameTexts,
                    DescriptionTexts,
                    material.Name,
                    material.Line,
                    $"Material/{material.Icon}"
                ),
                material.Rarity,
                SellPrice
            )
        );
    }

    /// <summary>A material of the bag that stacks, with its name and line, and the level it is listed at.</summary>
    public static IEnumerable<SourceRow> MaterialRows(Named item, eRARITY rarity, int sellPrice, int level = 0)
    {
        // The text bases come from item and not from this class's constants of the same names, so
        // the row and the two texts below have to use the same sums. Iron Scrap, 75001, gets its
        // name at 202075001 and its description at 203075001.
        yield return Row(
            ResourceType.ItemInfoDataDB,
            new
            {
                index = item.Id,
                item_name = item.NameTexts + item.Id,
                description_name = item.DescriptionTexts + item.Id,
                main_Type = eITEM_MAIN_TYPE.ETC,
                etc_Type = eETC_TYPE.MATERIAL,
                rarity,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
                requirement_Level = level,
                stack_Bool = true,
                stack_Count = 999,
                sell_bool = true,
                sell_Price = sellPrice,
                icon_Name_S = item.Icon,
            }
        );
        yield return Text(item.NameTexts + item.Id, item.Name);
        yield return Text(item.DescriptionTexts + item.Id, item.Line);
    }

    /// <summary>The ticket that clears a chapter won with all its stars without playing it; an episode's stars pay them.</summary>
    private static IEnumerable<SourceRow> Tickets()
    {
        // The id is looked up by ticket type instead of being set here, so the row and its texts
        // stay under the id that CurrencyItemOf gives for that type.
        var id = AvatarInventory.CurrencyItemOf(eETC_TYPE.CHAPTER_CLEAR_TICKET);
        yield return Row(
            ResourceType.ItemInfoDataDB,
            new
            {
                index = id,
                item_name = NameTexts + id,
                description_name = DescriptionTexts + id,
                main_Type = eITEM_MAIN_TYPE.ETC,
                etc_Type = eETC_TYPE.CHAPTER_CLEAR_TICKET,
                rarity = eRARITY.RARE,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
                stack_Bool = true,
                stack_Count = 999,
                icon_Name_S = "ETC/CHAPTER_CLEAR_TICKET",
            }
        );
        yield return Text(NameTexts + id, "Clear Ticket");
        yield return Text(
            DescriptionTexts + id,
            "Clears a chapter already won with all its stars at once, with its rewards, for its action points."
        );
    }

    /// <summary>The skill stone, which links to its bound twin so that a count of stones counts both.</summary>
    private static IEnumerable<SourceRow> SkillStones()
    {
        (int Id, string Name, string Line, eITEM_STATE_TYPE Binding, int Link)[] stones =
        [
            (
                SkillStone,
                "Skill Stone",
                "A prism that rings when struck. Skills past their fourth level ask for it.",
                eITEM_STATE_TYPE.UNBIND_ITEM,
                BoundSkillStone
            ),
            (
                BoundSkillStone,
                "Bound Skill Stone",
                "A skill stone given for a deed, which only its keeper can use. It counts as a skill stone.",
                eITEM_STATE_TYPE.BIND_ON_PICKUP_ITEM,
                0
            ),
        ];
        // The two stones differ in their texts, their binding and their link. The unbound one can
        // be sold and links to 70011; the bound one has sell_bool false, though the price of 20 is
        // still written, and a link of 0, so the link runs one way.
        foreach (var (id, name, line, binding, link) in stones)
        {
            yield return Row(
                ResourceType.ItemInfoDataDB,
                new
                {
                    index = id,
                    item_name = NameTexts + id,
                    description_name = DescriptionTexts + id,
                    main_Type = eITEM_MAIN_TYPE.ETC,
                    etc_Type = eETC_TYPE.SKILL_UPGRADE,
                    rarity = eRARITY.RARE,
                    requirement_Class = eREQUIREMENT_CLASS.ALL,
                    stack_Bool = true,
                    stack_Count = 999,
                    sell_bool = binding == eITEM_STATE_TYPE.UNBIND_ITEM,
                    sell_Price = 20,
                    item_State_Type = binding,
                    link_item = link,
                    icon_Name_S = "Material/MAT_SKILL_STONE",
                }
            );
            yield return Text(NameTexts + id, name);
            yield return Text(DescriptionTexts + id, line);
        }
    }

    /// <summary>What a piece of each tier breaks up into.</summary>
    private static IEnumerable<SourceRow> Extractions()
    {
        // One line for each tier, with the counts in the order of extraction_group below: iron
        // scrap, cloth, glimmer dust. Tier 2 gives three scraps, one bolt and no dust. A change to
        // the order of either array has to be made in both.
        int[][] counts =
        [
            [2, 0, 0],
            [3, 1, 0],
            [4, 2, 1],
        ];
        // Tiers count from 1 and the array from 0, hence tier - 1. Raising TierCount calls for
        // another line in counts, or the index runs past its end.
        for (var tier = 1; tier <= TierCount; tier++)
        {
            // The id comes from ExtractionOf, which the trinket rows also use for extraction_item,
            // so a piece of gear and its extraction row meet on the same number.
            yield return Row(
                ResourceType.ExtractionDataDB,
                new
                {
                    id = ExtractionOf(tier),
                    extraction_count = counts[tier - 1],
                    extraction_group = new[] { IronScrap, ClothBolt, GlimmerDust },
                }
            );
        }
    }
}
