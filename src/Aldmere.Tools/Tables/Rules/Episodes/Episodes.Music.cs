/*
 * Yields one sound row per place, which Rows emits before the episodes whose chapters refer to
 * these rows by id.
 */
namespace Aldmere.Tools;

// The music of the two places, made from the recipes in sounds/music-meadow.xml and music-marsh.xml.
public sealed partial class Episodes
{
    /// <summary>
    /// Episode.Music carries this id into chapter_bg_sound_id and MusicOf, so row and chapters
    /// agree through the constant.
    /// </summary>
    private const int MeadowMusic = 3001;
    private const int MarshMusic = 3002;
    private const int MusicGain = 7000;

    private static IEnumerable<SourceRow> Music()
    {
        yield return Row(
            ResourceType.SoundInfoDataDB,
            new
            {
                id = MeadowMusic,
                path = "BGM/MEADOW",
                gain = MusicGain,
            }
        );
        yield return Row(
            ResourceType.SoundInfoDataDB,
            new
            {
                id = MarshMusic,
                path = "BGM/MARSH",
                gain = MusicGain,
            }
        );
    }
}
