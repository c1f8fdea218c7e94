using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// Levels, lines, kinds and ids out of their bounds sent to the partner service's commands, the passes' step claims
/// that share its handler, and the costume look's switch: nothing, below nothing, the largest 32-bit number, and a
/// text far too long. Each is a bad request and leaves every record as it was, though the hero holds all that a sound
/// request of the same command would be paid for.
/// </summary>
public sealed class PartnerBoundsTests : BuiltTablesTest
{
    // Seasons of two weeks from three weeks before the stepped clock starts: the second runs, the first is the one before.
    private const string Calendar = "first_start,days\n2026-05-11,14\n";
    private const int RunningSeason = 1;
    private const int PreviousSeason = 0;
    private const int ExpPastTheLastStep = 1_000_000;
    private const int DaysMost = 100;
    private const int NormalLine = PassRecords.NormalLine;
    private const string PartnerId = "wren-4471";

    private static readonly string TooLong = new('7', PartnerWallet.LongestPartnerId * 20);

    private static readonly SFSDataWrapper[] OutOfBounds = [0, -1, int.MaxValue, TooLong];

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    /// <summary>A field of a command, and the request that carries a value in it beside sound values in the others.</summary>
    private sealed record Field(string Name, Protocol Command, Func<SFSDataWrapper, WireObject> Request);

    private static readonly Field[] Fields =
    [
        .. StepFields("partner pass", Protocol.ADVR_NFT_REWARD),
        .. StepFields("previous partner pass", Protocol.PREV_ADVR_NFT_REWARD),
        .. StepFields("adventure pass", Protocol.ADVR_LEVEL_EVENT_REWARD),
        .. StepFields("previous adventure pass", Protocol.PREV_ADVR_LEVEL_EVENT_REWARD),
        new("MVP reward kind", Protocol.REQUEST_MVP_POINT_REWARD_GET, value => new() { ["1"] = value }),
        new("partner id", Protocol.REQUEST_PAVO_ACCOUNT_LINK, value => new() { ["1"] = value }),
        new("costume look", Protocol.CHAR_SKIN_CHANGE, value => new() { ["1"] = value }),
    ];

    private static Field[] StepFields(string pass, Protocol claim) =>
        [
            new($"{pass} step", claim, value => new() { ["1"] = value, ["2"] = NormalLine }),
            new($"{pass} line", claim, value => new() { ["1"] = 1, ["2"] = value }),
        ];

    [Fact]
    public void EveryFieldOutOfItsBoundsIsABadRequestThatChangesNothing()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        server.AddContent(LocalServer.PartnerCalendar.FileName, Calendar);
        server.AddContent(LocalServer.PassCalendar.FileName, Calendar);
        using var player = new TownPlayer(server.Address, "device-partner-bounds");
        var hero = player.EnterTown("Wren");
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.REQUEST_PAVO_ACCOUNT_LINK, new() { ["1"] = PartnerId })
        );
        BesideTheServer.Write(data.Path, write => HoldEverything(write, hero));

        var before = Records();
        var refused = Fields
            .SelectMany(field => OutOfBounds.Select(value => (field, value)))
            .Select(ask => (ask.field, ask.value, code: player.CodeOf(ask.field.Command, ask.field.Request(ask.value))))
            .Where(answer => answer.code != ResultCode.BAD_REQUEST.Key)
            .Select(answer => $"{answer.field.Name} {Shown(answer.value)} answered {answer.code}")
            .ToList();

        Assert.True(refused.Count == 0, string.Join("; ", refused));
        Assert.Equal(before, Records());

        // The same hero is paid for sound requests of the same commands.
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.ADVR_NFT_REWARD, new() { ["1"] = 1, ["2"] = NormalLine })
        );
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.PREV_ADVR_LEVEL_EVENT_REWARD, new() { ["1"] = 1, ["2"] = NormalLine })
        );
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.REQUEST_MVP_POINT_REWARD_GET, new() { ["1"] = MvpDays.NormalReward })
        );
        Assert.NotEqual(before, Records());
    }

    /// <summary>Both passes' experience past their last steps and their licences, in both seasons, and the day's most MVP points.</summary>
    private static void HoldEverything(SqliteTransaction write, int hero)
    {
        foreach (var season in new[] { PreviousSeason, RunningSeason })
        {
            write.Execute(
                "INSERT INTO hero_partner_pass (hero, season, exp, licensed) VALUES ($hero, $season, $exp, 1)",
                ("$hero", hero),
                ("$season", season),
                ("$exp", ExpPastTheLastStep)
            );
            write.Execute(
                "INSERT INTO hero_pass_exp (hero, season, exp) VALUES ($hero, $season, $exp)",
                ("$hero", hero),
                ("$season", season),
                ("$exp", ExpPastTheLastStep)
            );
            write.Execute(
                "INSERT INTO hero_season_licences (hero, season) VALUES ($hero, $season)",
                ("$hero", hero),
                ("$season", season)
            );
        }

        var today = DateOnly.FromDateTime(ManualClock.DefaultStart.UtcDateTime);
        write.Execute(
            "INSERT INTO hero_mvp_days (hero, day, points) VALUES ($hero, $day, $points)",
            ("$hero", hero),
            ("$day", today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)),
            ("$points", DaysMost)
        );
    }

    /// <summary>Every row of every table, as text.</summary>
    private string Records()
    {
        var text = new StringBuilder();
        BesideTheServer.Write(
            data.Path,
            read =>
            {
                var tables = read.Rows(
                    "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name",
                    row => row.GetString(0)
                );
                foreach (var table in tables)
                {
                    var rows = read.Rows(
                        $"SELECT * FROM \"{table}\" ORDER BY 1",
                        row => string.Join('|', Enumerable.Range(0, row.FieldCount).Select(row.GetValue))
                    );
                    foreach (var row in rows)
                        text.Append(table).Append(": ").AppendLine(row);
                }
            }
        );
        return text.ToString();
    }

    private static string Shown(SFSDataWrapper value) =>
        value.Data is string text ? $"a text of {text.Length}" : $"{value.Data}";
}
