using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Aldmere.LocalServer.Tests;

namespace Aldmere.Journeys;

/// <summary>
/// The built server in a process of its own with a town full: three hundred signed-in players walk and chat in its
/// town rooms, each telling a step as a client does, while three hundred connections greet it and hold their places
/// without signing in, each renewed as the server lets it go. One more signed-in player asks the server a command
/// over and over, and the time each answer takes is kept, less the time that the machine, busy with other work, kept
/// the asker's thread or the server's message thread waiting for a processor meanwhile: what is left is what the
/// server and its crowd cost the answer, the same on a quiet machine and a busy one. The processor time of the
/// server's process is set against the time measured.
/// </summary>
internal static class ServerCrowd
{
    private const int Walkers = 300;
    private const int Greetings = 300;
    private const int Percentile = 99;
    private const float StepSeconds = 0.2f;
    private const float ChatSeconds = 5;
    private const float Speed = 3;
    private const float Radius = 6;
    private const double NanosecondsAMillisecond = 1_000_000;

    /// <summary>
    /// The least share of their steps that the walkers must tell for the figures to count, of those due in the time
    /// that their thread had: they walk by that time, so a machine busy with other work slows them only in the time
    /// passed, while a walk that is slow of itself falls behind.
    /// </summary>
    private const double LeastStepsTold = 0.9;

    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Warming = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan AskEvery = TimeSpan.FromMilliseconds(20);

    public static IEnumerable<(string, double)> Measure()
    {
        using var data = new TempFolder();
        using var server = RunningServer.Start(data.Path);
        var walkers = Enumerable.Range(0, Walkers).Select(i => Enter(server.Address, i)).ToList();
        using var asker = new TownPlayer(server.Address, "bench-asker");
        var askerHero = asker.Create("Asker");
        asker.Ask(Protocol.JOIN_GAME, new() { ["1"] = askerHero });
        using var crowd = new GreetingCrowd(server.Address, Greetings);
        using var walking = new Walking(walkers);
        Thread.Sleep(Warming);

        using var askerTimes = new ThreadTimes();
        var serverWaiting = server.MessageThreadWaiting();
        var answers = new List<double>();
        var wall = Stopwatch.StartNew();
        var before = server.ProcessorTime;
        var stepsBefore = walking.StepsTold;
        var walkedBefore = walking.SecondsWalked;
        while (wall.Elapsed < Measured)
        {
            var askerWaitedBefore = askerTimes.Read().Waiting;
            var serverWaitedBefore = serverWaiting.Read();
            var asked = Stopwatch.StartNew();
            asker.Ask(Protocol.REQUEST_PING, new() { ["1"] = 0L });
            var took = asked.Elapsed.TotalMilliseconds;
            var waited = askerTimes.Read().Waiting - askerWaitedBefore + (serverWaiting.Read() - serverWaitedBefore);
            answers.Add(Math.Max(0, took - (waited / NanosecondsAMillisecond)));
            asker.Raw.Messages.Clear();
            Thread.Sleep(AskEvery);
        }

        var measured = wall.Elapsed;
        var coreShare = (server.ProcessorTime - before) / measured;
        var stepsTold = walking.StepsTold - stepsBefore;
        var walked = walking.SecondsWalked - walkedBefore;
        var stepsDue = Walkers * walked / StepSeconds;
        var held = crowd.Held;
        walking.Dispose();
        walkers.ForEach(walker => walker.Dispose());
        if (stepsTold < stepsDue * LeastStepsTold)
            throw new InvalidOperationException(
                $"The walkers told {stepsTold} of the {stepsDue:0} steps due in the {walked:0.0} s of "
                    + $"{measured.TotalSeconds:0.0} that their thread had: they fell behind."
            );

        if (held < Greetings)
            throw new InvalidOperationException($"Only {held} of the {Greetings} greetings were held at the end.");

        answers.Sort();
        var p99 = answers[Math.Min(answers.Count - 1, answers.Count * Percentile / 100)];
        return [("crowd_p99_ms", p99), ("crowd_core_share", coreShare)];
    }

    private static TownPlayer Enter(ServerAddress server, int number)
    {
        var player = new TownPlayer(server, $"bench-crowd-{number}");
        player.EnterTown($"Crowd{number:000}", eREQUIREMENT_CLASS.SWORDMAN);
        player.Raw.Messages.Clear();
        return player;
    }

    /// <summary>
    /// The walkers on a thread of their own: each tells a step every fifth of a second and speaks now and then, by the
    /// time that their thread has had (<see cref="OwnTimeClock"/>).
    /// </summary>
    private sealed class Walking : IDisposable
    {
        private readonly List<TownPlayer> walkers;
        private readonly Thread thread;
        private volatile bool isStopping;
        private long stepsTold;
        private double secondsWalked;

        public Walking(List<TownPlayer> walkers)
        {
            this.walkers = walkers;
            thread = new(Walk) { IsBackground = true, Name = "bench crowd" };
            thread.Start();
        }

        /// <summary>How many steps the walkers have told the server so far.</summary>
        public long StepsTold => Interlocked.Read(ref stepsTold);

        /// <summary>The time that their thread has had to walk in so far, by which they walk.</summary>
        public double SecondsWalked => Volatile.Read(ref secondsWalked);

        public void Dispose()
        {
            if (isStopping)
                return;

            isStopping = true;
            thread.Join();
        }

        private void Walk()
        {
            using var clock = new OwnTimeClock();
            var stepsSent = new int[walkers.Count];
            var linesSaid = new int[walkers.Count];
            while (!isStopping)
            {
                var had = clock.Seconds();
                Volatile.Write(ref secondsWalked, had);
                var now = (float)had;
                for (var i = 0; i < walkers.Count; i++)
                {
                    var offset = i * StepSeconds / walkers.Count;
                    var client = walkers[i].Raw.Client;
                    if ((int)((now - offset) / StepSeconds) > stepsSent[i])
                    {
                        client.Send(Protocol.REQUEST_LOBBY_ROOM_TRANSFORM.Key, Step(i, now, ++stepsSent[i]));
                        Interlocked.Increment(ref stepsTold);
                    }

                    if ((int)((now + (i * ChatSeconds / walkers.Count)) / ChatSeconds) > linesSaid[i])
                        client.Send(
                            Protocol.CHANNEL_CHAT_MSG.Key,
                            new WireObject { ["2"] = $"Hello {++linesSaid[i]}" }
                        );

                    client.ProcessEvents();
                    walkers[i].Raw.Messages.Clear();
                }

                Thread.Sleep(1);
            }
        }

        private static WireObject Step(int walker, float now, int sent)
        {
            var angle = (walker * MathF.Tau / Walkers) + (now * Speed / Radius);
            var here = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * Radius;
            var next = new Vector3(MathF.Sin(angle + 0.1f), 0, MathF.Cos(angle + 0.1f)) * Radius;
            var velocity = (next - here) / StepSeconds;
            var heading = velocity.Normalized;
            var step = new WireObject();
            step.PutFloatArray("1", [here.X, here.Z]);
            step.PutFloatArray("2", [next.X, next.Z]);
            step.PutFloatArray("3", [heading.X, heading.Z]);
            step.PutFloatArray("4", [velocity.X, velocity.Z]);
            step.PutBool("5", false);
            step.PutInt("i", sent);
            return step;
        }
    }

    /// <summary>Connections that greet the server and hold their places unsigned, each made again once it is let go.</summary>
    private sealed class GreetingCrowd : IDisposable
    {
        private readonly ServerAddress server;
        private readonly Socket?[] sockets;
        private readonly Thread thread;
        private readonly byte[] drain = new byte[4096];
        private volatile bool isStopping;

        public GreetingCrowd(ServerAddress server, int count)
        {
            this.server = server;
            sockets = new Socket?[count];
            for (var i = 0; i < count; i++)
                sockets[i] = Greet();

            thread = new(Renew) { IsBackground = true, Name = "bench greetings" };
            thread.Start();
        }

        /// <summary>How many are open now.</summary>
        public int Held => sockets.Count(socket => socket is { Connected: true });

        public void Dispose()
        {
            isStopping = true;
            thread.Join();
            foreach (var socket in sockets)
                socket?.Dispose();
        }

        private Socket Greet()
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.Connect(IPAddress.Parse(server.Host), server.Port);
            AttackRun.Greet(socket);
            return socket;
        }

        /// <summary>Reads what the server says, and greets again in the place of any connection it hung up.</summary>
        private void Renew()
        {
            while (!isStopping)
            {
                for (var i = 0; i < sockets.Length; i++)
                {
                    var socket = sockets[i]!;
                    if (!socket.Poll(0, SelectMode.SelectRead))
                        continue;

                    var isGone = socket.Available == 0 || socket.Receive(drain) == 0;
                    if (!isGone)
                        continue;

                    socket.Dispose();
                    sockets[i] = Greet();
                }

                Thread.Sleep(10);
            }
        }
    }
}
