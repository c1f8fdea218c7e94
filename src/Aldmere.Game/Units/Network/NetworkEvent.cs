namespace Aldmere;

/// <summary>A state of a unit's network machine: what the unit sends to the server and what it takes from it.</summary>
public class NetworkEvent : CharEvent
{
    public PlayerUnit? PcUnit { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        PcUnit = Owner as PlayerUnit;
    }

    public virtual void SendMessage(object?[] nextParams) { }

    public virtual void ReceiveMessage(object?[] nextParams) { }

    public virtual void ReceiveMove(in NetworkMove move) { }
}
