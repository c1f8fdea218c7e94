using System.Diagnostics;

namespace Aldmere.Journeys;

/// <summary>Plays the journeys' program in a process of its own; the journeys' classes run side by side.</summary>
public abstract class JourneyProcess
{
    // Beyond the journey's own watch, which says where it hung: a run stands still this long only when its watch
    // cannot act.
    private static readonly TimeSpan LongestStill = Journey.LongestStill + TimeSpan.FromMinutes(1);

    /// <summary>
    /// Plays it, and gives what it printed. A run that does not pass fails with how it ended and after how long, and
    /// keeps its logs; one that printed nothing, as a run ended from outside does, tells the end of them.
    /// </summary>
    protected static async Task<string> Play(string name, params string[] options)
    {
        var logFolder = Directory.CreateTempSubdirectory("aldmere-run-").FullName;
        var ran = Stopwatch.StartNew();
        using var process = Start(logFolder, name, options);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var isOverdue = !await ProcessStillness.EndsWhileItMoves(process, LongestStill);
        if (isOverdue)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }

        if (!isOverdue && process.ExitCode == 0)
        {
            Directory.Delete(logFolder, recursive: true);
            return await output;
        }

        var how = isOverdue
            ? $"used no processor time for {LongestStill.TotalMinutes:0} minutes and was killed"
            : RunEnd.HowItEnded(process.ExitCode);
        var printed = $"{await errors}\n{await output}";
        throw new JourneyFailure(RunEnd.Report(name, how, ran.Elapsed, printed, logFolder));
    }

    /// <summary>
    /// Starts it with its input and outputs on pipes; it ends, and ends what it started, once its input ends, as it
    /// does when this process ends, however that ends.
    /// </summary>
    internal static Process Start(string name, params string[] options) => Start(logFolder: null, name, options);

    /// <summary>Starts it so, writing its logs into that folder when one is given.</summary>
    private static Process Start(string? logFolder, string name, string[] options)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Aldmere.Journeys.dll"));
        info.ArgumentList.Add(ParentWatch.Option);
        if (logFolder is not null)
        {
            info.ArgumentList.Add(RunLog.Option);
            info.ArgumentList.Add(logFolder);
        }

        info.ArgumentList.Add(name);
        foreach (var option in options)
            info.ArgumentList.Add(option);

        return Process.Start(info)!;
    }
}

/// <summary>
/// A journey by its name. A journey is registered by one line in this file: the program finds every class below and
/// plays it by its name, and <c>./test</c> plays each <see cref="JourneyTest"/> in a process of its own.
/// </summary>
public abstract class JourneyEntry(string name, Action<Journey> play) : JourneyProcess
{
    public string Name => name;

    public void PlayIn(Journey journey) => play(journey);

    /// <summary>Whether it holds picture checks, and so needs a hidden window to take its pictures in.</summary>
    public virtual bool IsPictured => false;

    /// <summary>The window's size that it is played at, whatever is asked for; null for the size asked for.</summary>
    public virtual (int Width, int Height)? WindowSize => null;

    /// <summary>Every registered journey, by its name.</summary>
    public static IReadOnlyDictionary<string, JourneyEntry> All() =>
        typeof(JourneyEntry)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(JourneyEntry)) && !type.IsAbstract)
            .Select(type => (JourneyEntry)Activator.CreateInstance(type)!)
            .OrderBy(entry => entry.Name, StringComparer.Ordinal)
            .ToDictionary(entry => entry.Name);
}

/// <summary>A journey that <c>./test</c> plays.</summary>
public abstract class JourneyTest(string name, Action<Journey> play) : JourneyEntry(name, play)
{
    [Fact]
    public Task Plays() => Play(Name);
}

/// <summary>
/// A journey that <c>./test</c> plays whose checks look at pictures of what is drawn: it gets a hidden window, which
/// draws only when a check takes a picture, so that those checks look even in an undrawn run.
/// </summary>
public abstract class PicturedJourneyTest(string name, Action<Journey> play) : JourneyTest(name, play)
{
    public override bool IsPictured => true;
}

/// <summary>
/// A journey too long for <c>./test</c>, played with <c>./dev journey NAME</c>. Played by hand, the cost of a hidden
/// window matters little, so it has one for whatever picture checks its steps reach.
/// </summary>
public abstract class JourneyByHand(string name, Action<Journey> play) : JourneyEntry(name, play)
{
    public override bool IsPictured => true;
}

public sealed class FirstLaunchTest() : PicturedJourneyTest("first-launch", FirstLaunchJourney.Play);

public sealed class MinigameTest() : JourneyTest("minigame", MinigameJourney.Play);

public sealed class RankingsTest() : PicturedJourneyTest("rankings", RankingsJourney.Play);

public sealed class RelaunchTest() : JourneyTest("relaunch", RelaunchJourney.Play);

public sealed class DamagedFilesTest() : JourneyTest("damaged-files", DamagedFilesJourney.Play);

public sealed class SecondInstallTest() : JourneyTest("second-install", SecondInstallJourney.Play);

public sealed class PassportLoginTest() : JourneyTest("passport-login", PassportLoginJourney.Play);

public sealed class AccountClosingTest() : PicturedJourneyTest("account-closing", AccountClosingJourney.Play);

public sealed class LoginFaultsTest() : JourneyTest("login-faults", LoginFaultsJourney.Play);

public sealed class TitleMenusTest() : JourneyTest("title-menus", TitleMenusJourney.Play);

public sealed class DevelopmentServersTest() : JourneyTest("development-servers", DevelopmentServersJourney.Play);

public sealed class NewHeroTest() : PicturedJourneyTest("new-hero", NewHeroJourney.Play);

public sealed class OpeningTest() : PicturedJourneyTest("opening", OpeningJourney.Play);

public sealed class OpeningSweepTest() : PicturedJourneyTest("opening-sweep", OpeningSweepJourney.Play);

public sealed class StarvedOpeningTest() : PicturedJourneyTest("starved-opening", StarvedOpeningJourney.Play);

public sealed class TwoPlayersTest() : PicturedJourneyTest("two-players", TwoPlayersJourney.Play);

/// <summary>A second player that hangs and is killed leaves its log to be read.</summary>
public sealed class GuestLogTest() : JourneyTest("guest-log", GuestLogJourney.Play);

public sealed class PvpDuelTest() : PicturedJourneyTest("pvp-duel", PvpDuelJourney.Play);

/// <summary>
/// A new player wins a first duel on the real clock, a team game and a first scuffle by holding the attack key, each
/// within a few tries.
/// </summary>
public sealed class NewPlayerWinsTest() : PicturedJourneyTest("new-player-wins", NewPlayerWinsJourney.Play);

public sealed class FirstDuelTest() : PicturedJourneyTest("first-duel", FirstDuelJourney.Play);

public sealed class RaidTest() : PicturedJourneyTest("raid", RaidJourney.Play);

public sealed class GatheringFieldTest() : PicturedJourneyTest("gathering-field", GatheringFieldJourney.Play);

public sealed class PvpTeamTest() : PicturedJourneyTest("pvp-team", PvpTeamJourney.Play);

public sealed class ScuffleTest() : PicturedJourneyTest("scuffle", ScuffleJourney.Play);

public sealed class EveryButtonTest() : PicturedJourneyTest("every-button", EveryButtonJourney.Play);

public sealed class TownFaultsTest() : PicturedJourneyTest("town-faults", TownFaultsJourney.Play);

public sealed class TownPetsTest() : PicturedJourneyTest("town-pets", TownPetsJourney.Play);

/// <summary>
/// The town's own notice only over the bare town, and its signs under the bottom buttons and clear of one another.
/// </summary>
public sealed class TownLabelsTest() : PicturedJourneyTest("town-labels", TownLabelsJourney.Play);

public sealed class ChapterFaultsTest() : PicturedJourneyTest("chapter-faults", ChapterFaultsJourney.Play);

public sealed class ChapterMapsTest() : PicturedJourneyTest("chapter-maps", ChapterMapsJourney.Play);

public sealed class InventoryTest() : PicturedJourneyTest("inventory", InventoryJourney.Play);

public sealed class SkillsTest() : PicturedJourneyTest("skills", SkillsJourney.Play);

public sealed class MailboxTest() : PicturedJourneyTest("mailbox", MailboxJourney.Play);

/// <summary>The trade exchange: the category tree, the residents' listings by pages and orders, quick delivery, the history.</summary>
public sealed class MarketExchangeTest() : PicturedJourneyTest("market-exchange", ExchangeJourney.Play);

/// <summary>A stall that sells between two games: filled, opened, bought at into the trade mail, collected and recalled.</summary>
public sealed class MarketSaleTest() : PicturedJourneyTest("market-sale", MarketSaleJourney.Play);

/// <summary>A coupon's quill from the mailbox, and the new name that it writes.</summary>
public sealed class PassesTest() : PicturedJourneyTest("passes", PassesJourney.Play);

public sealed class AdventurePassTest() : PicturedJourneyTest("adventure-pass", AdventurePassJourney.Play);

/// <summary>The partner season: the wallet's points and rewards, the partner pass and the partner mail.</summary>
public sealed class PartnerTest() : PicturedJourneyTest("partner", PartnerJourney.Play);

/// <summary>The shop: its tabs, every kind of purchase, the free draw's wait, a limit, and the store across a kill.</summary>
public sealed class ShopTest() : PicturedJourneyTest("shop", ShopJourney.Play);

/// <summary>The level-up with three rewards, and the first-clear reward before it, each holding its rewards inside.</summary>
public sealed class LevelUpRewardsTest() : PicturedJourneyTest("level-up-rewards", LevelUpRewardsJourney.Play);

/// <summary>A starved machine's level-up: it comes with its buttons, stands its time, and a press over it stays its own.</summary>
public sealed class LevelUpStarvedTest() : PicturedJourneyTest("level-up-starved", LevelUpStarvedJourney.Play);

/// <summary>A starved machine's press on Town under the first-clear reward: the level-up still comes after it, whole.</summary>
public sealed class LevelUpAfterTownTest() : PicturedJourneyTest("level-up-after-town", LevelUpAfterTownJourney.Play);

/// <summary>The level-up asked for twice at the third chapter's clear: it stands whole before the forge's tutorial.</summary>
public sealed class LevelUpAskedTwiceTest()
    : PicturedJourneyTest("level-up-asked-twice", LevelUpOwedJourney.AskedTwice);

/// <summary>A press on Town over the first-clear reward's last picture, read once the level-up stands: it stays whole.</summary>
public sealed class LevelUpAfterTimedOutCardTest()
    : PicturedJourneyTest("level-up-after-timed-out-card", LevelUpOwedJourney.PressAfterTheCardWent);

/// <summary>The result's cards in turn: the first-clear reward, then the level-up, none dropping another.</summary>
public sealed class RewardCardsInTurnTest()
    : PicturedJourneyTest("reward-cards-in-turn", RewardCardsInTurnJourney.Play);

/// <summary>The level-up package: a free reward, the package bought for rubies, and a package reward.</summary>
public sealed class LevelUpPackageTest() : PicturedJourneyTest("levelup-package", LevelUpPackageJourney.Play);

public sealed class ServerTimeTest() : PicturedJourneyTest("server-time", ServerTimeJourney.Play);

public sealed class FriendsTest() : PicturedJourneyTest("friends", FriendsJourney.Play);

public sealed class KnightsTest() : PicturedJourneyTest("knights", KnightsJourney.Play);

public sealed class KnightsRaidTest() : PicturedJourneyTest("knights-raid", KnightsRaidJourney.Play);

/// <summary>
/// The founding taken at the first town's offer and followed to the raid's win: the town's tutorials come on the way
/// home, and the board's button stands after them.
/// </summary>
public sealed class FoundingFirstTest() : PicturedJourneyTest("founding-first", KnightsJourney.PlayFoundingFirst);

public sealed class KnightsRaidEndsTest() : PicturedJourneyTest("knights-raid-ends", KnightsRaidEndsJourney.Play);

/// <summary>
/// The knight taken over in the first raid and its keys mashed on a busy machine's frames: no fair hit is refused.
/// </summary>
public sealed class KnightsRaidMashTest() : PicturedJourneyTest("knights-raid-mash", KnightsJourney.PlayRaidMashed);

public sealed class ResidentsTest() : PicturedJourneyTest("residents", ResidentsJourney.Play);

public sealed class GuildEconomyTest() : PicturedJourneyTest("guild-economy", GuildEconomyJourney.Play);

public sealed class GuildWarTest() : PicturedJourneyTest("guild-war", GuildWarJourney.Play);

public sealed class FriendsAndGuildTest() : PicturedJourneyTest("friends-and-guild", FriendsAndGuildJourney.Play);

public sealed class GuildDungeonTest() : PicturedJourneyTest("guild-dungeon", GuildDungeonJourney.Play);

public sealed class DailyLoopTest() : PicturedJourneyTest("daily-loop", DailyLoopJourney.Play);

public sealed class BoardKeptTest() : JourneyTest("board-kept", BoardKeptJourney.Play);

/// <summary>The board opened before the first adventure's line: the adventure goes on from it.</summary>
public sealed class BoardFirstTest() : PicturedJourneyTest("board-first", BoardFirstJourney.Play);

/// <summary>Every way out of the board leads back to it by the mouse, and its final reward tells what it pays.</summary>
public sealed class BoardWaysTest() : PicturedJourneyTest("board-ways", BoardWaysJourney.Play);

public sealed class DailyGiftsTest() : PicturedJourneyTest("daily-gifts", DailyGiftsJourney.Play);

public sealed class EventCentreTest() : PicturedJourneyTest("events", EventCentreJourney.Play);

public sealed class EventsMoreTest() : PicturedJourneyTest("events-more", EventsMoreJourney.Play);

public sealed class GrowStrongerTest() : PicturedJourneyTest("grow-stronger", GrowStrongerJourney.Play);

public sealed class FirstChapterTest() : PicturedJourneyTest("first-chapter", FirstChapterJourney.Play);

/// <summary>Town pressed at once on a chapter's result, under its rewards and after them, and a touch that stays.</summary>
public sealed class VictoryHomeTest() : PicturedJourneyTest("victory-home", VictoryHomeJourney.Play);

/// <summary>Town pressed at the fifth chapter's tutorial hand and again under the loading, on short frames and long.</summary>
public sealed class GoTownLoadingTest() : PicturedJourneyTest("go-town-loading", GoTownLoadingJourney.Play);

/// <summary>Escape acts on its first press, on the thing on top, in the first frame of a new screen too.</summary>
public sealed class FirstEscapeTest() : PicturedJourneyTest("first-escape", FirstEscapeJourney.Play);

/// <summary>Escape while a loading screen stands between two screens leaves the change whole.</summary>
public sealed class LoadingEscapeTest() : PicturedJourneyTest("loading-escape", LoadingEscapeJourney.Play);

/// <summary>
/// Escape on every question and popup of the way from a fresh install to a new hero answers as its cancel or close
/// does.
/// </summary>
public sealed class TitleEscapeTest() : JourneyTest("title-escape", TitleEscapeJourney.Play);

/// <summary>What the town opens by itself comes once, one at a time, and never over a tutorial or a popup.</summary>
public sealed class DueWaitsTest() : PicturedJourneyTest("due-waits", DueWaitsJourney.Play);

/// <summary>The founding closed as the knights' lines end: nothing opens in the gap before the bag tutorial.</summary>
public sealed class DueWaitsAtOnceTest() : PicturedJourneyTest("due-waits-at-once", DueWaitsJourney.PlayClosedAtOnce);

public sealed class ChapterSweepTest() : PicturedJourneyTest("chapter-sweep", ChapterSweepJourney.Play);

/// <summary>A strong hero clears every kind of daily goal and every floor of both towers, without a window.</summary>
public sealed class ChallengeSweepTest() : PicturedJourneyTest("challenge-sweep", ChallengeSweepJourney.Play);

public sealed class GearAndSkillsTest() : PicturedJourneyTest("gear-and-skills", GearAndSkillsJourney.Play);

public sealed class GearExtrasTest() : PicturedJourneyTest("gear-extras", GearExtrasJourney.Play);

public sealed class CostumesTest() : PicturedJourneyTest("costumes", CostumesJourney.Play);

public sealed class MarketStallsTest() : PicturedJourneyTest("market-stalls", MarketStallsJourney.Play);

public sealed class CraftAndStrengthenTest()
    : PicturedJourneyTest("craft-and-strengthen", CraftAndStrengthenJourney.Play);

public sealed class CardsTest() : PicturedJourneyTest("cards", CardsJourney.Play);

public sealed class CardDetailsTest() : PicturedJourneyTest("card-details", CardDetailsJourney.Play);

public sealed class CardGrowthTest() : PicturedJourneyTest("card-growth", CardGrowthJourney.Play);

public sealed class CardFiguresTest() : PicturedJourneyTest("card-figures", CardFiguresJourney.Play);

public sealed class GearKeptTest() : PicturedJourneyTest("gear-kept", GearAndSkillsJourney.PlayKept);

public sealed class GearTakenOffTest() : PicturedJourneyTest("gear-taken-off", GearAndSkillsJourney.PlayTakenOff);

public sealed class DefeatTest() : PicturedJourneyTest("defeat", DefeatJourney.Play);

public sealed class StalledDeathTest() : PicturedJourneyTest("stalled-death", StalledDeathJourney.Play);

public sealed class LongFrameFallsTest() : PicturedJourneyTest("long-frame-falls", LongFrameFallsJourney.Play);

/// <summary>The pause, the victory's chain of popups and a defeat, whose pictures the README shows.</summary>
public sealed class BattleScreensTest() : PicturedJourneyTest("battle-screens", BattleScreensJourney.Play);

/// <summary>The first episode whole, with its bosses by hand, its stars' reward and an instant clear.</summary>
public sealed class WholeEpisodeTest() : PicturedJourneyTest("whole-episode", WholeEpisodeJourney.Play);

/// <summary>The Tower of Trials climbed floor by floor, and the daily dungeon.</summary>
public sealed class TowerAndDailyTest() : PicturedJourneyTest("tower-and-daily", TowerAndDailyJourney.Play);

/// <summary>
/// The town's tutorials, each at its hero's level, played or skipped, the walk to the second chapter and the tower's
/// after a level-up, and none again after a relaunch.
/// </summary>
public sealed class TownTutorialsTest() : PicturedJourneyTest("town-tutorials", TownTutorialsJourney.Play);

/// <summary>The town's back button, back key and menu as a player's pointer presses them, and the lounge once a launch.</summary>
public sealed class TownClicksTest() : PicturedJourneyTest("town-clicks", TownClicksJourney.Play);

/// <summary>
/// The features' tutorials, each where it starts, played by one account and skipped by another, with the popups and
/// the back key free after each and none again after a relaunch.
/// </summary>
public sealed class FeatureTutorialsTest() : PicturedJourneyTest("feature-tutorials", FeatureTutorialsJourney.Play);

/// <summary>The feature tutorials in a narrow window, whose top bar leaves the tutorial's skip less room.</summary>
public sealed class FeatureTutorialsNarrowTest()
    : PicturedJourneyTest("feature-tutorials-narrow", FeatureTutorialsJourney.Play)
{
    public override (int Width, int Height)? WindowSize => (1024, 768);
}

public sealed class FirstClearTutorialsTest()
    : PicturedJourneyTest("first-clear-tutorials", FirstClearTutorialsJourney.Play);

/// <summary>
/// The results' countdowns carry a new hero from the first chapter to the third without the town: the forge's hand on
/// the third's Town leads to its lines, and the skill tutorial comes at the next town.
/// </summary>
public sealed class CountdownTutorialsTest()
    : PicturedJourneyTest("countdown-tutorials", CountdownTutorialsJourney.Play);

/// <summary>
/// The knights' lines over the founding popup ended each way, by the last line, the skip and Escape, and with the game
/// killed before the server kept the end: no relaunch opens the founding by itself.
/// </summary>
public sealed class FoundingRelaunchTest() : JourneyTest("founding-relaunch", FoundingRelaunchJourney.Play);

/// <summary>
/// Every tutorial left by Escape, each met in a state that its steps do not expect: the opening mid-battle, the bag's at
/// level 40 with its potion worn, the others at each login of a hero who outgrew them, the knights' hints with the
/// rune chooser open; none comes back at a login.
/// </summary>
public sealed class TutorialExitsTest() : JourneyTest("tutorial-exits", TutorialExitsJourney.Play);

/// <summary>
/// The first town's tutorials left by Escape with a slow server, the first adventure asked to start twice and the card
/// tutorial meanwhile: none goes on unseen, the card's start says it did not start, and the board's button and Claim
/// each act once.
/// </summary>
/// <summary>
/// Tutorials due together come one at each town entry, and one under way when the game closed comes back at the relaunch.
/// </summary>
public sealed class DueTutorialsTest() : PicturedJourneyTest("due-tutorials", DueTutorialsJourney.Play);

/// <summary>A chapter's opening talk cut by closing the game comes again at the chapter's next start; one read or skipped does not.</summary>
public sealed class ChapterTalkRelaunchTest()
    : PicturedJourneyTest("chapter-talk-relaunch", ChapterTalkRelaunchJourney.Play);

/// <summary>The skill tutorial cut before its raise comes back from its first line; cut after it, it comes no more.</summary>
public sealed class SkillTutorialCutTest() : PicturedJourneyTest("skill-tutorial-cut", SkillTutorialCutJourney.Play);

/// <summary>
/// The walk to the first chapter cut by closing the game at each of its steps comes back from its first line at the
/// relaunch's town entry; followed to its end, it comes no more.
/// </summary>
public sealed class WalkCutTest() : PicturedJourneyTest("walk-cut", WalkCutJourney.Play);

public sealed class SkippedTutorialsStopTest()
    : JourneyTest("skipped-tutorials-stop", SkippedTutorialsStopJourney.Play);

/// <summary>
/// The bag tutorial played through by hand by a hero at level 40 who already wears its potion: its last tap, on the
/// back button, closes the bag, and no login brings the tutorial back.
/// </summary>
public sealed class WornPotionTest() : JourneyTest("worn-potion", WornPotionJourney.Play);

/// <summary>A newcomer's first hour with every tutorial followed, from a first launch through the fourth chapter.</summary>
public sealed class RoadFollowAllTest() : PicturedJourneyTest("road-follow-all", RoadJourney.FollowAll);

/// <summary>A newcomer's first hour with only the founding of an order skipped and every other tutorial followed.</summary>
public sealed class RoadSkipFoundingTest() : PicturedJourneyTest("road-skip-founding", RoadJourney.SkipFounding);

/// <summary>A newcomer's first hour with every tutorial skipped as soon as it offers its skip.</summary>
public sealed class RoadSkipAllTest() : JourneyTest("road-skip-all", RoadJourney.SkipAll);

/// <summary>
/// A newcomer's first hour with every tutorial followed and every step of the board taken as soon as it shows: the skill
/// raised from the board is not taught again.
/// </summary>
public sealed class RoadBoardFirstTest() : PicturedJourneyTest("road-board-first", RoadJourney.BoardFirst);

/// <summary>
/// The level-up's Skills opens the skills over the result, which stand in front and whole however long the player
/// stays and whatever closes under them; the level-up waits under them and stands again once they close.
/// </summary>
public sealed class LevelUpSkillsTest() : PicturedJourneyTest("level-up-skills", LevelUpSkillsJourney.Play);

/// <summary>
/// The world boss: a run with a box and its reel, the result's season totals, the paid entry after, and the retry at a
/// week's start.
/// </summary>
public sealed class WorldBossTest() : PicturedJourneyTest("world-boss", WorldBossJourney.Play);

/// <summary>The first chapter over a slow network: every message comes 300 ms of game time late.</summary>
public sealed class SlowFirstChapterTest : JourneyProcess
{
    [Fact]
    public Task SlowFirstChapter() => Play("first-chapter", "--latency", "300");
}

/// <summary>The duel of two players while every message to the host comes 120 ms of game time late.</summary>
public sealed class SlowPvpDuelTest : JourneyProcess
{
    [Fact]
    public Task SlowPvpDuel() => Play("pvp-duel", "--latency", "120");
}

/// <summary>A short run of the monkey; <c>./dev monkey</c> runs the long ones.</summary>
public sealed class MonkeyTest : JourneyProcess
{
    [Fact]
    public Task ShortRun() => Play(Monkey.Command, "--seed", "1", "--steps", "300");
}

/// <summary>
/// The short form of the attacks on a real server: each once, as `./dev attacks` runs them five times. Each group plays
/// on a server of its own, in a process of its own, beside the others.
/// </summary>
public abstract class AttacksTest(string group) : JourneyProcess
{
    public string Group => group;

    [Fact]
    public Task ShortAttacks() => Play(AttackRun.Command, "--short", "--group", group);
}

/// <summary>Every group of attacks has its test, so that <c>./test</c> makes each attack.</summary>
public sealed class AttackGroupsTest
{
    [Fact]
    public void EveryGroupIsPlayed()
    {
        var tested = typeof(AttacksTest)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(AttacksTest)) && !type.IsAbstract)
            .Select(type => ((AttacksTest)Activator.CreateInstance(type)!).Group);
        Assert.Equal(AttackRun.Groups.Select(each => each.Name).Order(), tested.Order());
    }
}

public sealed class PlainServerAttacksTest() : AttacksTest("plain");

public sealed class SteppedServerAttacksTest() : AttacksTest("stepped");

public sealed class EntryKillAttacksTest() : AttacksTest("entry-kills");

public sealed class RestartAttacksTest() : AttacksTest("restarts");

public sealed class StrongSweepByHand() : JourneyByHand("strong-sweep", StrongSweepJourney.Play);

public sealed class StoryRoadByHand() : JourneyByHand("story-road", StrongSweepJourney.PlayRoad);

public sealed class VictoryResultsByHand() : JourneyByHand("victory-results", VictoryResultsJourney.Play);

/// <summary>A new player's first duel, team game and scuffle, all on the system's clock, as a player meets them.</summary>
public sealed class NewPlayerWinsOnRealClockByHand()
    : JourneyByHand("new-player-wins-real-clock", NewPlayerWinsJourney.PlayOnRealClock);

/// <summary>A limited package double-clicked at its price and its Buy, its panel tapped and closed: one purchase.</summary>
public sealed class BuyOnceTest() : PicturedJourneyTest("buy-once", BuyOnceJourney.Play);
