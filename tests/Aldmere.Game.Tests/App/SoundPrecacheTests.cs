/*
 * Checks that collecting sounds for preloading follows their group links and queues each clip a
 * single time.
 */
namespace Aldmere.Tests;

public class SoundPrecacheTests : TableFixture
{
    [Fact]
    public void A_row_brings_its_whole_group_and_each_clip_is_queued_once()
    {
        EngineLoop.Reset();
        Fill(
            SoundInfoDataManager.Instance,
            new
            {
                id = 1,
                path = "hit",
                sound_group_1 = 2,
            },
            new
            {
                id = 2,
                path = "hit_b",
                sound_group_1 = 1,
            },
            new
            {
                id = 3,
                path = "",
                sound_group_1 = 4,
            },
            new { id = 4, path = "slash" }
        );
        var sound = SoundManager.Instance;

        // Rows 1 and 2 name each other, so following groups must stop at a row already seen. Row 3
        // has no clip but still brings row 4, while 0 and 99 match no row. That leaves hit, hit_b
        // and slash, and neither AddSfx(2) nor the second flush may add to them.
        sound.CollectSfxList([new(1, 0, false), new(3, 0, false), new(0, 0, false), new(99, 0, false)]);
        sound.AddSfx(2);
        sound.FlushPreCacheList();
        sound.FlushPreCacheList();

        const int StepsPerLoad = 2;
        Assert.Equal(3 * StepsPerLoad, AsyncLoadManager.Instance.GetRemCount());
    }
}
