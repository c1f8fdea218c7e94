namespace Aldmere;

/// <summary>The descriptor of one server command: its key, its kind, how it is sent and who handles it.</summary>
public partial class Protocol : EnumBaseType<Protocol, string, int>
{
    public Protocol(
        string cmd,
        int index,
        ProtocolType protocolType,
        bool isIndicator,
        bool isLog,
        int? sendingQueueGroupId,
        float delayIndicator,
        bool useUDP
    )
        : base(cmd, index)
    {
        this.protocolType = protocolType;
        this.isIndicator = isIndicator && protocolType != ProtocolType.ResponseOnly;
        this.isLog = isLog;
        this.sendingQueueGroupId = sendingQueueGroupId;
        this.delayIndicator = delayIndicator;
        this.useUDP = useUDP;
    }

    public delegate void ResponseEvent(Response response);

    public enum ProtocolType
    {
        /// <summary>Sent, and answered exactly once under the same key.</summary>
        Request = 0,

        /// <summary>Sent without waiting; whatever arrives under the key is handled like a push.</summary>
        SendOnly = 1,

        /// <summary>Only ever pushed by the server.</summary>
        ResponseOnly = 2,
    }

    /// <summary>The receive handlers, in the order of their first mention, and whether each is enabled.</summary>
    public OrderedDictionary<ResponseEvent, bool> fixedEventDict { get; } = [];

    public ProtocolType protocolType { get; }

    /// <summary>Whether the network-wait overlay is raised while the command is in flight.</summary>
    /// <summary>Whether waiting for the reply raises the network overlay; a silent send clears it for a while.</summary>
    public bool isIndicator { get; set; }

    /// <summary>Seconds before the overlay shows.</summary>
    public float delayIndicator { get; }

    public bool isLog { get; }

    public bool useUDP { get; }

    /// <summary>Requests of one group are sent one at a time.</summary>
    public int? sendingQueueGroupId { get; }

    public static Protocol? GetByKey(string key) => GetBaseByKey(key);

    public static ISFSObject NewInstance() => new WireObject();

    public static ISFSArray NewArrayInstance() => new WireArray();

    public Task<Response> SendAsync() => SendAsync(NewInstance());

    /// <summary>Sends the command and yields its reply. The task of a send-only command never completes.</summary>
    public virtual async Task<Response> SendAsync(ISFSObject param) =>
        await ConnectionManager.Instance.AsyncSend(this, param);

    public void AddEvent(ResponseEvent handler) => fixedEventDict[handler] = true;

    public void RemoveEvent(ResponseEvent handler) => fixedEventDict[handler] = false;

    public bool IsShowLog() => Debug.isDebugBuild && isLog;

    private static Protocol Request(int key, bool overlay = true, float delay = 0f, bool log = true) =>
        new($"{key}", index: 0, ProtocolType.Request, overlay, log, sendingQueueGroupId: null, delay, useUDP: false);

    private static Protocol Send(int key, bool overlay = false, float delay = 0f, bool log = true, bool udp = false) =>
        new($"{key}", index: 0, ProtocolType.SendOnly, overlay, log, sendingQueueGroupId: null, delay, udp);

    private static Protocol Push(int key) =>
        new(
            $"{key}",
            index: 0,
            ProtocolType.ResponseOnly,
            isIndicator: false,
            isLog: true,
            sendingQueueGroupId: null,
            delayIndicator: 0f,
            useUDP: false
        );
}

/// <summary>A send that is held back until its sending group is free.</summary>
public sealed record ProtocolTuple(Protocol protocol, ISFSObject param);
