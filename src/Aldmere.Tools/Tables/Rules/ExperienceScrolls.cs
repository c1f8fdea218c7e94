/*
 * Builds one item that grants experience: its box row, its name and description, and the package
 * row that says what it holds. The ids of all four derive from one number, which is what joins the
 * box to its texts and contents.
 */
namespace Aldmere.Tools;

/// <summary>The scroll of insight: a package of experience, which the bag opens with a scroll of its own.</summary>
public sealed class ExperienceScrolls : BoxRule
{
    public const int InsightScroll = 76003;

    /// <summary>
    /// Feeds both the description and the package's count, so the promised amount and the paid
    /// amount change together.
    /// </summary>
    private const int Experience = 500;

    public override IEnumerable<SourceRow> Rows(ContentPaths paths)
    {
        yield return Box(InsightScroll, "BOX_INSIGHT_SCROLL", eGACHA_REWARD_TYPE.PACKAGE, eRARITY.RARE);
        yield return Text(BoxNameTexts + InsightScroll, "Scroll of Insight");
        yield return Text(
            BoxDescriptionTexts + InsightScroll,
            $"A teacher's notes in a fine hand. Reading them gives {Experience} experience."
        );
        yield return Row(
            ResourceType.ItemPackageDataDB,
            new
            {
                id = InsightScroll,
                item_package_name = BoxNameTexts + InsightScroll,
                icon_name = "Box/BOX_INSIGHT_SCROLL",
                package = new object[]
                {
                    new
                    {
                        // For a point, the index carries the number of a reward type.
                        type = ePACKAGE_TYPE.POINT_ITEM,
                        index = (int)eREWARD_TYPE.EXP,
                        count = Experience,
                    },
                },
                showPackageCount = true,
            }
        );
    }
}
