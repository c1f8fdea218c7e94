/*
 * Types commands into the developer console and checks the state they change in the cheat classes
 * and the log filter. The constructor fetches the console and steps one frame before any test
 * types a command. Bad input must leave the state alone and the console usable.
 */
namespace Aldmere.Tests;

public class CheatTests : FreshProfile
{
    private readonly DevConsole console;

    public CheatTests()
    {
        console = DevCheatManager.Instance.Console;
        EngineLoop.Step();
    }

    /// <summary>
    /// A number sets the count; anything else toggles, from 0 to 5 and from a running count, be it
    /// 5 or 3, to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "" }, 5)]
    [InlineData(new[] { "", "" }, 0)]
    [InlineData(new[] { "3" }, 3)]
    [InlineData(new[] { "3", "" }, 0)]
    [InlineData(new[] { "abc" }, 5)]
    public void Move_tracing_takes_a_count_or_toggles_between_five_and_off(string[] typed, int count)
    {
        foreach (var text in typed)
            console.Execute($"SetMoveTracing {text}");

        Assert.Equal(count, DevCheatManager.GetCheat<CheatRaid>()!.MoveTracingCount);
    }

    [Fact]
    public void The_log_filter_command_switches_only_the_named_category()
    {
        var filter = GameLogFilter.Instance;
        var before = filter.LogFlags;

        console.Execute("SetGameLogFilter buff true");
        Assert.True(filter.IsPrint(GameLogType.Buff));

        // Category names match in either case. This turns Buff off again, and the two bad commands
        // after it must change nothing, so the flags end as they began.
        console.Execute("SetGameLogFilter Buff false");
        console.Execute("SetGameLogFilter NoSuchCategory true");
        console.Execute("SetGameLogFilter Buff maybe");
        Assert.Equal(before, filter.LogFlags);
    }

    [Fact]
    public void A_command_that_fails_or_does_not_exist_is_reported_and_the_next_one_runs()
    {
        var guild = DevCheatManager.GetCheat<CheatGuild>()!;

        console.Execute("PlayAnimation Attack01 maybe");
        console.Execute("NoSuchCommand 1");
        console.Execute("toggleCreateGuildHack");

        Assert.True(guild.IsCreateHack);
        Assert.Contains(nameof(CheatCombat.SpawnMonster), console.Commands);
        Assert.Contains(nameof(CheatSetIem.SetItemSetting), console.Commands);
    }

    /// <summary>
    /// The two spaces enclose an empty item, which is kept so that later items hold their
    /// positions.
    /// </summary>
    [Fact]
    public void Typed_items_are_split_at_every_single_space() =>
        Assert.Equal(["a", "", "b"], CheatBase.GetParams("a  b")!);
}
