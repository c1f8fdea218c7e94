namespace Aldmere;

/// <summary>One step of a hero in a room, as the server passes it on. Town steps send no heights: y is 0.</summary>
public readonly record struct RoomStep(
    int Hero,
    Vector3 Position,
    Vector3 Next,
    Vector3 Direction,
    Vector3 Velocity,
    bool Stop,
    int SendCount
)
{
    public static RoomStep Read(ISFSObject step) =>
        new(
            step.GetInt("cid"),
            Flat(step.GetFloatArray("1")),
            Flat(step.GetFloatArray("2")),
            Flat(step.GetFloatArray("3")),
            Flat(step.GetFloatArray("4")),
            step.GetBool("5"),
            step.GetInt("i")
        );

    /// <summary>The move by which a character unit walks or stops.</summary>
    public NetworkMove Move(Vector3 from, Vector3 to) => new(Stop, from, to, Direction, Velocity);

    /// <summary>Another hero walks the step; the own hero checks it against the steps that it sent.</summary>
    public void HandTo(CharUnit unit, bool isOwnHero)
    {
        if (isOwnHero)
            StepReconciler.Reconcile(unit, this);
        else
            unit.ReceiveNetworkMove(Move(Position, Next));
    }

    private static Vector3 Flat(float[]? pair) => pair is [var x, var z] ? new Vector3(x, 0, z) : Vector3.Zero;
}
