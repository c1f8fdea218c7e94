using FrontWebServer.Enum;
using FrontWebServer.Table;

namespace FrontWebServer;

/// <summary>The front web configuration. An administrator may enter a service that is not open yet.</summary>
public sealed record FrontWebServerGameConfig(ErrCode ErrCode, WebTableMarketConfig MarketConfig, bool isAdmin);
