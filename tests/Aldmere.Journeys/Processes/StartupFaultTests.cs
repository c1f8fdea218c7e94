using System.Net;
using System.Net.Sockets;

namespace Aldmere.Journeys;

/// <summary>
/// What a player who starts the game wrongly is told, in one line, and that the game leaves no process behind,
/// however it ends.
/// </summary>
public sealed class StartupFaultTests
{
    private static readonly TimeSpan ServerStartLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ServerStopLimit = TimeSpan.FromSeconds(10);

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

    [Fact]
    public void ASecondServerOnOneDataFolderIsRefused()
    {
        using var folder = new TempFolder();
        using var first = GameProcess.Start("server", "--data", folder.Path);
        WaitFor("the first server", () => File.Exists(Path.Combine(folder.Path, "server.log")));

        var (exitCode, errors) = GameProcess.Run("server", "--data", folder.Path);

        Assert.Equal(1, exitCode);
        Assert.StartsWith($"Another server is using the data folder {folder.Path}", errors, StringComparison.Ordinal);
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
        using var first = GameProcess.Start("--profile", profile.Path);
        WaitFor("the game's server", () => first.Children().Count > 0 || first.HasExited);
        Assert.False(first.HasExited, first.Said);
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

    /// <summary>Closing the window ends the game and its server, and the game has written its own log.</summary>
    [Fact]
    public void ClosingTheWindowEndsTheGameAndItsServer()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var profile = new TempFolder();
        using var game = GameProcess.Start("--profile", profile.Path);
        WaitFor("the game's server", () => game.Children().Count > 0 || game.HasExited);
        Assert.False(game.HasExited, game.Said);
        var servers = game.Children();

        WaitFor("the window to be closed", () => WindowCloser.Close(game.Id));

        Assert.True(game.WaitForExit(ServerStartLimit), "the game did not end when its window was closed");
        Assert.Equal(0, game.ExitCode);
        WaitFor("the server to end with the game", () => !servers.Any(GameProcess.IsRunning), ServerStopLimit);
        Assert.NotEmpty(File.ReadAllText(profile[GameLog.FileName]));
    }

    private static void WaitFor(string what, Func<bool> isOver, TimeSpan? limit = null)
    {
        var deadline = DateTime.UtcNow + (limit ?? ServerStartLimit);
        while (!isOver())
        {
            Assert.True(DateTime.UtcNow < deadline, $"{what} did not come in time");
            Thread.Sleep(100);
        }
    }
}
