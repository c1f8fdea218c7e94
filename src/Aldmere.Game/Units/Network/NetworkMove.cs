namespace Aldmere;

/// <summary>
/// A walk or a stop that the server relays to a unit's network machine: where the unit was, the point it makes for,
/// its heading (or, on a stop with only y set, its angles) and its velocity.
/// </summary>
public readonly record struct NetworkMove(
    bool Stop,
    Vector3 Position,
    Vector3 Next,
    Vector3 Direction,
    Vector3 Velocity
);
