using System.Diagnostics;
using Aldmere.LocalServer.Tests;

namespace Aldmere.Journeys;

/// <summary>
/// Other players in the journey's town room, each a bare connection of its own that walks a circle round the hero,
/// telling the server a step every so often as a client does. They walk in the game's frames while the journey steps
/// it, and on a thread of their own, as players on other machines would, while the game plays by itself.
/// </summary>
internal sealed class TownWalkers : IDisposable
{
    private const float StepSeconds = 0.2f;
    private const float Speed = 3;
    private const float NearestRing = 3;
    private const float RingGap = 1.5f;
    private const int PerRing = 8;

    private readonly List<Walker> walkers = [];
    private float clock;

    public TownWalkers(ServerAddress server, int count, eREQUIREMENT_CLASS heroClass, Vector3 centre)
    {
        for (var i = 0; i < count; i++)
        {
            var player = new TownPlayer(server, $"bench-walker-{i}");
            player.EnterTown($"Walker{i:00}", heroClass);
            var radius = NearestRing + (i / PerRing * RingGap);
            walkers.Add(new(player, centre, radius, i * MathF.Tau / PerRing, i));
        }
    }

    /// <summary>Moves the walkers on by a frame; each sends a step when its turn comes.</summary>
    public void Walk(float seconds)
    {
        var before = clock;
        clock += seconds;
        foreach (var walker in walkers)
        {
            // The walkers' steps are spread over the interval, so that a few send in any frame.
            var offset = walker.Number * StepSeconds / walkers.Count;
            if (MathF.Floor((clock - offset) / StepSeconds) > MathF.Floor((before - offset) / StepSeconds))
                walker.Send(clock);
        }
    }

    /// <summary>
    /// Walks them on their own thread, on the real clock, until the result is disposed, so that their sending and
    /// waiting for the server is not counted in the game's frames.
    /// </summary>
    public IDisposable WalkAlongside() => new Alongside(this);

    public void Dispose()
    {
        foreach (var walker in walkers)
            walker.Player.Dispose();
    }

    private sealed class Alongside : IDisposable
    {
        private const int RestMilliseconds = 1;

        private readonly TownWalkers walkers;
        private readonly Thread thread;
        private volatile bool isStopping;

        public Alongside(TownWalkers walkers)
        {
            this.walkers = walkers;
            thread = new(Walk) { IsBackground = true, Name = "bench walkers" };
            thread.Start();
        }

        public void Dispose()
        {
            isStopping = true;
            thread.Join();
        }

        private void Walk()
        {
            var last = Stopwatch.GetTimestamp();
            while (!isStopping)
            {
                Thread.Sleep(RestMilliseconds);
                var now = Stopwatch.GetTimestamp();
                walkers.Walk((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
                last = now;
            }
        }
    }

    private sealed record Walker(TownPlayer Player, Vector3 Centre, float Radius, float StartAngle, int Number)
    {
        private int sent;

        public void Send(float clock)
        {
            var angle = StartAngle + (clock * Speed / Radius);
            var here = PointAt(angle);
            var next = PointAt(angle + (StepSeconds * Speed / Radius));
            var velocity = (next - here) / StepSeconds;
            var heading = velocity.Normalized;
            var step = new WireObject();
            step.PutFloatArray("1", [here.X, here.Z]);
            step.PutFloatArray("2", [next.X, next.Z]);
            step.PutFloatArray("3", [heading.X, heading.Z]);
            step.PutFloatArray("4", [velocity.X, velocity.Z]);
            step.PutBool("5", false);
            step.PutInt("i", ++sent);
            Player.Raw.Send(Protocol.REQUEST_LOBBY_ROOM_TRANSFORM, step);

            // Every walker hears the whole room; what it heard is of no use here.
            Player.Raw.Messages.Clear();
        }

        private Vector3 PointAt(float angle) => Centre + (new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * Radius);
    }
}
