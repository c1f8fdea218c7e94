using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Aldmere.LocalServer;
using Aldmere.Wire;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// Attacks a real server on loopback as a hostile client would, each bounded in count and time. After each the
/// server must still run, a plain player must sign in and play, the players' stored heroes must be as they were, the
/// database must pass its own check, and the server's log must say why it refused.
/// </summary>
internal static class AttackRun
{
    public const string Command = "attacks";

    private const string ShortOption = "--short";
    private const string OnlyOption = "--only";
    private const string GroupOption = "--group";
    private static readonly IPAddress Flooder = IPAddress.Parse("127.0.0.2");

    /// <summary>
    /// An attack: what the log must say of it, and how it is made on a server with a player in it; what it needs
    /// ready before the players' heroes are read, such as a second player's hero, is made first.
    /// </summary>
    internal sealed record Attack(
        string Name,
        string Logged,
        Action<ServerAddress, Visitor> Run,
        Action<ServerAddress>? Prepare = null
    );

    /// <summary>The attacks that share a server of one kind, which <c>--group NAME</c> makes alone.</summary>
    internal sealed record Group(string Name, Func<bool, IEnumerable<Attack>> Attacks, Func<List<Attack>, int> RunOn);

    /// <summary>The groups in the order that a whole run makes them, each on a server of its own.</summary>
    public static readonly IReadOnlyList<Group> Groups =
    [
        new("plain", isShort => Attacks(isShort).Concat(EconomyAttacks.All(isShort)), OnPlainServer),
        new(
            "stepped",
            isShort =>
                DuelAttacks
                    .All(isShort)
                    .Concat(EconomyAttacks.Stepped(isShort))
                    .Concat(RoomAttacks.All())
                    .Concat(BossAttacks.All())
                    .Concat(FieldAttacks.All()),
            OnSteppedServer
        ),
        new("entry-kills", EntryKills.All, OnRestartedServer),
        new(
            "restarts",
            _ =>
                RestartAttacks
                    .All()
                    .Concat(PairKills.All())
                    .Concat(PaidResultKills.All())
                    .Concat(PaidResultKills.Held()),
            OnRestartedServer
        ),
    ];

    public static int Run(string[] args)
    {
        var isShort = args.Contains(ShortOption);
        var only = OnlyOf(args);
        var group = OptionOf(args, GroupOption);
        if (group is not null && !Groups.Any(each => each.Name == group))
        {
            Console.Error.WriteLine($"--group takes one of {string.Join(", ", Groups.Select(each => each.Name))}.");
            return Program.UsageError;
        }

        var count = 0;
        var failures = 0;
        foreach (var each in Groups.Where(each => group is null || each.Name == group))
        {
            var attacks = Chosen(each.Attacks(isShort), only);
            if (attacks.Count == 0)
                continue;

            count += attacks.Count;
            failures += each.RunOn(attacks);
        }

        Console.WriteLine($"{count - failures} passed, {failures} failed");
        return failures == 0 ? Program.Passed : Program.Failed;
    }

    private static int OnPlainServer(List<Attack> attacks)
    {
        using var data = new TempFolder();
        using var server = RunningServer.Start(data.Path);
        EconomyAttacks.Folder = data.Path;
        return RunAll(attacks, server.Address, () => server.IsRunning, data.Path);
    }

    private static int OnSteppedServer(List<Attack> attacks)
    {
        using var data = new TempFolder();
        using var server = new ServerProcess(data.Path);
        DuelAttacks.Clock = server.Clock!;
        RoomAttacks.Clock = server.Clock!;
        RoomAttacks.Folder = data.Path;
        BossAttacks.Clock = server.Clock!;
        EconomyAttacks.Clock = server.Clock;
        EconomyAttacks.Folder = data.Path;
        return RunAll(attacks, server.Address, () => server.IsRunning, data.Path);
    }

    /// <summary>On a server that the attacks stop, kill and start again.</summary>
    private static int OnRestartedServer(List<Attack> attacks)
    {
        using var data = new TempFolder();
        using var server = new ServerProcess(data.Path);
        RestartAttacks.Server = server;
        EntryKills.Server = server;
        PairKills.Server = server;
        PaidResultKills.Server = server;
        EconomyAttacks.Folder = data.Path;
        var failures = RunAll(attacks, server.Address, () => server.IsRunning, data.Path);
        if (EntryKills.Kills.Count > 0)
            Console.WriteLine(EntryKills.Figures());

        return failures;
    }

    /// <summary>The text after the option, or null when it is not given.</summary>
    private static string? OptionOf(string[] args, string option) =>
        args.Select((arg, at) => (arg, at))
            .Where(pair => pair.arg == option && pair.at + 1 < args.Length)
            .Select(pair => args[pair.at + 1])
            .FirstOrDefault();

    /// <summary>The texts after each "--only": the attacks whose names hold one of them are the only ones made.</summary>
    private static List<string> OnlyOf(string[] args) =>
        [
            .. args.Select((arg, at) => (arg, at))
                .Where(pair => pair.arg == OnlyOption && pair.at + 1 < args.Length)
                .Select(pair => args[pair.at + 1]),
        ];

    private static List<Attack> Chosen(IEnumerable<Attack> attacks, List<string> only) =>
        [
            .. attacks.Where(attack =>
                only.Count == 0 || only.Exists(text => attack.Name.Contains(text, StringComparison.OrdinalIgnoreCase))
            ),
        ];

    /// <summary>Makes each attack on the server in turn, with a player in the game, and checks after each; gives the failures.</summary>
    private static int RunAll(List<Attack> attacks, ServerAddress address, Func<bool> isRunning, string folder)
    {
        using var victim = Visitor.Enter(address, "victim-device");
        victim.Play("Victim");
        var failures = 0;
        foreach (var attack in attacks)
        {
            attack.Prepare?.Invoke(address);
            var before = HeroesOf(folder);
            var clock = Stopwatch.StartNew();
            string? failure;
            try
            {
                attack.Run(address, victim);
                failure = Check(address, isRunning, folder, before, attack);
            }
            catch (Exception error) when (error is InvalidOperationException or SocketException or IOException)
            {
                failure = error.Message;
            }

            Console.WriteLine($"attack {attack.Name}: {failure ?? "held"} ({clock.Elapsed.TotalSeconds:0.0} s)");
            failures += failure is null ? 0 : 1;
        }

        return failures;
    }

    private static List<Attack> Attacks(bool isShort)
    {
        var repeats = isShort ? 1 : 5;
        return
        [
            new("greeting flood", "holds too many connections", (server, _) => GreetingFlood(server)),
            new("forged chapter results", "was refused", (_, victim) => ForgedResults(victim, repeats)),
            new("damaged datagram", "Dropped a datagram", (server, victim) => DamagedDatagram(server, victim)),
            new("forged log lines", "unknown command", (_, victim) => ForgedLogLines(victim, repeats * 20)),
            new("hostile names", "", (_, victim) => HostileNames(victim)),
            new("damaged frames", "Closed", (server, _) => DamagedFrames(server, repeats)),
            new("password guesses", "result code 106", (server, _) => PasswordGuesses(server, repeats * 20)),
        ];
    }

    /// <summary>What fails after an attack, or null when all holds.</summary>
    private static string? Check(
        ServerAddress address,
        Func<bool> isRunning,
        string folder,
        string before,
        Attack attack
    )
    {
        if (!isRunning())
            return "the server died";

        using (var player = Visitor.Enter(address, $"player-{attack.Name}"))
        {
            if (!player.Pings())
                return "a plain player could not play";
        }

        if (HeroesOf(folder) != before)
            return "the players' heroes changed";

        if (IntegrityOf(folder) is not "ok" and var integrity)
            return $"the database failed its check: {integrity}";

        var log = File.ReadAllText(Path.Combine(folder, ServerProgram.LogFileName));
        return log.Contains(attack.Logged, StringComparison.Ordinal) ? null : $"the log never said \"{attack.Logged}\"";
    }

    private static void GreetingFlood(ServerAddress server)
    {
        const int Connections = 300;
        var sockets = new List<Socket>();
        try
        {
            for (var i = 0; i < Connections; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                socket.Bind(new IPEndPoint(Flooder, 0));
                socket.Connect(server.Host, server.Port);
                Frame(socket, Hello);
                sockets.Add(socket);
            }

            // While the flood holds its connections, a plain player still gets in.
            using var player = Visitor.Enter(server, "player-during-flood");
            if (!player.Pings())
                throw new InvalidOperationException("a player was locked out by the flood");
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    private static void ForgedResults(Visitor victim, int repeats)
    {
        for (var i = 0; i < repeats; i++)
        {
            var token = victim
                .Ask(Protocol.ENTER_SINGLE_CHAPTER, new() { ["1"] = 1001, ["2"] = 100101 })
                ?.GetUtfString("3");
            var result = new WireObject
            {
                ["1"] = new WireObject
                {
                    ["1"] = true,
                    ["2"] = 1001,
                    ["3"] = 100101,
                    ["4"] = 100,
                    ["5"] = 99_999,
                    ["8"] = token,
                    ["11"] = 0,
                },
            };
            if (victim.CodeOf(Protocol.RESULT_SINGLE_CHAPTER, result) == ResultCode.SUCCESS.Key)
                throw new InvalidOperationException("a result that was never played was paid");
        }
    }

    private static void DamagedDatagram(ServerAddress server, Visitor victim)
    {
        using var udp = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        var token = Convert.FromHexString(victim.Client.SessionToken);
        udp.SendTo(
            [.. token, .. RandomNumberGenerator.GetBytes(200)],
            new IPEndPoint(IPAddress.Parse(server.Host), server.Port)
        );
        Thread.Sleep(200);
        if (!victim.Pings() || victim.IsLost)
            throw new InvalidOperationException("a damaged datagram closed its sender's connection");
    }

    private static void ForgedLogLines(Visitor victim, int count)
    {
        var long_ = new string('x', 100_000);
        for (var i = 0; i < count; i++)
            victim.Client.Send($"9999\n2026-01-01 00:00:00Z Account 1 entered hesper0 {long_}", new WireObject());

        victim.Pump();
    }

    private static void HostileNames(Visitor victim)
    {
        string[] names = ["Ed\nda", "Ed\u202Eda", "E" + new string('\u0301', 8000), "Ed\u0000da"];
        foreach (var name in names)
        {
            var reply = victim.CodeOf(
                Protocol.CREATE_CHARACTER,
                new()
                {
                    ["1"] = name,
                    ["2"] = (int)eREQUIREMENT_CLASS.THIEF,
                    ["3"] = -5,
                }
            );
            if (reply == ResultCode.SUCCESS.Key)
                throw new InvalidOperationException($"a hostile name of {name.Length} characters was taken");
        }
    }

    /// <summary>
    /// Many wrong passwords at once from one address: one is checked at a time, the others are told to try later, and
    /// a plain player gets in meanwhile, since no password's hash holds the server's thread.
    /// </summary>
    private static void PasswordGuesses(ServerAddress server, int guesses)
    {
        var guessers = new List<WireClient>();
        try
        {
            for (var i = 0; i < guesses; i++)
            {
                var guesser = new WireClient();
                guesser.Connect(server.Host, server.Port);
                guesser.Settle();
                var parameters = new WireObject { ["5"] = (byte)AuthLoginType.INPUT };
                guesser.Send(new LoginRequest("warden", $"guess {i}", ConnectionManager.AuthZone, parameters));
                guessers.Add(guesser);
            }

            var clock = Stopwatch.StartNew();
            using var player = Visitor.Enter(server, "player-during-guesses");
            if (!player.Pings() || clock.Elapsed > PlayerPatience)
                throw new InvalidOperationException(
                    $"a player waited {clock.Elapsed.TotalSeconds:0.0} s behind the guesses"
                );
        }
        finally
        {
            guessers.ForEach(guesser => guesser.Dispose());
        }
    }

    /// <summary>How long a plain player may take to get in while an attack runs.</summary>
    private static readonly TimeSpan PlayerPatience = TimeSpan.FromSeconds(5);

    private static void DamagedFrames(ServerAddress server, int repeats)
    {
        for (var i = 0; i < repeats; i++)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.Connect(server.Host, server.Port);
            Frame(socket, RandomNumberGenerator.GetBytes(300));
            Thread.Sleep(100);
        }
    }

    /// <summary>A connection's first message, which asks for nothing.</summary>
    private static readonly byte[] Hello = new WireObject
    {
        ["k"] = (byte)1,
        ["n"] = "aldmere-wire/1",
        ["v"] = new WireObject(),
    }.ToBinary();

    /// <summary>Says a connection's first message on the socket.</summary>
    internal static void Greet(Socket socket) => Frame(socket, Hello);

    private static void Frame(Socket socket, byte[] body)
    {
        var header = new byte[sizeof(int)];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, body.Length);
        socket.Send([.. header, .. body]);
    }

    /// <summary>The players' heroes as stored: what an attack must not change.</summary>
    private static string HeroesOf(string folder) =>
        Query(
            folder,
            "SELECT group_concat(id || ':' || name || ':' || level || ':' || gold || ':' || exp, ',') FROM (SELECT * FROM heroes ORDER BY id)"
        );

    private static string IntegrityOf(string folder) => Query(folder, "PRAGMA quick_check");

    private static string Query(string folder, string sql)
    {
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, Database.FileName),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var connection = new SqliteConnection(source.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString() ?? "";
    }
}
