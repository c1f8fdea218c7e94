namespace Aldmere;

/// <summary>The base of the movement reports: the distances that pace them.</summary>
public class NetworkMoveBase : NetworkEvent
{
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
}
