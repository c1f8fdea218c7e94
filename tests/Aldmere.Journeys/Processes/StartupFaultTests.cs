using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Aldmere.Desktop;
using Aldmere.Engine;
using Aldmere.Host;
using Aldmere.LocalServer;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// What a player who starts the game wrongly is told, in one line, and that the game leaves no process behind,
/// however it ends.
/// </summary>
public sealed class StartupFaultTests
{
    private static readonly TimeSpan ServerStartLimit = TimeSpan.FromSeconds(60);

    // The game gives its server five seconds to end by itself before it ends it; a machine under load takes longer.
    private static readonly TimeSpan ServerStopLimit = TimeSpan.FromSeconds(30);

    // What the game's log says once it has read its device, as its title starts.
    private const string TitleLine = "DeviceID : ";

    // A line of the game's log begins with its time as "2026-06-01 12:00:00Z".
    private const int StampLength = 20;

    [Fact]
    public void AFileWhereTheProfileShouldBeIsNamedWithWhatToDo()
    {
        using var folder = new TempFolder();
        var inTheWay = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(inTheWay, "");
        var profile = Path.Combine(inTheWay, "profile");

        var (exitCode, errors) = GameProcess.Run("--profile", profile);

        Assert.Equal(1, exitCode);
        Assert.Equal(
            $"The profile {profile} cannot be made, because {inTheWay} is a file where a folder should be. "
                + "Move or rename that file, or choose another profile with --profile.",
            errors
        );
    }

    [Fact]
    public void APortInUseIsNamed()
    {
        using var folder = new TempFolder();
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var port = ((IPEndPoint)holder.LocalEndpoint).Port;

        var (exitCode, errors) = GameProcess.Run("server", "--port", $"{port}", "--data", folder.Path);

        Assert.Equal(1, exitCode);
        Assert.StartsWith($"Port {port} or the next", errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// A server given no port that finds every pair it draws taken names the ports it tried. They are held on an
    /// address of loopback of their own, so that no other server on the machine finds them taken meanwhile.
    /// </summary>
    [Fact]
    public void DrawnPortsInUseAreNamed()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var folder = new TempFolder();
        var address = IPAddress.Parse("127.0.0.2");
        var holders = HoldAll(address, FreePorts.Lowest, FreePorts.KeptLowest);
        try
        {
            var (exitCode, errors) = GameProcess.Run("server", "--listen", $"{address}", "--data", folder.Path);

            Assert.Equal(1, exitCode);
            Assert.StartsWith("Ports ", errors, StringComparison.Ordinal);
            var named = errors["Ports ".Length..errors.IndexOf(", or the next", StringComparison.Ordinal)];
            var ports = named.Split(", ").Select(port => int.Parse(port, CultureInfo.InvariantCulture)).ToList();
            Assert.True(ports.Count > 1, errors);
            Assert.All(ports, port => Assert.InRange(port, FreePorts.Lowest, FreePorts.KeptLowest - 2));
        }
        finally
        {
            holders.ForEach(holder => holder.Dispose());
        }
    }

    /// <summary>
    /// A second server on a folder that another already serves is refused, also once a cleaning or sync tool has
    /// deleted the lock file under the first: the first goes on serving, and one server is all the save ever has.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASecondServerOnOneDataFolderIsRefused(bool isLockFileDeleted)
    {
        using var folder = new TempFolder();
        var serverLog = Path.Combine(folder.Path, ServerProgram.LogFileName);
        using var first = GameProcess.Start("server", "--data", folder.Path);
        WaitFor("the first server", () => ListeningLines(serverLog).Count == 1 || first.HasExited);
        if (isLockFileDeleted)
            File.Delete(Path.Combine(folder.Path, FolderLock.FileName));

        var (exitCode, errors) = GameProcess.Run("server", "--data", folder.Path);

        Assert.Equal(1, exitCode);
        Assert.StartsWith($"Another server is using the data folder {folder.Path}", errors, StringComparison.Ordinal);
        Assert.False(first.HasExited, first.Said);
        Assert.Single(ListeningLines(serverLog));
    }

    /// <summary>
    /// A save that the system will not let the server open or write ends the start with one line on its errors and
    /// in its log, and is left as it was: a folder where the file should be; a file that its user may only read; one
    /// that belongs to another user, who alone may read it. Run as root, whom no permission stops, the server runs
    /// as another user for the last two, where the machine lets that user reach the program.
    /// </summary>
    [Theory]
    [InlineData("a folder")]
    [InlineData("read-only")]
    [InlineData("another user's")]
    public void ASaveThatCannotBeOpenedEndsTheStartWithOneLineAndIsLeftAsItWas(string fault)
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var folder = new TempFolder();
        var data = folder["server"];
        var database = Path.Combine(data, Database.FileName);
        if (fault == "a folder")
            Directory.CreateDirectory(database);
        else
            MakeSave(data);

        List<string>? asUser = null;
        if (fault != "a folder" && !TakeTheRight(fault, folder.Path, database, out asUser))
            return;

        var before = File.Exists(database) ? File.ReadAllBytes(database) : null;
        var mode = File.GetUnixFileMode(database);

        var (exitCode, errors) = GameProcess.RunAs(asUser, "server", "--data", data);

        Assert.Equal(1, exitCode);
        var said = Assert.Single(errors.Split('\n'));
        Assert.StartsWith($"The database {database} cannot be used (", said, StringComparison.Ordinal);
        Assert.Contains(said, ReadShared(Path.Combine(data, ServerProgram.LogFileName)), StringComparison.Ordinal);
        Assert.Equal(
            [Database.FileName],
            Directory.GetFileSystemEntries(data, Database.FileName + "*").Select(Path.GetFileName)
        );
        Assert.Equal(mode, File.GetUnixFileMode(database));
        if (before is not null)
            Assert.Equal(before, File.ReadAllBytes(database));
    }

    /// <summary>
    /// A game whose own server cannot open or write its save keeps its window, where a notice says why in the game's
    /// words, as a player who started it from a menu sees no error output; the back key on that notice, as its Quit,
    /// ends the game. The errors still say the server's one line, and the save is left as it was: a folder where the
    /// file should be; a file that may only be read (run as the system's unprivileged user where the tests run as
    /// root, as the server's own test does); that file beside a device id that is another user's, as in a profile
    /// copied from another account, which the game may read but neither rewrite nor keep private, and still reads.
    /// </summary>
    [Theory]
    [InlineData("a folder")]
    [InlineData("read-only")]
    [InlineData(ReadOnlyBesideAnotherUsersId)]
    public void AGameWhoseSaveCannotBeOpenedSaysWhyInItsWindow(string fault)
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var profile = new TempFolder();
        var data = profile["server"];
        var database = Path.Combine(data, Database.FileName);
        List<string>? asUser = null;
        if (fault == "a folder")
            Directory.CreateDirectory(database);
        else
            MakeSave(data);

        if (fault != "a folder" && !TakeTheRight("read-only", profile.Path, database, out asUser))
            return;

        if (fault == ReadOnlyBesideAnotherUsersId)
            GiveAnIdOfItsOwn(profile);

        if (asUser is not null)
            LendTheDisplay(profile, asUser);

        var before = File.Exists(database) ? File.ReadAllBytes(database) : null;

        using var game = GameProcess.StartAs(asUser, "--profile", profile.Path);
        WaitFor("the notice", () => GameLogSays(profile, CannotStartLine) || game.HasExited);
        Assert.False(game.HasExited, $"the game ended without showing why: {game.Said}");
        WaitFor("the notice to stand still", () => StandsStill(game) || game.HasExited);
        var shown = ProgramWindows.Picture(game.Id);
        Assert.NotNull(shown);
        Assert.True(
            ShareUnlikeTheCorner(shown) > NoticeShare,
            $"the window shows no notice: {ShareUnlikeTheCorner(shown):P1} of it differs from its ground"
        );

        Assert.True(GameLogSays(profile, TitleLine), "the game never read its device's id");
        Assert.True(ProgramWindows.PressBackKey(game.Id), "the window went away before its notice was closed");
        Assert.True(game.WaitForExit(ServerStopLimit), "the game went on after its notice was closed");
        Assert.Equal(1, game.ExitCode);
        var said = Assert.Single(game.Said.Trim().Split('\n'));
        Assert.StartsWith($"The database {database} cannot be used (", said, StringComparison.Ordinal);
        Assert.Contains(said, ReadShared(profile[GameLog.FileName]), StringComparison.Ordinal);
        if (before is null)
            Assert.True(Directory.Exists(database), "the folder in the save's place was moved");
        else
            Assert.Equal(before, File.ReadAllBytes(database));
    }

    private const string ReadOnlyBesideAnotherUsersId = "read-only, beside another user's id";

    /// <summary>
    /// Writes the profile's device id and its copy as this user, readable by all: where the game runs as another user,
    /// it may read them and change nothing of them.
    /// </summary>
    private static void GiveAnIdOfItsOwn(TempFolder profile)
    {
        if (!OperatingSystem.IsLinux())
            return;

        const string Id = "0123456789abcdef0123456789abcdef";
        const UnixFileMode ReadableByAll =
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        foreach (var name in new[] { "device-id", "device-id" + KeptFile.CopySuffix })
            File.SetUnixFileMode(profile.Write(name, Id), ReadableByAll);
    }

    /// <summary>
    /// A game whose profile cannot be written, the folder itself or the one that would hold it, keeps its window
    /// all the same, where the notice of a game that cannot start says why, as a player who started it from a menu sees
    /// no error output; the back key on it, as its Quit, ends the game. The errors still say the one line, and nothing
    /// is made in the folder. Run as root, whom no permission stops, the game runs as the system's unprivileged user,
    /// for whom the folder is root's.
    /// </summary>
    [Theory]
    [InlineData("the folder")]
    [InlineData("its parent")]
    public void AGameWhoseProfileCannotBeWrittenSaysWhyInItsWindow(string unwritable)
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var top = new TempFolder();
        var folder = top["unwritable"];
        Directory.CreateDirectory(folder);
        var profile = unwritable == "the folder" ? folder : Path.Combine(folder, "profile");
        List<string>? asUser = null;
        if (Environment.UserName == "root")
        {
            // The top is that user's to write, as a home is, and the folder is root's alone to write.
            File.SetUnixFileMode(top.Path, (UnixFileMode)0b111_111_111);
            File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
            if (!CanRunAsNobody(top.Path, out var nobody))
                return;

            asUser = nobody;
            LendTheDisplay(top, asUser);
        }
        else
        {
            File.SetUnixFileMode(folder, (UnixFileMode)0b101_101_101);
        }

        using var game = GameProcess.StartAs(asUser, "--profile", profile);
        // Its log cannot be written, so the notice is known by the window: something over its ground that stands still.
        WaitFor("the notice", () => (StandsStill(game) && ShowsMoreThanItsGround(game)) || game.HasExited);
        Assert.False(game.HasExited, $"the game ended without showing why: {game.Said}");

        Assert.True(ProgramWindows.PressBackKey(game.Id), "the window went away before its notice was closed");
        Assert.True(game.WaitForExit(ServerStopLimit), "the game went on after its notice was closed");
        Assert.Equal(1, game.ExitCode);
        var said = Assert.Single(game.Said.Trim().Split('\n'));
        Assert.StartsWith($"The profile {profile} cannot be written (", said, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    /// <summary>
    /// Lets the other user open a window on a display that asks for its cookie, as one that a wrapper started does: a
    /// copy of the cookie that the user may read is named to its program.
    /// </summary>
    private static void LendTheDisplay(TempFolder profile, List<string> asUser)
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (Environment.GetEnvironmentVariable("XAUTHORITY") is not { Length: > 0 } cookie || !File.Exists(cookie))
            return;

        var lent = profile.Write("display-cookie", "");
        File.Copy(cookie, lent, overwrite: true);
        File.SetUnixFileMode(lent, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        asUser.Add($"XAUTHORITY={lent}");
    }

    // What the game's log says as its notice of a server that could not start comes up.
    private const string CannotStartLine = "The game cannot start, and tells the player why: ";

    // The notice covers about a fifth of the window; a window that shows only its ground differs nowhere.
    private const double NoticeShare = 0.05;

    private static bool ShowsMoreThanItsGround(GameProcess game) =>
        ProgramWindows.Picture(game.Id) is { } shown && ShareUnlikeTheCorner(shown) > NoticeShare;

    /// <summary>The share of a window's pixels, four bytes each, that differ from its top left one.</summary>
    private static double ShareUnlikeTheCorner(byte[] pixels)
    {
        const int PixelBytes = 4;
        var corner = pixels.AsSpan(0, PixelBytes);
        var count = pixels.Length / PixelBytes;
        var unlike = 0;
        for (var index = 0; index < count; index++)
        {
            if (!pixels.AsSpan(index * PixelBytes, PixelBytes - 1).SequenceEqual(corner[..(PixelBytes - 1)]))
                unlike++;
        }

        return (double)unlike / count;
    }

    /// <summary>A new user, whose home has no data folder yet, gets the game's folder made there.</summary>
    [Fact]
    public void ANewUsersProfileIsMadeInTheirDataFolder()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var home = new TempFolder();
        using var server = GameProcess.StartAtHome(home.Path, "server");
        var log = Path.Combine(home.Path, ".local", "share", "Aldmere", "server", "server.log");
        var strayLog = Path.Combine(home.Path, "Aldmere", "server", "server.log");
        WaitFor("the server's log", () => File.Exists(log) || File.Exists(strayLog) || server.HasExited);

        Assert.False(server.HasExited, server.Said);
        Assert.False(File.Exists(strayLog), "the profile was made in the folder that the game started from");
        Assert.True(File.Exists(log));
    }

    /// <summary>
    /// A second copy on the same profile is refused while the first runs; the first, ended gently or at once,
    /// takes its server with it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASecondCopyIsRefusedAndTheFirstLeavesNoServerBehind(bool killedHard)
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var profile = new TempFolder();
        using var first = StartedWithItsServer(profile);
        var servers = first.Children();

        var (exitCode, errors) = GameProcess.Run("--profile", profile.Path);
        Assert.Equal(1, exitCode);
        Assert.StartsWith(
            $"Aldmere is already running on the profile {profile.Path}",
            errors,
            StringComparison.Ordinal
        );

        first.Kill(killedHard);
        WaitFor("the server to end with the game", () => !servers.Any(GameProcess.IsRunning), ServerStopLimit);
    }

    /// <summary>
    /// Closing the window ends the game and its server, and the game has written its own log, stamped with the time of
    /// day rather than the engine's frame-counting date. A window destroyed outright on the title, which stands still
    /// and draws nothing, ends them as well, by the same gentle end: one that ends from a failed drawing has no exit
    /// code of 0, and one that never notices goes on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingTheWindowEndsTheGameAndItsServer(bool isDestroyed)
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var profile = new TempFolder();
        var started = TimeProvider.System.GetUtcNow();
        using var game = StartedWithItsServer(profile);
        var servers = game.Children();
        WaitForItsServer(game, profile);
        WaitFor("the title", () => GameLogSays(profile, TitleLine) || game.HasExited);
        WaitFor("the title to stand still", () => StandsStill(game) || game.HasExited);

        EndsWhenClosed(game, profile, isDestroyed ? ProgramWindows.Destroy : ProgramWindows.Close);
        Assert.Equal(0, game.ExitCode);
        WaitFor("the server to end with the game", () => !servers.Any(GameProcess.IsRunning), ServerStopLimit);
        var firstLine = File.ReadLines(profile[GameLog.FileName]).First();
        var stamp = DateTimeOffset.Parse(firstLine[..StampLength], CultureInfo.InvariantCulture);
        Assert.InRange(stamp, started.AddMinutes(-1), TimeProvider.System.GetUtcNow().AddMinutes(1));
    }

    /// <summary>
    /// A server that dies under the game is started again by the game on the same ports, so that the game finds it
    /// where it was; the game's log says so.
    /// </summary>
    [Fact]
    public void TheGameStartsItsDeadServerAgainWhereItWas()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var profile = new TempFolder();
        using var game = StartedWithItsServer(profile);
        var first = Assert.Single(game.Children());
        var serverLog = profile[Path.Combine("server", ServerProgram.LogFileName)];
        WaitForItsServer(game, profile);
        var address = Assert.Single(ListeningLines(serverLog));

        Process.GetProcessById(first).Kill();

        WaitFor("the server to be started again", () => game.Children().Any(child => child != first) || game.HasExited);
        Assert.False(game.HasExited, game.Said);
        WaitFor("the server to listen again", () => ListeningLines(serverLog).Count == 2);
        Assert.Equal(address, ListeningLines(serverLog)[1]);
        Assert.True(
            GameLogSays(profile, "The game's server has ended; it is started again."),
            "the game's log is silent"
        );
        EndsWhenClosed(game, profile);
    }

    /// <summary>
    /// A game whose server died and hangs in its start again, as on a disk that stalls, ends as soon as its window is
    /// closed: its end does not wait for that start, and the hung server goes with it.
    /// </summary>
    [Fact]
    public void AGameWhoseServerHangsInItsStartAgainEndsWhenItsWindowIsClosed()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var profile = new TempFolder();
        using var game = StartedWithItsServer(profile);
        var first = Assert.Single(game.Children());
        WaitForItsServer(game, profile);

        Process.GetProcessById(first).Kill();
        WaitFor("the server to be started again", () => game.Children().Any(child => child != first) || game.HasExited);
        var again = game.Children().Where(child => child != first).ToList();
        again.ForEach(child => Signal("-STOP", child));

        EndsWhenClosed(game, profile);
        WaitFor("the hung server to end with the game", () => !again.Any(GameProcess.IsRunning), ServerStopLimit);
    }

    /// <summary>
    /// A game closed while its first server hangs in its start ends as soon as its window is closed, rather than once
    /// the server is ready, and the hung server goes with it.
    /// </summary>
    [Fact]
    public void AGameWhoseServerHangsInItsFirstStartEndsWhenItsWindowIsClosed()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var profile = new TempFolder();
        using var game = StartedWithItsServer(profile);
        var starting = game.Children();
        starting.ToList().ForEach(child => Signal("-STOP", child));

        EndsWhenClosed(game, profile);
        WaitFor("the hung server to end with the game", () => !starting.Any(GameProcess.IsRunning), ServerStopLimit);
    }

    /// <summary>Whether the game's window shows the same picture twice, a while apart.</summary>
    private static bool StandsStill(GameProcess game)
    {
        var before = ProgramWindows.Picture(game.Id);
        Thread.Sleep(StillFor);
        var after = ProgramWindows.Picture(game.Id);
        return before is not null && after is not null && before.AsSpan().SequenceEqual(after);
    }

    /// <summary>
    /// How long a window that stands still shows one picture: longer than any pause in the title's opening, whose
    /// studio mark holds for about a second before it fades.
    /// </summary>
    private static readonly TimeSpan StillFor = TimeSpan.FromSeconds(3);

    private static void Signal(string signal, int process)
    {
        using var kill = Process.Start("kill", [signal, process.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Listens on every port from the first up to the last, leaving out any that another program holds.</summary>
    private static List<TcpListener> HoldAll(IPAddress address, int first, int last)
    {
        var holders = new List<TcpListener>();
        for (var port = first; port < last; port++)
        {
            var holder = new TcpListener(address, port);
            try
            {
                holder.Start();
                holders.Add(holder);
            }
            catch (SocketException)
            {
                holder.Dispose();
            }
        }

        return holders;
    }

    /// <summary>
    /// A game whose server's database another program holds goes on to its title without its server, which waits for
    /// the file at the ports that the game chose and listens there, on the same save, once the file is free.
    /// </summary>
    [Fact]
    public void AGameWhoseDatabaseIsHeldGoesOnAndFindsItsServerOnceTheFileIsFree()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var profile = new TempFolder();
        var serverFolder = profile["server"];
        var serverLog = Path.Combine(serverFolder, ServerProgram.LogFileName);
        using (GameProcess.Start("server", "--data", serverFolder))
            WaitFor("the save to be made", () => ListeningLines(serverLog).Count == 1);

        using var game = HeldWhile(
            Path.Combine(serverFolder, Database.FileName),
            () =>
            {
                var started = GameProcess.Start("--profile", profile.Path);
                WaitFor("the game to go on", () => GameLogSays(profile, "The game's server waits for its database"));
                Assert.Single(ListeningLines(serverLog));
                Assert.False(started.HasExited, started.Said);
                return started;
            }
        );

        WaitFor("the server to listen", () => ListeningLines(serverLog).Count == 2);
        var listening = ListeningLines(serverLog)[1];
        var address = listening["Listening at ".Length..listening.IndexOf(',', StringComparison.Ordinal)];
        Assert.Contains(
            $"it listens at {address} once",
            ReadShared(profile[GameLog.FileName]),
            StringComparison.Ordinal
        );
        Assert.Equal(
            [Database.FileName],
            Directory.GetFiles(serverFolder, Database.FileName + "*").Select(Path.GetFileName)
        );
        EndsWhenClosed(game, profile);
    }

    /// <summary>
    /// A game whose server waits for its database, which another program holds, ends as soon as its window is closed,
    /// and its server with it, while the file is still held: neither waits for the file to be free.
    /// </summary>
    [Fact]
    public void AGameWhoseDatabaseIsHeldEndsWhenItsWindowIsClosed()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var profile = new TempFolder();
        var serverFolder = profile["server"];
        var serverLog = Path.Combine(serverFolder, ServerProgram.LogFileName);
        using (GameProcess.Start("server", "--data", serverFolder))
            WaitFor("the save to be made", () => ListeningLines(serverLog).Count == 1);

        HeldWhile(
            Path.Combine(serverFolder, Database.FileName),
            () =>
            {
                using var game = GameProcess.Start("--profile", profile.Path);
                WaitFor("the game to go on", () => GameLogSays(profile, "The game's server waits for its database"));
                var servers = game.Children();
                EndsWhenClosed(game, profile);
                WaitFor("the server to end with the game", () => !servers.Any(GameProcess.IsRunning), ServerStopLimit);
                return game.ExitCode;
            }
        );
    }

    /// <summary>
    /// A device id that another program holds with its copy as the game starts is no damaged one: the game sets
    /// neither aside and makes no new id, so the next start signs the same guest in.
    /// </summary>
    [Fact]
    public void ADeviceIdThatAnotherProgramHoldsIsKept()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var profile = new TempFolder();
        const string Id = "0123456789abcdef0123456789abcdef";
        var files = new[] { profile.Write("device-id", Id), profile.Write("device-id" + KeptFile.CopySuffix, Id) };

        var holds = files.Select(file => new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None));
        var streams = holds.ToList();
        try
        {
            using var game = GameProcess.Start("--profile", profile.Path);
            WaitFor("the game to read its id", () => GameLogSays(profile, "DeviceID"));
            EndsWhenClosed(game, profile);
        }
        finally
        {
            streams.ForEach(stream => stream.Dispose());
        }

        Assert.Empty(Directory.GetFiles(profile.Path, "*.damaged*"));
        using (var again = GameProcess.Start("--profile", profile.Path))
        {
            WaitFor(
                "the game to read its id again",
                () => ReadShared(profile[GameLog.FileName]).Split("DeviceID").Length > 2
            );
            EndsWhenClosed(again, profile);
        }

        Assert.All(files, file => Assert.Equal(Id, File.ReadAllText(file)));
    }

    /// <summary>A save made by a server that has stopped.</summary>
    private static void MakeSave(string data)
    {
        using var server = GameProcess.Start("server", "--data", data);
        WaitFor("the save to be made", () => ListeningLines(Path.Combine(data, ServerProgram.LogFileName)).Count == 1);
    }

    /// <summary>
    /// Takes from the server the right to write the save, or to read it at all, and gives the command that runs the
    /// server so (null: as this user); false when the machine cannot. A user other than root loses the right by the
    /// file's own permissions; root, whom none stops, runs the server as the system's unprivileged user, for whom the
    /// file is root's, where that user can reach the program.
    /// </summary>
    private static bool TakeTheRight(string fault, string top, string database, out List<string>? asUser)
    {
        asUser = null;
        if (!OperatingSystem.IsLinux())
            return false;

        const UnixFileMode Read = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var isRoot = Environment.UserName == "root";
        File.SetUnixFileMode(
            database,
            (fault, isRoot) switch
            {
                ("read-only", _) => Read,
                (_, true) => OwnerOnly,
                _ => UnixFileMode.None,
            }
        );
        if (!isRoot)
            return true;

        // The folders are that user's to write, and the lock and the log that the save's maker left are gone.
        const UnixFileMode Everyone = (UnixFileMode)0b111_111_111;
        var data = Path.GetDirectoryName(database)!;
        foreach (var folder in new[] { top, data })
            File.SetUnixFileMode(folder, Everyone);

        foreach (var left in new[] { FolderLock.FileName, ServerProgram.LogFileName })
            File.Delete(Path.Combine(data, left));

        var canRun = CanRunAsNobody(top, out var nobody);
        asUser = nobody;
        return canRun;
    }

    /// <summary>
    /// The command that runs a program as the system's unprivileged user, at home in the folder given; false when the
    /// machine has no way to, or when that user cannot reach the program.
    /// </summary>
    private static bool CanRunAsNobody(string home, out List<string> asUser)
    {
        string[] nobody = ["--reuid=65534", "--regid=65534", "--clear-groups"];
        asUser = ["setpriv", .. nobody, "env", $"HOME={home}"];
        try
        {
            using var reach = Process.Start("setpriv", [.. nobody, "test", "-r", GameProcess.ProgramFile]);
            reach.WaitForExit();
            return reach.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // The machine has no way to run a program as another user.
            return false;
        }
    }

    /// <summary>
    /// Closes the game's window as a player would and waits for the game to end. One that goes on, or that its own
    /// bound had to end, says what held it, with what its log said last: the step of its end that it names last, or
    /// that it never took the close.
    /// </summary>
    /// <param name="close">How the window is closed: asked by default, as its close box asks.</param>
    private static void EndsWhenClosed(GameProcess game, TempFolder profile, Func<int, bool>? close = null)
    {
        close ??= ProgramWindows.Close;
        WaitFor("the window to be closed", () => close(game.Id));
        var hasEnded = game.WaitForExit(ServerStartLimit);
        var log = LogLines(profile);
        var told = string.Join('\n', log.TakeLast(ToldLines));
        if (hasEnded)
        {
            var overdue = game
                .Said.Split('\n')
                .FirstOrDefault(line => line.StartsWith(GameEnd.OverduePrefix, StringComparison.Ordinal));
            Assert.True(overdue is null, $"the game's end went past its bound: {overdue}\n{told}");
            return;
        }

        Assert.Fail($"the game did not end when its window was closed; {WhatHeld(log)}:\n{told}");
    }

    /// <summary>What a game that did not end waits on, by its log: the step of its end that it names last.</summary>
    private static string WhatHeld(string[] log)
    {
        if (!log.Any(line => line.Contains(GameWindow.ClosedLine, StringComparison.Ordinal)))
            return "it never took the close";

        var step = log.LastOrDefault(line => line.Contains(GameEnd.StepPrefix, StringComparison.Ordinal));
        return step is null
            ? "it took the close, and its last frame never ended"
            : step[step.IndexOf(GameEnd.StepPrefix, StringComparison.Ordinal)..];
    }

    /// <summary>The lines of the game's log that a game that did not end tells.</summary>
    private const int ToldLines = 30;

    /// <summary>What the work gives, done while a second connection to the database holds it alone.</summary>
    private static T HeldWhile<T>(string database, Func<T> work)
    {
        using var holder = new SqliteConnection($"Data Source={database};Pooling=False");
        holder.Open();
        using var hold = holder.CreateCommand();
        hold.CommandText = "BEGIN EXCLUSIVE";
        hold.ExecuteNonQuery();
        return work();
    }

    /// <summary>The game on the profile, once it has started its server.</summary>
    private static GameProcess StartedWithItsServer(TempFolder profile)
    {
        var game = GameProcess.Start("--profile", profile.Path);
        WaitFor("the game's server", () => game.Children().Count > 0 || game.HasExited);
        Assert.False(game.HasExited, game.Said);
        return game;
    }

    /// <summary>Waits until the game says that its server listens; a game that ends first says why.</summary>
    private static void WaitForItsServer(GameProcess game, TempFolder profile)
    {
        WaitFor(
            "the game to have its server",
            () => GameLogSays(profile, "The game's server listens at") || game.HasExited,
            said: () => string.Join('\n', LogLines(profile).TakeLast(ToldLines))
        );
        Assert.False(game.HasExited, game.Said);
    }

    private static string[] LogLines(TempFolder profile) =>
        File.Exists(profile[GameLog.FileName]) ? ReadShared(profile[GameLog.FileName]).Split('\n') : [];

    private static bool GameLogSays(TempFolder profile, string text) =>
        File.Exists(profile[GameLog.FileName])
        && ReadShared(profile[GameLog.FileName]).Contains(text, StringComparison.Ordinal);

    /// <summary>The lines of a server's log that say where it listens, each start's in turn.</summary>
    private static List<string> ListeningLines(string serverLog) =>
        File.Exists(serverLog)
            ? [.. ReadShared(serverLog).Split('\n').Where(line => line.Contains("Listening at")).Select(AddressOf)]
            : [];

    private static string AddressOf(string line) => line[line.IndexOf("Listening at", StringComparison.Ordinal)..];

    private static string ReadShared(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <param name="said">What a wait that runs out tells beside its name.</param>
    internal static void WaitFor(string what, Func<bool> isOver, TimeSpan? limit = null, Func<string>? said = null)
    {
        var deadline = DateTime.UtcNow + (limit ?? ServerStartLimit);
        while (!isOver())
        {
            if (DateTime.UtcNow >= deadline)
                Assert.Fail(said is null ? $"{what} did not come in time" : $"{what} did not come in time:\n{said()}");

            Thread.Sleep(100);
        }
    }
}
