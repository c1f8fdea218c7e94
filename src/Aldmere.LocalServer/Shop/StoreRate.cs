namespace Aldmere.LocalServer;

/// <summary>
/// How many receipts each account was issued lately: at most <see cref="StoreReceipts.MostInWindow"/> in a
/// <see cref="StoreReceipts.RateWindow"/>. The web side asks on threads of its own, so the count is kept under a lock.
/// </summary>
public sealed class StoreRate
{
    private readonly Dictionary<long, Queue<DateTimeOffset>> issued = [];
    private readonly Lock gate = new();

    /// <summary>Counts a receipt for the account now, unless it had its fill within the window.</summary>
    public bool TryTake(long accountId, DateTimeOffset now)
    {
        lock (gate)
        {
            DropOlderThan(now - StoreReceipts.RateWindow);
            if (!issued.TryGetValue(accountId, out var times))
                issued[accountId] = times = new();

            if (times.Count >= StoreReceipts.MostInWindow)
                return false;

            times.Enqueue(now);
            return true;
        }
    }

    private void DropOlderThan(DateTimeOffset oldest)
    {
        foreach (var (account, times) in issued.ToList())
        {
            while (times.TryPeek(out var first) && first < oldest)
                times.Dequeue();

            if (times.Count == 0)
                issued.Remove(account);
        }
    }
}
