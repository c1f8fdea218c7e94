using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text.Json;

namespace Aldmere.LocalServer.Tests;

/// <summary>A local server on free ports, with one small table built, for a test of its own.</summary>
internal sealed class ServerFixture : IDisposable
{
    public const ResourceType TableKind = ResourceType.BasisDataDB;
    public const short TableVersion = 7;

    private readonly TempFolder content = new();
    private readonly ManualClock? stepped;
    private Socket? control;

    /// <param name="stepped">A clock that only the control connection moves, instead of <paramref name="clock"/>.</param>
    /// <param name="files">Files that the server reads as it starts, by their paths in the content's output.</param>
    public ServerFixture(
        string? dataFolder = null,
        TimeProvider? clock = null,
        ManualClock? stepped = null,
        int timeZoneHours = 0,
        IReadOnlyDictionary<string, string>? files = null
    )
    {
        this.stepped = stepped;
        StandInOrders.Forget();
        WriteTables();
        foreach (var (path, text) in files ?? new Dictionary<string, string>())
            AddContent(path, text);

        Host = ServerHost.Start(
            new ServerOptions
            {
                ContentFolder = content.Path,
                DataFolder = dataFolder,
                LoadTables = false,
                Clock = clock ?? TimeProvider.System,
                SteppedClock = stepped,
                TimeZoneHours = timeZoneHours,
            }
        );
    }

    public ServerHost Host { get; }

    public ServerAddress Address => Host.Address;

    /// <summary>Writes a file into the content build's output, where the server looks for what it offers.</summary>
    public void AddContent(string relativePath, string text) => content.Write(relativePath, text);

    /// <summary>The table file as the server offers it.</summary>
    public byte[] TableBytes { get; } = RandomNumberGenerator.GetBytes(3000);

    public string TableKey { get; } = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    /// <summary>
    /// Moves a stepped clock on by that much through the control connection, answered once every timer that fell due
    /// on the way has run and its pushes are queued.
    /// </summary>
    public void Jump(TimeSpan by)
    {
        var clock = stepped ?? throw new InvalidOperationException("only a stepped clock is moved by the server");
        control ??= ClockOrders.Connect(Host);
        ClockOrders.Jump(control, clock, by);
    }

    /// <summary>
    /// Answers once the server has taken up the resets that its start owes. Started a month or more after its last
    /// day, it owes a day's resets for each of those days; on a stepped clock they all run in its first turn, and a
    /// client that greets it meanwhile waits for its answer as long as they take, which a busy machine makes longer
    /// than a client waits. A test that restarts the server with its clock moved waits for this before its players
    /// come back.
    /// </summary>
    public void TakeUpWhatTheStartOwes() => Jump(TimeSpan.Zero);

    public void Dispose()
    {
        control?.Dispose();
        Host.Dispose();
        content.Dispose();
    }

    private void WriteTables()
    {
        var folder = Path.Combine(content.Path, BuiltTables.FolderName);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, TableKind.ToString()), TableBytes);
        File.WriteAllText(Path.Combine(folder, BuiltTables.KeyFileName), TableKey);
        var entry = new ResourceHash(
            TableKind.ToString(),
            TableVersion,
            TableBytes.Length,
            Convert.ToHexString(MD5.HashData(TableBytes))
        );
        File.WriteAllText(
            Path.Combine(folder, ResourceInfo.FileName),
            JsonSerializer.Serialize(new ResourceInfo([entry]))
        );
    }
}
