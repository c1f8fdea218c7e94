namespace Aldmere.LocalServer;

/// <summary>
/// The one rule for a count that a client asks of a purchase, an exchange or a sale: it is at least one and at most
/// the largest that the request may ask, worked out before the count multiplies a price or adds to a balance. A
/// count that passes it times any price of the tables fits in 64 bits, so the sums after it cannot wrap.
/// </summary>
public static class AskedCounts
{
    /// <summary>No request asks for more than this, whatever its limits leave.</summary>
    public const int Ceiling = 10_000;

    /// <summary>
    /// The largest count that this request may ask: the least of what each of its limits leaves (the most at once,
    /// what is left of a term's limit, the steps still to climb, what the hero holds), never above
    /// <see cref="Ceiling"/>, and 0 when a limit leaves nothing.
    /// </summary>
    public static int Largest(params ReadOnlySpan<long> limits)
    {
        long largest = Ceiling;
        foreach (var limit in limits)
            largest = Math.Min(largest, limit);

        return (int)Math.Max(largest, 0);
    }

    /// <summary>Whether the count asked lies between one and the largest that the request may ask.</summary>
    public static bool IsAllowed(long count, int largest) => count >= 1 && count <= largest;
}
