/*
 * Checks the game's logging: the cutting of long texts, the filter by category, the store of
 * recorded lines and the files written for exceptions. The tests change static state in Debug, Log
 * and LogSystem, so Dispose puts it back before the base class cleans up.
 */
namespace Aldmere.Tests;

public class LoggingTests : SceneTest
{
    /// <summary>
    /// Read while the test object is built, before a test body can change the flag.
    /// </summary>
    private readonly bool wasDebugBuild = Debug.isDebugBuild;

    public override void Dispose()
    {
        Debug.IsLog = null;
        Debug.isDebugBuild = wasDebugBuild;
        LogSystem.Clear();
        Log.ClearLogData();
        base.Dispose();
    }

    [Fact]
    public void LongTextsAreCutAfterTheirTagsAreRemoved()
    {
        Assert.Equal([new string('x', 1000)], Logged(() => Debug.Log($"<b>{new string('x', 1000)}</b>")));

        // At 1000 characters a chunk, 1001 make two: lines[0] is the header, lines[1] the first
        // chunk and lines[2] the one character left over.
        var lines = Logged(() => Debug.Log(new string('x', 1001)));

        Assert.Equal("Log Size: 1001 / Size Per Chunk: 1000 / Chunk Count: 2", lines[0]);
        Assert.Equal("[chunk 2 of 2] <---\nx\n--->", lines[2]);
    }

    [Theory]
    [InlineData(true, GameLogType.Network, 1)]
    [InlineData(true, GameLogType.Buff, 0)]
    [InlineData(true, GameLogType.Raid, 1)]
    [InlineData(false, GameLogType.Network, 0)]
    public void TheFilterPassesLowCategoriesInDevelopmentAndThoseSwitchedOn(
        bool isDevelopment,
        GameLogType category,
        int lines
    )
    {
        Debug.isDebugBuild = isDevelopment;
        GameLogFilter.Instance.SetType(GameLogType.Raid, enable: true);

        Assert.Equal(
            lines,
            Logged(() => Debug.Log("message", category)).Count(line => line.EndsWith($" [{category}] message"))
        );
    }

    [Fact]
    public void TheStoreSplitsCallStacksAndDropsItsOldestHundredWhenFull()
    {
        Add<Log>();
        // The message plus the stack's a, blank and b make four lines, as the last line break adds
        // none. A start of 9 lies past the end, yet the last two lines come back.
        Log.Record(new LogMessage(E_Level.Error, E_Category.UI, "failed", "a\n\nb\n", null));
        Assert.Equal(4, Log.FilterLevel());
        Assert.Equal(["        ", "        b"], Log.GetLogList(9, 2).Select(line => line.Message));

        // These 1021 records would make 1025 lines, and losing one hundred leaves 925.
        for (var count = 4; count < 1025; count++)
            Log.Record(new LogMessage(E_Level.Log, E_Category.UI, "filler", null));

        Assert.Equal(925, Log.GetLogCount);
    }

    [Fact]
    public void ExceptionsTwelveHoursApartGetAFileEach()
    {
        LogSystem.Init();

        Debug.LogException(new InvalidOperationException("morning"));
        EngineLoop.Step(12 * 3600);
        Debug.LogException(new InvalidOperationException("evening"));

        Assert.Equal(2, Directory.GetFiles(Path.Combine(ProfileFolder, "Exception")).Length);
    }
}
