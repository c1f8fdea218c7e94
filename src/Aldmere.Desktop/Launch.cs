using System.Globalization;
using System.Net;
using Aldmere.Host;
using Aldmere.LocalServer;
using Aldmere.Services;

namespace Aldmere.Desktop;

/// <summary>What the program's commands do.</summary>
internal static class Launch
{
    private const int UsageError = 2;
    private const int NoWindow = 1;
    private const int CannotStart = 1;
    private const string ServerFolder = "server";
    private const string NoticeFolderPrefix = "aldmere-notice-";

    /// <summary>Opens the game against the given server, or against a child server that ends with the game.</summary>
    public static int Play(string? connect, string? profile)
    {
        var folder = profile ?? DefaultProfile();
        if (connect is not null && ServerAddress.Parse(connect) is null)
        {
            Console.Error.WriteLine($"'{connect}' is not HOST:PORT.");
            return UsageError;
        }

        using var folderLock = FolderLock.TryTake(folder, out var refusal, out var reason);
        if (folderLock is null)
        {
            var why = RefusalOf(folder, refusal, reason);
            Console.Error.WriteLine(why);
            // A second copy leaves the player with the first one's window; a profile that cannot be written leaves
            // none, so a player who started the game from a menu reads why in a window of its own.
            return refusal == FolderLock.Refusal.Unwritable ? SayWhyInAWindow(folder, why) : CannotStart;
        }

        // The window comes first: a machine that cannot show it says so in one line, before any server starts.
        EngineLoop.Reset();
        using var log = GameLog.Start(folder);
        var window = OpenWindow();
        if (window is null)
            return NoWindow;

        ServerKeeper? child = null;
        try
        {
            return PlayIn(window, connect, folder, out child);
        }
        finally
        {
            End(window, child);
        }
    }

    private static string RefusalOf(string folder, FolderLock.Refusal refusal, string reason) =>
        refusal switch
        {
            FolderLock.Refusal.InUse =>
                $"Aldmere is already running on the profile {folder}. Close it, or choose another with --profile.",
            FolderLock.Refusal.FileInTheWay =>
                $"The profile {folder} cannot be made, because {reason} is a file where a folder should be. "
                    + "Move or rename that file, or choose another profile with --profile.",
            _ => $"The profile {folder} cannot be written ({reason}). Choose another with --profile.",
        };

    /// <summary>
    /// Shows why the game cannot play in a window that closes the game however it is closed. The profile cannot take
    /// even what the notice's screen keeps, its settings and the device's id, so they stand in a folder of the
    /// notice's own, which goes with it; the log keeps only the lines that the profile lets it write.
    /// </summary>
    private static int SayWhyInAWindow(string folder, string why)
    {
        EngineLoop.Reset();
        using var log = GameLog.Start(folder);
        var window = OpenWindow();
        if (window is null)
            return NoWindow;

        DirectoryInfo? stand = null;
        try
        {
            stand = Directory.CreateTempSubdirectory(NoticeFolderPrefix);
            return SayWhy(window, stand.FullName, why);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // With nowhere to stand, the one line on the errors is all that can be said.
            return CannotStart;
        }
        finally
        {
            End(window, child: null);
            stand?.Delete(recursive: true);
        }
    }

    /// <summary>The player who started the game from a menu sees no error output: the window says it too.</summary>
    private static int SayWhy(GameWindow window, string folder, string why)
    {
        GameStartup.StartWithoutServer(folder, why);
        window.Run();
        return CannotStart;
    }

    /// <summary>Plays in the open window until it closes, against its own server, which it gives back to be ended.</summary>
    private static int PlayIn(GameWindow window, string? connect, string folder, out ServerKeeper? child)
    {
        // The server takes a while to start, so it starts beside the window, which shows frames meanwhile.
        FirstFrameReport.Arrange(window);
        // A window closed meanwhile ends the start too, rather than wait for a server that starts slowly or hangs.
        using var closed = new CancellationTokenSource();
        var starting = connect is null
            ? Task.Run(() => StartServer(Path.Combine(folder, ServerFolder), closed.Token))
            : null;
        var isOpen = window.ShowUntil(() => starting is null || starting.IsCompleted);
        if (!isOpen)
        {
            GameEnd.Begin();
            GameEnd.Waits("its server's start to be cut short");
            closed.Cancel();
        }

        var started = starting?.GetAwaiter().GetResult();
        child = started?.Keeper;
        if (!isOpen)
            return 0;

        if (started is { Keeper: null, Why: var why })
            return SayWhy(window, folder, why);

        var server = child?.Address ?? ServerAddress.Parse(connect!)!;
        GameStartup.Start(folder, server);
        window.Run();
        return 0;
    }

    /// <summary>Ends the server and the window, each step named and all within the end's bound.</summary>
    private static void End(GameWindow window, ServerKeeper? child)
    {
        GameEnd.Begin();
        if (child is not null)
        {
            GameEnd.Waits("its server to stop");
            child.Dispose();
        }

        GameEnd.Waits("its window to close");
        window.Dispose();
        GameEnd.Waits("the program's own end");
    }

    /// <summary>The game's own server, or why it could not start, which has been said on the errors.</summary>
    private static ServerStart StartServer(string dataFolder, CancellationToken closed)
    {
        try
        {
            return new(ServerKeeper.Start(dataFolder, closed), "");
        }
        catch (IOException error)
        {
            // A start that the closed window ended has nothing to say.
            if (!closed.IsCancellationRequested)
                Console.Error.WriteLine(error.Message);

            return new(null, error.Message);
        }
    }

    /// <summary>A started server, or none and the server's own words for why.</summary>
    private sealed record ServerStart(ServerKeeper? Keeper, string Why);

    private static GameWindow? OpenWindow()
    {
        try
        {
            return new GameWindow(new());
        }
        catch (DisplayException error)
        {
            Console.Error.WriteLine(error.Message);
            return null;
        }
    }

    public static int Serve(ServeArguments arguments)
    {
        var listen = arguments.Listen;
        if (listen is not null && !IPAddress.TryParse(listen, out _))
        {
            Console.Error.WriteLine($"'{listen}' is not an address.");
            return UsageError;
        }

        if (arguments.TimeZone is < ServerCalendar.WestmostZone or > ServerCalendar.EastmostZone)
        {
            Console.Error.WriteLine(
                $"--time-zone takes whole hours from {ServerCalendar.WestmostZone} to +{ServerCalendar.EastmostZone}."
            );
            return UsageError;
        }

        if (!TryReadClockStart(arguments, out var clockStart))
        {
            Console.Error.WriteLine(
                "--clock-start takes a UTC time such as 2026-06-01T12:00:00Z, with --stepped-clock."
            );
            return UsageError;
        }

        var options = new ServerOptions
        {
            Address = listen is null ? IPAddress.Loopback : IPAddress.Parse(listen),
            Port = arguments.Port,
            DataFolder = arguments.Data ?? Path.Combine(DefaultProfile(), ServerFolder),
            SteppedClock = arguments.IsClockStepped ? new ManualClock(clockStart) : null,
            TimeZoneHours = arguments.TimeZone,
        };
        return ServerProgram.Run(options, Console.Out, Console.In, Console.Error);
    }

    /// <summary>Where a stepped clock starts: the engine's manual start unless the command line names a time.</summary>
    private static bool TryReadClockStart(ServeArguments arguments, out DateTimeOffset start)
    {
        start = ManualClock.DefaultStart;
        if (arguments.ClockStart is not { } text)
            return true;

        return arguments.IsClockStepped
            && DateTimeOffset.TryParse(
                text,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
                out start
            );
    }

    /// <summary>
    /// The game's folder in the user's data folder. A new user may not have that folder yet; it is named all the same,
    /// and made with the profile, rather than leaving the profile in whatever folder the game was started from.
    /// </summary>
    private static string DefaultProfile() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Aldmere"
        );
}

/// <summary>What <c>aldmere server</c> was told on its command line.</summary>
internal sealed record ServeArguments(
    int Port,
    string? Data,
    string? Listen,
    bool IsClockStepped,
    string? ClockStart,
    int TimeZone
);
