namespace Aldmere;

/// <summary>
/// A record that travels in messages. Its members carry their keys (<see cref="WireKeyAttribute"/>), which serve both
/// the client's reading and the server's writing. An absent key leaves the member as it was. Members without a key are
/// derived while reading and are never sent.
/// </summary>
public abstract class Packet : IInitializable<Response>
{
    /// <summary>Lets a record stand as a value: <c>new WireObject { ["1"] = packet }</c>.</summary>
    public static implicit operator SFSDataWrapper(Packet? packet) => packet?.ToWire();

    public virtual void Initialize(Response response) => ReadForm(response, form: null);

    public virtual WireObject ToWire() => WriteForm(new WireObject(), form: null);

    /// <summary>The moment on the real-time clock, in seconds, that lies the given time ahead.</summary>
    protected static float RealTimeAfter(long milliseconds) => milliseconds.AsSeconds + Time.RealtimeSinceStartup;

    protected void ReadForm(Response response, string? form)
    {
        ArgumentNullException.ThrowIfNull(response);
        PacketLayout.Of(GetType(), form).Read(this, response);
    }

    protected WireObject WriteForm(WireObject values, string? form)
    {
        PacketLayout.Of(GetType(), form).Write(this, values);
        return values;
    }
}
