using System.Diagnostics;
using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>The game's own program, <c>aldmere</c>, run as a player or a script would run it, with what it says.</summary>
internal sealed class GameProcess : IDisposable
{
    private const string Program = "aldmere.dll";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> errors;
    private readonly Task<string> output;

    private GameProcess(IEnumerable<string> arguments, string? home = null, IReadOnlyList<string>? asUser = null)
    {
        var info = new ProcessStartInfo(asUser is null ? "dotnet" : asUser[0])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (home is not null)
        {
            info.WorkingDirectory = home;
            info.Environment["HOME"] = home;
            info.Environment.Remove("XDG_DATA_HOME");
        }

        foreach (var part in asUser?.Skip(1).Append("dotnet") ?? [])
            info.ArgumentList.Add(part);

        info.ArgumentList.Add(ProgramFile);
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);

        process = Process.Start(info) ?? throw new IOException("The game could not be started.");
        errors = process.StandardError.ReadToEndAsync();
        output = process.StandardOutput.ReadToEndAsync();
    }

    /// <summary>The program's own file, which a user who runs it must be able to read.</summary>
    public static string ProgramFile => Path.Combine(AppContext.BaseDirectory, Program);

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    public static GameProcess Start(params string[] arguments) => new(arguments);

    /// <summary>Starts it as another user, as <see cref="RunAs"/> runs it, or as this user when none is given.</summary>
    public static GameProcess StartAs(IReadOnlyList<string>? asUser, params string[] arguments) =>
        new(arguments, asUser: asUser);

    /// <summary>Starts it for a user whose home folder, the folder it is started from too, is the one given.</summary>
    public static GameProcess StartAtHome(string home, params string[] arguments) => new(arguments, home);

    /// <summary>Runs it to its end and gives its exit code and the one line it wrote on its error output.</summary>
    public static (int ExitCode, string Errors) Run(params string[] arguments) => RunAs(null, arguments);

    /// <summary>
    /// Runs it to its end as another user, through the command that starts a program so (given first, with its own
    /// arguments), and gives its exit code and what it wrote on its error output.
    /// </summary>
    public static (int ExitCode, string Errors) RunAs(IReadOnlyList<string>? asUser, params string[] arguments)
    {
        using var run = new GameProcess(arguments, asUser: asUser);
        run.process.StandardInput.Close();
        Assert.True(run.process.WaitForExit(Patience), $"aldmere {string.Join(' ', arguments)} did not end");
        return (run.process.ExitCode, run.errors.GetAwaiter().GetResult().Trim());
    }

    /// <summary>What it has written so far on both outputs, once it has ended.</summary>
    public string Said =>
        process.HasExited ? $"{errors.GetAwaiter().GetResult()}\n{output.GetAwaiter().GetResult()}" : "";

    /// <summary>The processes that it started, by their ids.</summary>
    public IReadOnlyList<int> Children() => ChildrenOf(process.Id);

    public void Kill(bool hard)
    {
        if (hard)
            process.Kill();
        else
            Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]).WaitForExit();

        Assert.True(process.WaitForExit(Patience), "the game did not end when it was told to");
    }

    public bool WaitForExit(TimeSpan limit) => process.WaitForExit(limit);

    /// <summary>
    /// Ends it at once, with what it started, and waits until the system has ended them all: only then has each let go
    /// of its folder's lock, which the next start on that folder must find free.
    /// </summary>
    public void Dispose()
    {
        if (!process.HasExited)
        {
            var started = Children();
            process.Kill(entireProcessTree: true);
            process.WaitForExit(Patience);
            SpinWait.SpinUntil(() => !started.Any(IsRunning), Patience);
        }

        process.Dispose();
    }

    /// <summary>
    /// Whether a process of that id is still running. One that has ended but whose parent has not yet reaped it, a
    /// zombie, runs no more.
    /// </summary>
    public static bool IsRunning(int id)
    {
        try
        {
            var status = File.ReadAllText($"/proc/{id}/stat");
            return status[(status.LastIndexOf(')') + 1)..].TrimStart()[0] != Zombie;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The state letter of a process that has ended and waits to be reaped.</summary>
    private const char Zombie = 'Z';

    /// <summary>The processes that the process of that id started, by their ids, as the system lists them.</summary>
    // A process's status file names its parent on the line that begins so.
    public static List<int> ChildrenOf(int parent) =>
        [
            .. Directory
                .EnumerateDirectories("/proc")
                .Select(Path.GetFileName)
                .Where(name => int.TryParse(name, CultureInfo.InvariantCulture, out _))
                .Where(name => ParentOf(name!) == parent)
                .Select(name => int.Parse(name!, CultureInfo.InvariantCulture)),
        ];

    private static int ParentOf(string id)
    {
        try
        {
            var line = File.ReadLines($"/proc/{id}/status")
                .FirstOrDefault(text => text.StartsWith("PPid:", StringComparison.Ordinal));
            return line is null ? 0 : int.Parse(line["PPid:".Length..].Trim(), CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
