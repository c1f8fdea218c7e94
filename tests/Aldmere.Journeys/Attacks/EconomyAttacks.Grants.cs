using Aldmere.LocalServer;

namespace Aldmere.Journeys;

/// <summary>Grants that once answered success while they paid nothing or lost what they carried.</summary>
internal static partial class EconomyAttacks
{
    private const int CurrencyTree = 1;
    private static readonly TimeSpan GrownBeforeHarvest = TimeSpan.FromMinutes(1);

    /// <summary>
    /// A gold tree harvested before a whole unit of its growth once answered success, paid nothing and started its
    /// growth again.
    /// </summary>
    private static void EarlyHarvest(Visitor victim)
    {
        victim.CodeOf(Protocol.REQUEST_GET_CONNECT_INFO);
        var planted = DateTimeOffset.UtcNow.Subtract(GrownBeforeHarvest).ToUnixTimeMilliseconds();
        var account = $"(SELECT account FROM heroes WHERE id = {victim.Hero})";
        Write(data =>
            data.Execute($"UPDATE account_rewards SET currency_tree_since = {planted} WHERE account = {account}")
        );
        var gold = GoldOf(victim.Hero);

        var code = victim.CodeOf(Protocol.REQUEST_GET_TREE_REWARD, new() { ["1"] = CurrencyTree });

        if (code != ResultCode.REWARD_FAIL.Key)
            throw new InvalidOperationException($"an early harvest was answered {code}");

        var since = Count($"SELECT currency_tree_since FROM account_rewards WHERE account = {account}");
        if (GoldOf(victim.Hero) != gold || since != planted)
            throw new InvalidOperationException(
                $"an early harvest left gold {GoldOf(victim.Hero)} and growth from {since}"
            );
    }
}
