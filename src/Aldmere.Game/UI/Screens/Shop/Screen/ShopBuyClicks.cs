namespace Aldmere;

/// <summary>
/// "BuyItemClick" reaches every open state. Only the state that opened the buy popup turns it into a purchase: the
/// popup names that state after the count, and any other state ignores the click.
/// </summary>
public static class ShopBuyClicks
{
    private const int CountAt = 0;

    /// <summary>The parameters of a click: the count, then the state that opened the popup.</summary>
    public static object?[] Of(int count, UIState? opener) => [count, opener];

    public static bool IsFor(EventMessage msg, UIState state) => IsFor(msg.Params, state);

    /// <summary>Whether the click names this state as the one that opened its popup.</summary>
    public static bool IsFor(object?[]? ps, object state) =>
        ps is [_, var opener, ..] && ReferenceEquals(opener, state);

    public static int CountOf(EventMessage msg) => CountOf(msg.Params);

    /// <summary>The count: the first parameter when any parameter is a whole number, else one.</summary>
    public static int CountOf(object?[]? ps) =>
        ps is { } all && all.Any(param => param is int) ? (all[CountAt] as int? ?? 0) : 1;
}
