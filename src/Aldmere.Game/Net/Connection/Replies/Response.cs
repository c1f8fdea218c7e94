namespace Aldmere;

/// <summary>
/// One message from the server, a reply or a push: its values, its result code and the packet records in it.
/// </summary>
public sealed class Response : ISFSObject
{
    public const string ResultCodeKey = "0";
    public const string CharacterUpdateKey = "cud";

    private const string ServerMessageKey = "1";

    public Response(ISFSObject received, ISFSObject? sended = null)
    {
        this.received = received;
        this.sended = sended;
        resultCode = received.ContainsKey(ResultCodeKey)
            ? ResultCode.GetByKey(received.GetInt(ResultCodeKey))
            : ResultCode.SUCCESS;
        isSuccess = resultCode == ResultCode.SUCCESS;
    }

    /// <summary>Wraps a nested object, which shares the outcome of the message around it.</summary>
    public Response(ISFSObject sfsObject, bool isSuccess, ResultCode resultCode)
    {
        received = sfsObject;
        this.isSuccess = isSuccess;
        this.resultCode = resultCode;
    }

    public ISFSObject received { get; }

    /// <summary>The parameters of the request that this message answers; null for pushes and nested objects.</summary>
    public ISFSObject? sended { get; }

    public ResultCode resultCode { get; }

    public bool isSuccess { get; }

    public SFSDataWrapper? GetData(string key) => received.GetData(key);

    public void Put(string key, SFSDataWrapper value) => received.Put(key, value);

    public void RemoveElement(string key) => received.RemoveElement(key);

    public string[] GetKeys() => received.GetKeys();

    public int Size() => received.Size();

    /// <summary>Reads the whole message as one record.</summary>
    public T GetPacket<T>()
        where T : IInitializable<Response>, new()
    {
        var packet = new T();
        packet.Initialize(this);
        return packet;
    }

    /// <summary>Reads the record under a key that must be there.</summary>
    public T GetPacket<T>(string key)
        where T : IInitializable<Response>, new() =>
        Nested(
                received.GetSFSObject(key)
                    ?? throw new InvalidDataException($"No {typeof(T).Name} under key \"{key}\".")
            )
            .GetPacket<T>();

    /// <summary>Reads the records under a key, in order; null when the key is absent.</summary>
    public T[]? GetPacketArray<T>(string key)
        where T : IInitializable<Response>, new() =>
        received.GetSFSArray(key)?.Objects().Select(element => Nested(element).GetPacket<T>()).ToArray();

    public T GetBinaryPacket<T>(string key)
        where T : IBinaryPacket, new()
    {
        var packet = new T();
        packet.Init(received.GetByteArray(key));
        return packet;
    }

    /// <summary>The character-update block, which must be there.</summary>
    public CharacterUpdateDataPacket GetCUD() => GetPacket<CharacterUpdateDataPacket>(CharacterUpdateKey);

    /// <summary>
    /// The standard reaction to a failed reply: the code's own action, or else its message in an alert.
    /// </summary>
    public void ShowResultCode()
    {
        if (resultCode.Execute())
            return;

        TakeServerMessage();
        resultCode.ShowResultCode();
    }

    /// <summary>
    /// The reaction to a failed reply while a fight runs: the code's own action, or else its message in a short line
    /// that takes no touch and goes by itself, where an alert would stand over the fight and wait for its OK. Refusals
    /// that come one after another show one line at a time.
    /// </summary>
    public void HintResultCode()
    {
        if (resultCode.Execute())
            return;

        TakeServerMessage();
        UIManager.Instance.SetToast(resultCode.GetDescription());
    }

    private void TakeServerMessage()
    {
        if (resultCode == ResultCode.RCODE_MSG && received.ContainsKey(ServerMessageKey))
            resultCode.SetSeverMessage(received.GetUtfString(ServerMessageKey));
    }

    internal Response Nested(ISFSObject values) => new(values, isSuccess, resultCode);
}
