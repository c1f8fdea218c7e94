namespace Aldmere.Wire;

/// <summary>What a message is for. The numbers are part of the wire format.</summary>
internal enum MessageKind : byte
{
    Hello = 1,
    Login = 2,
    LoginRefused = 3,
    Extension = 4,
    Goodbye = 5,
    Echo = 6,
}

/// <summary>One message in either direction: its kind, a name whose meaning depends on the kind, and values.</summary>
internal sealed record WireMessage(MessageKind Kind, string Name, ISFSObject Values)
{
    /// <summary>The name in a client's hello; a server turns any other away.</summary>
    public const string Version = "aldmere-wire/1";

    private const string KindKey = "k";
    private const string NameKey = "n";
    private const string ValuesKey = "v";

    public WireMessage(MessageKind kind, string name = "")
        : this(kind, name, new WireObject()) { }

    /// <exception cref="InvalidDataException">The bytes are no message.</exception>
    public static WireMessage Decode(ReadOnlyMemory<byte> bytes)
    {
        var envelope = WireCodec.FromBinary(bytes);
        var kind = (MessageKind)Field<byte>(envelope, KindKey);
        return Enum.IsDefined(kind)
            ? new(kind, Field<string>(envelope, NameKey), Field<ISFSObject>(envelope, ValuesKey))
            : throw new InvalidDataException($"There is no message kind {kind}.");
    }

    /// <summary>The message in bytes, made once however many peers it goes to.</summary>
    public byte[] Body => field ??= Encode();

    /// <summary>The message behind its length, as a frame; made once however many peers it goes to.</summary>
    public byte[] Frame => field ??= FrameChannel.FrameOf(Body);

    public byte[] Encode() =>
        new WireObject
        {
            [KindKey] = (byte)Kind,
            [NameKey] = Name,
            [ValuesKey] = SFSDataWrapper.Of(Values),
        }.ToBinary();

    /// <summary>A value that this kind of message must carry.</summary>
    public T Field<T>(string key) => Field<T>(Values, key);

    private static T Field<T>(ISFSObject values, string key) =>
        values.GetData(key)?.Data is T value ? value : throw new InvalidDataException($"The message lacks \"{key}\".");
}
