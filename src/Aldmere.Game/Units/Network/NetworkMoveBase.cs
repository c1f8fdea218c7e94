namespace Aldmere;

/// <summary>The base of the movement reports: a "Move" message unpacked, and the distances that pace the reports.</summary>
public class NetworkMoveBase : NetworkEvent
{
    public const string MoveMessage = "Move";

    /// <summary>World units ahead that a report predicts.</summary>
    public float UnitMove { get; private set; }

    /// <summary>World units of movement after which a report goes out.</summary>
    public float UnitCheckMove { get; private set; }

    /// <summary>Seconds that a report waits for its echo.</summary>
    public float UnitTime { get; private set; }

    public override void OnUpdate()
    {
        base.OnUpdate();
        SetUnitMove();
    }

    public virtual void SetUnitMove()
    {
        UnitTime = 2;
        UnitMove = 1;
        UnitCheckMove = 0.6f;
    }

    public override void ReceiveMessage(object?[] nextParams)
    {
        if (nextParams is not [MoveMessage, bool stop, Vector3 pos, Vector3 next, Vector3 dir, Vector3 vel, ..])
            return;

        ReceiveMessage(stop, pos, next, dir, vel);
    }

    public virtual void ReceiveMessage(bool stop, Vector3 pos, Vector3 next, Vector3 dir, Vector3 vel) { }
}
