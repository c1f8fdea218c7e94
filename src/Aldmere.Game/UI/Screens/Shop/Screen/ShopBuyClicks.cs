namespace Aldmere;

/// <summary>
/// "BuyItemClick" reaches every open state. Only the state that opened the buy popup turns it into a purchase: the
/// popup names that state after the count, and any other state ignores the click.
/// </summary>
public static class ShopBuyClicks
{
    private const int CountAt = 0;
    private const int OpenerAt = 1;

    /// <summary>The parameters of a click: the count, then the state that opened the popup.</summary>
    public static object?[] Of(int count, UIState? opener) => [count, opener];

    public static bool IsFor(EventMessage msg, UIState state) => ReferenceEquals(msg.Param<UIState>(OpenerAt), state);

    /// <summary>The count: the first parameter when it is a whole number, else one.</summary>
    public static int CountOf(EventMessage msg) =>
        msg.Params is { } ps && ps.Any(param => param is int) ? (ps[CountAt] as int? ?? 0) : 1;
}
