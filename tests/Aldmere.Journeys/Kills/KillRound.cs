using System.Globalization;
using Aldmere.Services;

namespace Aldmere.Journeys;

/// <summary>
/// One life of the game in a kill run: it starts on the run's profile against the run's server, reaches the town,
/// and plays the first chapter again and again until it is killed. It says on its output what the server joined it
/// with, every command before it goes out, and what the server has confirmed after every frame.
/// </summary>
internal static class KillRound
{
    public const string Command = "kill-round";
    public const string InTown = "in-town";

    private const string SentPrefix = "Sent ";

    private static bool isRefused;

    public static int Run(string[] arguments)
    {
        if (
            arguments is not [_, "--profile", var profile, "--server", var address, var life]
            || ServerAddress.Parse(address) is not { } server
        )
        {
            Console.Error.WriteLine("kill-round --profile DIR --server HOST:PORT new|again");
            return Program.UsageError;
        }

        var output = Console.Out;
        EngineLog.Logged += entry => Tell(output, entry);
        try
        {
            using var journey = new Journey(Command, profile, server) { RealTimeLimit = TimeSpan.FromMinutes(10) };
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

    // A hero that has spent its action points waits in the town for them, as long as the life lasts.
    private static void PlayTheFirstChapter(Journey journey)
    {
        if (isRefused || !CanEnter())
        {
            journey.Wait(1);
            return;
        }

        try
        {
            FirstChapterJourney.EnterToFight(
                journey,
                FirstChapterJourney.FirstEpisode,
                FirstChapterJourney.FirstChapter
            );
        }
        catch (JourneyFailure) when (Journey.Shown(Routes.AlertOk) is not null)
        {
            // The server counts action points on the real clock, which a script outruns: it may refuse the entry.
            journey.Click(Routes.AlertOk);
            isRefused = true;
            return;
        }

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

        output.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"{Ledger.Sent} {entry.Message[SentPrefix.Length..]}")
        );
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

        output.WriteLine(now.Line(Ledger.Confirmed));
        output.Flush();
    }
}
