using System.Diagnostics;
using Aldmere.Services;

namespace Aldmere.Journeys;

/// <summary>
/// One life of the game in a process of its own, as a kill run starts it, moving the server's clock that the run hands
/// it: it reads what the game says of its hero and of the clocks as it comes, and ends it at once when told to.
/// </summary>
internal sealed class GameLife : IDisposable
{
    private readonly Process process;
    private readonly Task<string> errors;
    private readonly Thread reader;
    private readonly Lock turn = new();
    private readonly List<string> unconfirmed = [];
    private Ledger? joined;
    private Ledger? confirmed;
    private bool isInTown;
    private DateTimeOffset? ordered;
    private LifePlay played;

    public GameLife(string profile, ServerAddress server, ServerAddress clock, bool isNew)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] arguments =
        [
            Path.Combine(AppContext.BaseDirectory, "Aldmere.Journeys.dll"),
            KillRound.Command,
            "--profile",
            profile,
            "--server",
            server.ToString(),
            "--clock",
            clock.ToString(),
            isNew ? "new" : "again",
        ];
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);

        process = Process.Start(info) ?? throw new IOException("The game could not be started.");
        errors = process.StandardError.ReadToEndAsync();
        reader = new Thread(Read) { IsBackground = true };
        reader.Start();
    }

    /// <summary>What the server joined the hero with, once the game stands in the town.</summary>
    public Ledger WaitForTown(TimeSpan limit, int round)
    {
        var deadline = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < deadline)
        {
            lock (turn)
            {
                if (isInTown)
                    return joined!;
            }

            if (process.HasExited)
                throw new JourneyFailure(
                    $"the game ended before it reached the town:\n{errors.GetAwaiter().GetResult()}"
                );

            Thread.Sleep(50);
        }

        throw new JourneyFailure($"life {round} did not reach the town within {limit.TotalSeconds} seconds");
    }

    /// <summary>Whether it ended by itself, which a life in a kill run never should.</summary>
    public string? Failure => process.HasExited ? errors.GetAwaiter().GetResult() : null;

    /// <summary>
    /// The latest server time that it moved the server's clock to, or was about to, null before its first step; and
    /// the game time that it had played by then, with the real time that took. Its every frame comes after its step.
    /// </summary>
    public (DateTimeOffset? ServerTime, LifePlay Played) Clocks
    {
        get
        {
            lock (turn)
                return (ordered, played);
        }
    }

    /// <summary>Ends it at once, and gives the last that the server confirmed, and what went out after that.</summary>
    public (Ledger? Confirmed, IReadOnlyList<string> Unconfirmed) Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        reader.Join();
        lock (turn)
            return (confirmed ?? joined, [.. unconfirmed]);
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);

        process.Dispose();
    }

    private void Read()
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            lock (turn)
                Note(line);
        }
    }

    private void Note(string line)
    {
        if (LifeClocks.ParseOrdered(line) is { } time)
        {
            ordered = time;
        }
        else if (LifeClocks.ParsePlayed(line) is { } play)
        {
            played = play;
        }
        else if (Ledger.Parse(line, Ledger.Confirmed) is { } now)
        {
            confirmed = now;
            unconfirmed.Clear();
        }
        else if (Ledger.Parse(line, Ledger.Joined) is { } start)
        {
            joined = start;
        }
        else if (line == KillRound.InTown)
        {
            isInTown = true;
        }
        else if (line.StartsWith(Ledger.Sent + " ", StringComparison.Ordinal))
        {
            unconfirmed.Add(line[(Ledger.Sent.Length + 1)..].TrimEnd('.'));
        }
    }
}
