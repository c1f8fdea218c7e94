namespace FrontWebServer.Table;

public enum MarketType
{
    None,
    Google,
    iOS,
    Standalone,
    Max,
}

public enum InspectStatus
{
    None,
    Open,
    Block,
    KickAll,
    Close,
    RedisClear,
    Preview,
    PreOpen,
    Max,
}

/// <summary>The base of the web tables, which carry dates in their binary form.</summary>
public class WebTableBase
{
    private const long NoDate = -1;

    public long BinaryDateTime(DateTime date) => date.ToBinary();

    public DateTime CheckDateTime(long binary) => DateTime.FromBinary(binary);

    public long BinaryDateTimeNull(DateTime? date) => date?.ToBinary() ?? NoDate;

    public DateTime? CheckDateTimeNull(long binary) => binary == NoDate ? null : CheckDateTime(binary);
}

/// <summary>The configuration for one store: its entry server, its addresses and the state of the service.</summary>
public sealed class WebTableMarketConfig : WebTableBase
{
    public MarketType MarketID;
    public string? Region;
    public string? ServerIP;
    public ushort ServerPort;
    public string? InspectMessage;
    public InspectStatus InspectStatus;

    /// <summary>The lowest build version code that may play, as decimal text.</summary>
    public string? VersionCode;
    public string? MarketURL;
    public string? PatchDownURL;
    public string? Message;
    public string? ErrorPushURL;
    public string? SnsWebUrl;
}
