using Aldmere.LocalServer.Tests;

namespace Aldmere.Journeys;

/// <summary>
/// Other players in the journey's town room, each a bare connection of its own that walks a circle round the hero,
/// telling the server a step every so often as a client does.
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

    public void Dispose()
    {
        foreach (var walker in walkers)
            walker.Player.Dispose();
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
