namespace Aldmere;

/// <summary>A named event, as the state managers deliver it to their states.</summary>
public class EventMessage : Behaviour
{
    public string Msg = "";

    /// <summary>Gives the message back after its delivery. Only pooled messages have anywhere to go.</summary>
    public virtual void Remove() { }
}
