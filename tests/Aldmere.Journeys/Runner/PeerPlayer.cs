using System.Diagnostics;
using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// A second or third game, in a process of its own, that plays against this journey's server in lockstep: every
/// frame of this journey plays one frame of it, after the server's and before this game's own, so that all clocks
/// agree and what one game sends in a frame is handled before the next. It does a named step while everyone plays,
/// and tells what it sees within a frame.
/// </summary>
internal sealed class PeerPlayer : IDisposable
{
    public const string Command = "guest";
    private static readonly TimeSpan AnswerLimit = TimeSpan.FromMinutes(3);

    /// <summary>How much of its log a failure tells; the whole stays in the kept file.</summary>
    private const int LogLinesTold = 40;

    private readonly Journey host;
    private readonly Process process;
    private readonly Task<string> errors;
    private string step = "";
    private bool isKilled;

    /// <summary>Starts the game of the named guest journey, which begins by standing idle.</summary>
    public PeerPlayer(string journeyName, Journey host)
    {
        this.host = host;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Aldmere.Journeys.dll"));
        info.ArgumentList.Add(Command);
        info.ArgumentList.Add(journeyName);
        info.ArgumentList.Add(host.Server.Address.ToString());
        info.ArgumentList.Add(LogFolder);
        process = Process.Start(info) ?? throw new IOException("The second player could not be started.");
        errors = process.StandardError.ReadToEndAsync();
        host.Join(this);
    }

    /// <summary>
    /// Where its game writes its log as it plays, outside the host's own folder: it is deleted once the guest has ended
    /// well, and kept when the guest failed or was killed, so that what it did last can be read.
    /// </summary>
    public string LogFolder { get; } = Directory.CreateTempSubdirectory("aldmere-guest-").FullName;

    public string LogFile => Path.Combine(LogFolder, GameLog.FileName);

    /// <summary>Whether a step that it was given has not ended yet.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>What its last step answered when it ended.</summary>
    public string Answer { get; private set; } = "";

    /// <summary>
    /// What lockstep cost its thread in its last frame, beyond its game's own frame: the processor time of reading the
    /// orders, settling with the server, the journey's own looks at the frame and answering.
    /// </summary>
    public TimeSpan LastLockstepCost { get; private set; }

    /// <summary>Begins a step, which then goes on with every frame; <see cref="IsBusy"/> says when it has ended.</summary>
    public void Start(string name, params string[] arguments)
    {
        if (IsBusy)
            throw new JourneyFailure($"the second player was given \"{name}\" while it did \"{step}\"");

        step = name;
        Expect(Order(string.Join(' ', ["do", name, .. arguments])), GuestOrders.Begun);
        IsBusy = true;
    }

    /// <summary>Does a step while everyone plays, and gives its answer once it has ended.</summary>
    public string Do(string name, params string[] arguments)
    {
        Start(name, arguments);
        host.Until($"the second player to \"{name}\"", () => !IsBusy);
        return Answer;
    }

    /// <summary>Asks what it sees now, between two frames.</summary>
    public string Probe(string name, params string[] arguments)
    {
        var line = Order(string.Join(' ', ["probe", name, .. arguments]));
        return Expect(line, GuestOrders.Probed);
    }

    /// <summary>Moves its game's clock on by that long between two frames, as the host's moves on.</summary>
    public void AdvanceClock(TimeSpan span) =>
        Expect(Order($"advance {(long)span.TotalMicroseconds}"), GuestOrders.Advanced);

    /// <summary>Has it play one frame, and learns whether its step ended in it.</summary>
    public void PlayFrame()
    {
        var line = Order("frame");
        var words = line.Split(' ', 3);
        var isDone = words[0] == GuestOrders.Done;
        if (!isDone)
            Expect(line, GuestOrders.Stepped);

        LastLockstepCost = TimeSpan.FromMicroseconds(long.Parse(words[1], CultureInfo.InvariantCulture));
        if (isDone)
        {
            Answer = words.Length > 2 ? words[2] : "";
            IsBusy = false;
        }
    }

    /// <summary>Lets its journey end, and fails if it did not end well.</summary>
    public void Finish()
    {
        host.Leave(this);
        process.StandardInput.Close();
        if (!process.WaitForExit(AnswerLimit) || process.ExitCode != 0)
            throw new JourneyFailure($"the second player's journey did not end well:\n{Errors()}");
    }

    public void Dispose()
    {
        host.Leave(this);
        if (!process.HasExited)
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(AnswerLimit))
                Kill();
        }

        if (isKilled || process.ExitCode != 0)
            Console.Error.WriteLine($"The second player's log is kept at {LogFile}");
        else
            Directory.Delete(LogFolder, recursive: true);

        process.Dispose();
    }

    /// <summary>Ends a guest that hangs; its log stays for the failure to be read.</summary>
    public void Kill()
    {
        isKilled = true;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>Sends an order and reads its answer, passing over anything else that the game printed.</summary>
    private string Order(string order)
    {
        try
        {
            process.StandardInput.WriteLine(order);
            process.StandardInput.Flush();
        }
        catch (IOException)
        {
            throw new JourneyFailure($"the second player had ended before \"{order}\" in \"{step}\":\n{Errors()}");
        }

        while (true)
        {
            var answer = process.StandardOutput.ReadLineAsync();
            if (!answer.Wait(AnswerLimit) || answer.Result is not { } line)
                throw new JourneyFailure($"the second player did not answer \"{order}\" in \"{step}\":\n{Errors()}");

            if (line.StartsWith(GuestOrders.Failed, StringComparison.Ordinal))
                throw new JourneyFailure($"the second player could not \"{step}\": {line}\n{Errors()}");

            if (IsAnswer(line))
                return line;
        }
    }

    private static bool IsAnswer(string line) =>
        line.Split(' ')[0]
            is GuestOrders.Begun
                or GuestOrders.Stepped
                or GuestOrders.Done
                or GuestOrders.Probed
                or GuestOrders.Advanced;

    private string Expect(string line, string word) =>
        line.Split(' ', 2) is [var first, .. var rest] && first == word
            ? rest.FirstOrDefault() ?? ""
            : throw new JourneyFailure($"the second player answered \"{line}\" where \"{word}\" was due");

    // What it printed once it ended and how it ended, and the end of its log, which a guest that hangs or was killed
    // prints nothing of.
    private string Errors()
    {
        var hasEnded = process.WaitForExit(TimeSpan.FromSeconds(5));
        var printed = hasEnded && errors.Wait(TimeSpan.FromSeconds(5)) ? errors.Result : "";
        var how = hasEnded ? $"its process {RunEnd.HowItEnded(process.ExitCode)}" : "its process still runs";
        return $"{printed}\n{how}; the end of the second player's log, kept at {LogFile}:\n{RunEnd.Tail(LogFile, LogLinesTold)}";
    }
}
