using System.Diagnostics;
using System.Globalization;
using Aldmere.Services;

namespace Aldmere.Journeys;

/// <summary>
/// One life of the game in a kill run: it starts on the run's profile against the run's server, reaches the town,
/// and plays the first chapter again and again until it is killed. The run hands it the server's clock, which it moves
/// a frame before each of its frames, as every journey does: however fast the machine plays the frames, the server
/// sees the time that the game plays. It says on its output what the server joined it with, every command before it
/// goes out, where each step moves the server's clock before it goes out, and after every frame the time played and
/// what the server has confirmed.
/// </summary>
internal static class KillRound
{
    public const string Command = "kill-round";
    public const string InTown = "in-town";

    private const string SentPrefix = "Sent ";

    public static int Run(string[] arguments)
    {
        if (
            arguments
                is not [_, "--profile", var profile, "--server", var address, "--clock", var clockAddress, var life]
            || ServerAddress.Parse(address) is not { } server
            || ServerAddress.Parse(clockAddress) is not { } clock
        )
        {
            Console.Error.WriteLine("kill-round --profile DIR --server HOST:PORT --clock HOST:PORT new|again");
            return Program.UsageError;
        }

        var output = Console.Out;
        EngineLog.Logged += entry => Tell(output, entry);
        try
        {
            // A new player's round passes the walk to the first chapter, whose checks look at pictures.
            using var journey = new Journey(Command, profile, server, clock)
            {
                ProcessorTimeLimit = TimeSpan.FromMinutes(10),
                IsPictured = true,
            };
            TellTheClocks(journey, output);
            Join(journey, isNew: life == "new");
            output.WriteLine(Ledger.Now()!.Line(Ledger.Joined));
            output.WriteLine(InTown);
            output.Flush();
            journey.Stepped += () => Confirm(output);
            while (true)
                PlayTheFirstChapter(journey);
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return Program.Failed;
        }
    }

    private static void Join(Journey journey, bool isNew)
    {
        if (isNew)
        {
            NewHeroJourney.MakeHero(journey);
            return;
        }

        journey.Launch();
        journey.ToServerSelection().Click("EnterButton");
        journey.UntilShown("CreateAndStart").Wait(1).Click("CreateAndStart");
        journey.ToTownPastOpening();
    }

    /// <summary>
    /// Says where each step moves the server's clock before the step goes out, so that a server killed meanwhile starts
    /// again from no earlier a time than it had; and after each frame the game and the real time since the first.
    /// </summary>
    private static void TellTheClocks(Journey journey, TextWriter output)
    {
        journey.Server.Clock!.Moving += time => TellLine(output, LifeClocks.OrderedLine(time));
        long? firstFrame = null;
        var real = new Stopwatch();
        journey.Stepping += () =>
        {
            if (firstFrame is not null)
                return;

            firstFrame = Time.Clock.GetTimestamp();
            real.Start();
        };
        journey.Stepped += () =>
            TellLine(output, LifeClocks.PlayedLine(new(Time.Clock.GetElapsedTime(firstFrame!.Value), real.Elapsed)));
    }

    // A hero that has spent its action points waits in the town for them, as long as the life lasts. The server counts
    // them on the clock that the frames move, so it grants every entry that the game offers.
    private static void PlayTheFirstChapter(Journey journey)
    {
        if (!CanEnter())
        {
            journey.Wait(1);
            return;
        }

        FirstChapterJourney.EnterToFight(journey, FirstChapterJourney.FirstEpisode, FirstChapterJourney.FirstChapter);
        FirstChapterJourney.FightThrough(journey);
        FirstChapterJourney.BackToTownFromVictory(journey);
    }

    private static bool CanEnter()
    {
        var cost = VData
            .Instance.EpisodeMng.GetChapterEnterInfo(FirstChapterJourney.FirstEpisode, FirstChapterJourney.FirstChapter)
            ?.m_cost_action_point;
        return cost is { } points && VData.Instance.UserData.ActionPoint >= points;
    }

    // A command is told before it goes out, so that the run knows what the server may have stored unconfirmed.
    private static void Tell(TextWriter output, LogEntry entry)
    {
        if (!entry.Message.StartsWith(SentPrefix, StringComparison.Ordinal))
            return;

        TellLine(
            output,
            string.Create(CultureInfo.InvariantCulture, $"{Ledger.Sent} {entry.Message[SentPrefix.Length..]}")
        );
    }

    private static void TellLine(TextWriter output, string line)
    {
        output.WriteLine(line);
        output.Flush();
    }

    /// <summary>
    /// Frames that a reply takes, once the connection has handed it over, to reach what the client holds: each task
    /// that awaited it resumes in the frame after the one it was waiting on, and a chapter's result passes two of them.
    /// </summary>
    private const int ReplySettleFrames = 4;

    private static int idleFrames;

    // A frame confirms what was sent only once every request has had its reply, and the replies have been handled: a
    // reply still awaited may be one that the server has already stored, which a slow machine delivers a frame or
    // more later, and one just handed over is applied only a few frames on.
    private static void Confirm(TextWriter output)
    {
        var isAwaiting = ConnectionManager.IsValid() && ConnectionManager.Instance.PendingKeys.Any();
        idleFrames = isAwaiting ? 0 : idleFrames + 1;
        if (idleFrames <= ReplySettleFrames)
            return;

        if (Ledger.Now() is not { } now)
            return;

        TellLine(output, now.Line(Ledger.Confirmed));
    }
}
