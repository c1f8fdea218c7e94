using System.Diagnostics;

namespace Aldmere.Journeys;

/// <summary>Plays a journey in a process of its own; the journeys' classes run side by side.</summary>
public abstract class JourneyTest
{
    // Beyond the journey's own watchdog, which says where it hung.
    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(21);

    protected static async Task Play(string name, params string[] options)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Aldmere.Journeys.dll"));
        info.ArgumentList.Add(name);
        foreach (var option in options)
            info.ArgumentList.Add(option);

        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(Longest);
        try
        {
            await process.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
        }

        Assert.True(process.ExitCode == 0, $"{await errors}\n{await output}");
    }
}

public sealed class FirstLaunchTest : JourneyTest
{
    [Fact]
    public Task FirstLaunch() => Play("first-launch");
}

public sealed class MinigameTest : JourneyTest
{
    [Fact]
    public Task Minigame() => Play("minigame");
}

public sealed class RankingsTest : JourneyTest
{
    [Fact]
    public Task Rankings() => Play("rankings");
}

public sealed class RelaunchTest : JourneyTest
{
    [Fact]
    public Task Relaunch() => Play("relaunch");
}

public sealed class DamagedFilesTest : JourneyTest
{
    [Fact]
    public Task DamagedFiles() => Play("damaged-files");
}

public sealed class SecondInstallTest : JourneyTest
{
    [Fact]
    public Task SecondInstall() => Play("second-install");
}

public sealed class PassportLoginTest : JourneyTest
{
    [Fact]
    public Task PassportLogin() => Play("passport-login");
}

public sealed class LoginFaultsTest : JourneyTest
{
    [Fact]
    public Task LoginFaults() => Play("login-faults");
}

public sealed class TitleMenusTest : JourneyTest
{
    [Fact]
    public Task TitleMenus() => Play("title-menus");
}

public sealed class DevelopmentServersTest : JourneyTest
{
    [Fact]
    public Task DevelopmentServers() => Play("development-servers");
}

public sealed class NewHeroTest : JourneyTest
{
    [Fact]
    public Task NewHero() => Play("new-hero");
}

public sealed class OpeningTest : JourneyTest
{
    [Fact]
    public Task Opening() => Play("opening");
}

public sealed class OpeningSweepTest : JourneyTest
{
    [Fact]
    public Task OpeningSweep() => Play("opening-sweep");
}

public sealed class TwoPlayersTest : JourneyTest
{
    [Fact]
    public Task TwoPlayers() => Play("two-players");
}

public sealed class PvpDuelTest : JourneyTest
{
    [Fact]
    public Task PvpDuel() => Play("pvp-duel");
}

public sealed class FirstDuelTest : JourneyTest
{
    [Fact]
    public Task FirstDuel() => Play("first-duel");
}

public sealed class RaidTest : JourneyTest
{
    [Fact]
    public Task Raid() => Play("raid");
}

public sealed class GatheringFieldTest : JourneyTest
{
    [Fact]
    public Task GatheringField() => Play("gathering-field");
}

public sealed class PvpTeamTest : JourneyTest
{
    [Fact]
    public Task PvpTeam() => Play("pvp-team");
}

public sealed class ScuffleTest : JourneyTest
{
    [Fact]
    public Task Scuffle() => Play("scuffle");
}

public sealed class EveryButtonTest : JourneyTest
{
    [Fact]
    public Task EveryButton() => Play("every-button");
}

public sealed class TownFaultsTest : JourneyTest
{
    [Fact]
    public Task TownFaults() => Play("town-faults");
}

public sealed class ChapterFaultsTest : JourneyTest
{
    [Fact]
    public Task ChapterFaults() => Play("chapter-faults");
}

/// <summary>The first chapter over a slow network: every message comes 300 ms of game time late.</summary>
public sealed class SlowFirstChapterTest : JourneyTest
{
    [Fact]
    public Task SlowFirstChapter() => Play("first-chapter", "--latency", "300");
}

public sealed class ChapterMapsTest : JourneyTest
{
    [Fact]
    public Task ChapterMaps() => Play("chapter-maps");
}

public sealed class InventoryTest : JourneyTest
{
    [Fact]
    public Task Inventory() => Play("inventory");
}

public sealed class SkillsTest : JourneyTest
{
    [Fact]
    public Task Skills() => Play("skills");
}

public sealed class MailboxTest : JourneyTest
{
    [Fact]
    public Task Mailbox() => Play("mailbox");
}

/// <summary>The trade exchange: the category tree, the residents' listings by pages and orders, quick delivery, the history.</summary>
public sealed class MarketExchangeTest : JourneyTest
{
    [Fact]
    public Task MarketExchange() => Play("market-exchange");
}

/// <summary>A stall that sells between two games: filled, opened, bought at into the trade mail, collected and recalled.</summary>
public sealed class MarketSaleTest : JourneyTest
{
    [Fact]
    public Task MarketSale() => Play("market-sale");
}

/// <summary>A coupon's quill from the mailbox, and the new name that it writes.</summary>
public sealed class PassesTest : JourneyTest
{
    [Fact]
    public Task Passes() => Play("passes");

    [Fact]
    public Task AdventurePass() => Play("adventure-pass");
}

/// <summary>The shop: its tabs, every kind of purchase, the free draw's wait, a limit, and the store across a kill.</summary>
public sealed class ShopTest : JourneyTest
{
    [Fact]
    public Task Shop() => Play("shop");
}

/// <summary>The level-up package: a free reward, the package bought for rubies, and a package reward.</summary>
public sealed class LevelUpPackageTest : JourneyTest
{
    [Fact]
    public Task LevelUpPackage() => Play("levelup-package");
}

public sealed class ServerTimeTest : JourneyTest
{
    [Fact]
    public Task ServerTime() => Play("server-time");
}

public sealed class FriendsTest : JourneyTest
{
    [Fact]
    public Task Friends() => Play("friends");
}

public sealed class KnightsTest : JourneyTest
{
    [Fact]
    public Task Knights() => Play("knights");

    [Fact]
    public Task KnightsRaid() => Play("knights-raid");
}

public sealed class ResidentsTest : JourneyTest
{
    [Fact]
    public Task Residents() => Play("residents");
}

public sealed class GuildEconomyTest : JourneyTest
{
    [Fact]
    public Task GuildEconomy() => Play("guild-economy");
}

public sealed class GuildWarTest : JourneyTest
{
    [Fact]
    public Task GuildWar() => Play("guild-war");
}

public sealed class FriendsAndGuildTest : JourneyTest
{
    [Fact]
    public Task FriendsAndGuild() => Play("friends-and-guild");
}

public sealed class GuildDungeonTest : JourneyTest
{
    [Fact]
    public Task GuildDungeon() => Play("guild-dungeon");
}

public sealed class DailyLoopTest : JourneyTest
{
    [Fact]
    public Task DailyLoop() => Play("daily-loop");
}

public sealed class DailyGiftsTest : JourneyTest
{
    [Fact]
    public Task DailyGifts() => Play("daily-gifts");
}

public sealed class EventCentreTest : JourneyTest
{
    [Fact]
    public Task EventCentre() => Play("events");
}

public sealed class EventsMoreTest : JourneyTest
{
    [Fact]
    public Task EventsMore() => Play("events-more");
}

public sealed class GrowStrongerTest : JourneyTest
{
    [Fact]
    public Task GrowStronger() => Play("grow-stronger");
}

/// <summary>A short run of the monkey; <c>./dev monkey</c> runs the long ones.</summary>
public sealed class MonkeyTest : JourneyTest
{
    [Fact]
    public Task ShortRun() => Play(Monkey.Command, "--seed", "1", "--steps", "300");
}

public sealed class FirstChapterTest : JourneyTest
{
    [Fact]
    public Task FirstChapter() => Play("first-chapter");
}

public sealed class ChapterSweepTest : JourneyTest
{
    [Fact]
    public Task ChapterSweep() => Play("chapter-sweep");
}

/// <summary>A strong hero clears every kind of daily goal and every floor of both towers, without a window.</summary>
public sealed class ChallengeSweepTest : JourneyTest
{
    [Fact]
    public Task ChallengeSweep() => Play("challenge-sweep");
}

public sealed class GearAndSkillsTest : JourneyTest
{
    [Fact]
    public Task GearAndSkills() => Play("gear-and-skills");
}

public sealed class GearExtrasTest : JourneyTest
{
    [Fact]
    public Task GearExtras() => Play("gear-extras");
}

public sealed class MarketStallsTest : JourneyTest
{
    [Fact]
    public Task MarketStalls() => Play("market-stalls");
}

public sealed class CraftAndStrengthenTest : JourneyTest
{
    [Fact]
    public Task CraftAndStrengthen() => Play("craft-and-strengthen");
}

public sealed class CardsTest : JourneyTest
{
    [Fact]
    public Task Cards() => Play("cards");
}

public sealed class CardDetailsTest : JourneyTest
{
    [Fact]
    public Task CardDetails() => Play("card-details");
}

public sealed class CardGrowthTest : JourneyTest
{
    [Fact]
    public Task CardGrowth() => Play("card-growth");
}

public sealed class GearKeptTest : JourneyTest
{
    [Fact]
    public Task GearKept() => Play("gear-kept");
}

public sealed class DefeatTest : JourneyTest
{
    [Fact]
    public Task Defeat() => Play("defeat");
}

/// <summary>The pause, the victory's chain of popups and a defeat, whose pictures the README shows.</summary>
public sealed class BattleScreensTest : JourneyTest
{
    [Fact]
    public Task BattleScreens() => Play("battle-screens");
}

/// <summary>The first episode whole, with its bosses by hand, its stars' reward and an instant clear.</summary>
public sealed class WholeEpisodeTest : JourneyTest
{
    [Fact]
    public Task WholeEpisode() => Play("whole-episode");
}

/// <summary>The Tower of Trials climbed floor by floor, and the daily dungeon.</summary>
public sealed class TowerAndDailyTest : JourneyTest
{
    [Fact]
    public Task TowerAndDaily() => Play("tower-and-daily");
}

/// <summary>
/// The town's tutorials, each at its hero's level, played or skipped, the walk to the second chapter and the tower's
/// after a level-up, and none again after a relaunch.
/// </summary>
public sealed class TownTutorialsTest : JourneyTest
{
    [Fact]
    public Task TownTutorials() => Play("town-tutorials");
}

/// <summary>
/// The features' tutorials, each where it starts, played by one account and skipped by another, with the popups and
/// the back key free after each and none again after a relaunch.
/// </summary>
public sealed class FeatureTutorialsTest : JourneyTest
{
    [Fact]
    public Task FeatureTutorials() => Play("feature-tutorials");
}

/// <summary>The world boss: a run with a box and its reel, the result's season totals, and the paid entry after.</summary>
public sealed class WorldBossTest : JourneyTest
{
    [Fact]
    public Task WorldBoss() => Play("world-boss");
}

/// <summary>The short form of the attacks on a real server: each once, as `./dev attacks` runs them five times.</summary>
public sealed class AttacksTest : JourneyTest
{
    [Fact]
    public Task ShortAttacks() => Play(AttackRun.Command, "--short");
}
