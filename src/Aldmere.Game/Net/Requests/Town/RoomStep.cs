namespace Aldmere;

/// <summary>One step of a hero in the town room, as the server passes it on. Heights are never sent: y is 0.</summary>
public sealed record RoomStep(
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

    /// <summary>The message by which a character unit walks or stops.</summary>
    public object[] Move(Vector3 from, Vector3 to) => ["Move", Stop, from, to, Direction, Velocity];

    private static Vector3 Flat(float[]? pair) => pair is [var x, var z] ? new Vector3(x, 0, z) : Vector3.Zero;
}
