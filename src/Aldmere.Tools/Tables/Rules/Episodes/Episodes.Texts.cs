/*
 * Holds the chapter texts in two tables that ChapterRows reads at [episode.Number - 1][number - 1]
 * and turns into text rows. Both tables must keep the order of the episodes in All and have ten
 * entries for each, since a missing one throws an index error while the rows are being made.
 */
namespace Aldmere.Tools;

// The names of the chapters and the line that the chapter map tells of each.
public sealed partial class Episodes
{
    /// <summary>
    /// ChapterRows puts the numbers in front, so they stay out of the names: episode 2, chapter 5
    /// becomes "2-5 The Brute of the Bog" under id 130002050. The fifth and tenth names speak of
    /// bosses because BossOf places them there; moving a name does not move its boss.
    /// </summary>
    private static readonly string[][] ChapterNames =
    [
        [
            "The Millpond Path",
            "Mushrooms at the Mill",
            "The Trampled Field",
            "Wolves in the Hay",
            "The Brute of the Farmyard",
            "Stumps that Walk",
            "The Broken Fence",
            "Imps in the Barley",
            "The Last Furrow",
            "The Golem of the Hill",
        ],
        [
            "Into the Mist",
            "The Sunken Watchtower",
            "Pinchers in the Reeds",
            "The Plank Walk",
            "The Brute of the Bog",
            "Coils under the Water",
            "Bats at Dusk",
            "The Fairy Ring",
            "The Drowned Road",
            "The Wyrm of the Marsh",
        ],
    ];

    /// <summary>
    /// Each line takes the id after its chapter's name, 130002051 for episode 2, chapter 5, and
    /// EpisodeRow points storyDescString at it. Chapter ids lie ten apart, so the extra one never
    /// meets the next name.
    /// </summary>
    private static readonly string[][] ChapterStories =
    [
        [
            "Mushroom folk have blocked the path to the mill. Clear them away.",
            "The miller cannot grind while caps crowd his doorstep.",
            "Something has trampled the wheat. Follow the tracks.",
            "A pack of bramble wolves hides in the haystacks.",
            "A hulking brute guards the farmyard gate. Bring him down by hand.",
            "Old tree stumps have risen and walk the hedgerows.",
            "The fence is broken and the meadow beasts pour through.",
            "Pebble imps pelt the reapers from the barley.",
            "One last field stands between you and the hill.",
            "The stone golem of the hill wakes. Beat it to free the meadows.",
        ],
        [
            "A grey mist rolls over the marsh road. Something moves in it.",
            "The watchtower sinks, and its keepers need a way out.",
            "Shellpinchers nest in the reeds along the causeway.",
            "Cross the plank walk before the water rises.",
            "A brute of the bog blocks the only dry path. Fight it by hand.",
            "Snakes coil beneath the lily pads, waiting.",
            "At dusk the bats leave the drowned trees to hunt.",
            "The fairy ring glows, and the marsh folk gather round it.",
            "The old road lies under water; wade through what guards it.",
            "The young wyrm of the marsh breathes fire over the water. End its reign.",
        ],
    ];
}
