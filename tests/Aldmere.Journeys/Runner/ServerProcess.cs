using System.Diagnostics;
using System.Globalization;
using Aldmere.LocalServer;
using Aldmere.Services;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The game's own local server, run as its own process from the built program, on ports that it keeps when restarted.
/// Its clock moves only when the journey moves it, or a process that it hands the clock to, and goes on from where it
/// was when the server starts again.
/// </summary>
internal sealed class ServerProcess : IDisposable
{
    private const string Program = "aldmere.dll";
    private const int RestartAttempts = 10;

    private const int FreePortAttempts = 20;
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan RestartPause = TimeSpan.FromSeconds(1);

    private readonly string dataFolder;
    private readonly bool isAnother;
    private Process? process;
    private ServerClock? clock;
    private PortClaim? claim;
    private ServerAddress? clockAddress;
    private DateTimeOffset? handedOverClockLeftAt;

    public ServerProcess(string dataFolder)
    {
        this.dataFolder = dataFolder;
        Address = StartOnFreePorts();
    }

    /// <summary>A server that another journey's process runs; this one only plays against it.</summary>
    public ServerProcess(ServerAddress running)
    {
        dataFolder = "";
        isAnother = true;
        Address = running;
    }

    /// <summary>A server that another process runs and has handed this one its clock, which this one moves.</summary>
    public ServerProcess(ServerAddress running, ServerAddress clockControl)
        : this(running) => clock = new(clockControl);

    public ServerAddress Address { get; private set; }

    /// <summary>The server's database, to be changed only while the server is stopped.</summary>
    public string DataFile => Path.Combine(dataFolder, Database.FileName);

    /// <summary>
    /// The server's database opened for reading only, while it runs; no pooled handle is kept once it is disposed, so
    /// nothing of the journey's holds the file when the server is stopped or its data replaced.
    /// </summary>
    public SqliteConnection OpenForReading()
    {
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = DataFile,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        var connection = new SqliteConnection(source.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>The one number that a query of the server's database gives.</summary>
    public long Count(string sql)
    {
        using var connection = OpenForReading();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>Whether it runs; another's server whose clock this one moves runs until the clock hangs up.</summary>
    public bool IsRunning => isAnother ? clock is not { HasHungUp: true } : process is { HasExited: false };

    /// <summary>The server's clock, which this process moves; none for another's server, unless it was handed over.</summary>
    public ServerClock? Clock => clock;

    /// <summary>The server's time zone in hours from UTC, from its next start on.</summary>
    public int TimeZoneHours { get; set; }

    /// <summary>Whether the server's clock is the system's, as a player's server runs, rather than moved by orders.</summary>
    public bool IsOnRealClock { get; private set; }

    /// <summary>
    /// Starts it again on the same ports and data, its clock from now on the system's own, or again the one that
    /// this process moves, from the system's time.
    /// </summary>
    public void RunOnRealClock(bool isOn)
    {
        var leftAt = IsOnRealClock && !isOn ? DateTimeOffset.UtcNow : (DateTimeOffset?)null;
        Stop();
        clock = null;
        handedOverClockLeftAt = leftAt;
        IsOnRealClock = isOn;
        Restart();
    }

    /// <summary>Ends the server, as a crash or a shutdown would.</summary>
    public void Stop()
    {
        clock?.Dispose();
        if (process is null)
            return;

        if (!process.HasExited)
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(StopLimit))
            {
                // Its ports are free only once it has gone: a restart on them at once could find them still held.
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
        }

        process.Dispose();
        process = null;
    }

    /// <summary>
    /// Stops the server where it stands, as a machine that gives it no more time would: it handles nothing that it is
    /// sent until it is killed. No step may be played against it meanwhile, since a step waits for its answers.
    /// </summary>
    public void Freeze()
    {
        if (process is not { HasExited: false } running)
            return;

        using var signal = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-STOP", $"{running.Id}" } });
        signal?.WaitForExit();
    }

    /// <summary>Ends the server at once, as a crash would, without letting it close anything.</summary>
    public void Kill()
    {
        process?.Kill(entireProcessTree: true);
        process?.WaitForExit();
        Stop();
    }

    /// <summary>
    /// Raised when a start again found its pair held by another program and the server moved to a fresh pair, with
    /// the address where it now listens, so that a client already running can be told.
    /// </summary>
    public event Action<ServerAddress>? Moved;

    /// <summary>
    /// Starts it again on the same ports, so that the client finds it where it was. No other journey's server draws
    /// them, but another program may bind them while it is down: then it moves to a fresh pair of the kept part,
    /// claimed in place of the old, and says where (<see cref="Moved"/>). A start that fails on ports still free is
    /// tried again for a while.
    /// </summary>
    public void Restart()
    {
        Stop();
        var port = Address.Port;
        for (var attempt = 1; ; attempt++)
        {
            if (!FreePorts.IsUnused(port))
            {
                Address = StartOnFreePorts();
                Moved?.Invoke(Address);
                return;
            }

            try
            {
                Address = Start(port);
                return;
            }
            catch (IOException) when (attempt < RestartAttempts)
            {
                Thread.Sleep(RestartPause);
            }
        }
    }

    /// <summary>
    /// Starts it again with nothing stored, as a server that has lost its data, on other free ports: only a client
    /// launched afterwards plays against it, and reads its address then.
    /// </summary>
    public void Wipe()
    {
        Stop();

        // A pooled connection that a journey opened on the data file would go on writing to the deleted one.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(dataFolder, recursive: true);
        Address = StartOnFreePorts();
    }

    public void Dispose()
    {
        Stop();
        claim?.Dispose();
    }

    /// <summary>
    /// Starts it on a pair of ports drawn from the part kept for servers that are started again on their ports, and
    /// claims them for its restarts; a pair that another journey's server has claimed is passed over, and one that
    /// another program holds is refused by the server, and another pair is drawn.
    /// </summary>
    private ServerAddress StartOnFreePorts()
    {
        claim?.Dispose();
        claim = null;
        for (var attempt = 1; ; attempt++)
        {
            var port = FreePorts.DrawKept();
            if (PortClaim.TryClaim(port) is not { } claimed)
            {
                if (attempt == FreePortAttempts)
                    throw new IOException("No pair of ports could be claimed for the server.");

                continue;
            }

            try
            {
                var address = Start(port);
                claim = claimed;
                return address;
            }
            catch (IOException) when (attempt < FreePortAttempts)
            {
                claimed.Dispose();
            }
        }
    }

    /// <summary>
    /// Lets go of the running server's clock, so that another process may move it, and says where it takes orders.
    /// Until it is taken back, this process neither moves it nor knows its time.
    /// </summary>
    public ServerAddress HandOverClock()
    {
        if (clock is null || clockAddress is not { } address || !IsRunning)
            throw new InvalidOperationException("Only a running server on the stepped clock hands its clock over.");

        clock.Dispose();
        clock = null;
        return address;
    }

    /// <summary>
    /// Moves the clock again after the process that it was handed to has let go of it, having moved it to that time.
    /// A server still running says where its clock stands; one stopped meanwhile goes on from there as it starts.
    /// </summary>
    public void TakeBackClock(DateTimeOffset leftAt)
    {
        if (clockAddress is not { } address)
            throw new InvalidOperationException("A server on the system's clock has no clock to take back.");

        if (IsRunning)
            clock = new(address);
        else
            handedOverClockLeftAt = leftAt;
    }

    private ServerAddress Start(int port)
    {
        var then = clock?.Now ?? handedOverClockLeftAt;
        handedOverClockLeftAt = null;
        var address = StartProcess(port, then);
        if (then is { } time)
            clock!.JumpTo(time);

        return address;
    }

    /// <summary>
    /// Starts it again on the same ports and data and kills it by its pid that long after, ready or not, as a crash in
    /// the middle of its start would. It is left stopped, and its clock goes on from where it was at its next start.
    /// </summary>
    public void KillWhileStarting(TimeSpan after)
    {
        Stop();
        var then = clock?.Now ?? handedOverClockLeftAt;
        using var starting = Launch(Address.Port, then);
        Thread.Sleep(after);
        if (!starting.HasExited)
            starting.Kill(entireProcessTree: true);

        starting.WaitForExit();
        handedOverClockLeftAt = then;
        clock = null;
    }

    private ServerAddress StartProcess(int port, DateTimeOffset? clockStart = null)
    {
        process = Launch(port, clockStart);
        clockAddress = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(ServerProgram.ClockPrefix, StringComparison.Ordinal))
            {
                clockAddress = ServerAddress.Parse(line[ServerProgram.ClockPrefix.Length..])!;
                clock = new(clockAddress);
            }
            else if (line.StartsWith(ServerProgram.ReadyPrefix, StringComparison.Ordinal))
                return ServerAddress.Parse(line[ServerProgram.ReadyPrefix.Length..])!;
        }

        process.WaitForExit();
        process.Dispose();
        process = null;
        throw new IOException($"The server ended before it was ready; see {dataFolder}.");
    }

    /// <summary>
    /// Starts the server's process; a stepped clock starts at the time given, so that a server started again begins
    /// where it was, rather than at the clock's first day, from which every day's change would run once more.
    /// </summary>
    private Process Launch(int port, DateTimeOffset? clockStart)
    {
        var program = Path.Combine(AppContext.BaseDirectory, Program);
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        string[] arguments =
        [
            program,
            "server",
            "--port",
            $"{port}",
            "--data",
            dataFolder,
            .. IsOnRealClock ? Array.Empty<string>() : ["--stepped-clock"],
            .. IsOnRealClock || clockStart is not { } start ? Array.Empty<string>() : ["--clock-start", $"{start:O}"],
            "--time-zone",
            $"{TimeZoneHours}",
        ];
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);

        return Process.Start(info) ?? throw new IOException("The server could not be started.");
    }
}
