using System.Net;
using Aldmere.Engine;

namespace Aldmere.LocalServer;

/// <summary>How a local server is started.</summary>
public sealed record ServerOptions
{
    /// <summary>Where it listens. Only the loopback address unless told otherwise.</summary>
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>The port of its messages; HTTP is on the next one. 0 picks two free ones.</summary>
    public int Port { get; init; }

    /// <summary>The folder of its database; null keeps everything in memory and forgets it at the end.</summary>
    public string? DataFolder { get; init; }

    /// <summary>What the content build made: tables, bundles and pictures.</summary>
    public string ContentFolder { get; init; } = BuiltContent.Folder;

    /// <summary>The clock of the server's time stamps and timers, which a scripted run may own.</summary>
    public TimeProvider Clock
    {
        get => SteppedClock ?? field;
        init;
    } = TimeProvider.System;

    /// <summary>
    /// A clock that moves only when the control connection says so, which this opens on loopback; it then stands in
    /// for <see cref="Clock"/>. A player's server never has one.
    /// </summary>
    public ManualClock? SteppedClock { get; init; }

    /// <summary>The server's time zone in whole hours from UTC, by whose midnight its days change.</summary>
    public int TimeZoneHours { get; init; }

    /// <summary>Receives every log line as it is written.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>
    /// Tells whoever started the server, beside the log, what its start waits for: a database that another program
    /// holds, and then that it is free.
    /// </summary>
    public Action<string>? Notice { get; init; }

    /// <summary>Set once whoever started the server is gone: a start that waits for its database then stops at once.</summary>
    public CancellationToken Ending { get; init; }

    /// <summary>Whether the tables are loaded into the game's managers at start.</summary>
    public bool LoadTables { get; init; } = true;
}
