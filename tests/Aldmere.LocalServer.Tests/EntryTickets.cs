namespace Aldmere.LocalServer.Tests;

/// <summary>The shop's entry tickets of the built tables, bought as a player buys them.</summary>
internal static class EntryTickets
{
    public const int TowerTicket = 821;
    public const int DailyTicket = 822;
    public const int BossTicket = 823;

    /// <summary>Where the update block tells the rubies and each kind's tickets held.</summary>
    public const string RubiesKey = "2";
    public const string TowerKey = "9";
    public const string DailyKey = "10";
    public const string BossKey = "11";

    /// <summary>Buys one ticket from the shop; gives the tickets of its kind held after, as the update tells them.</summary>
    public static int Buy(TownPlayer player, int shop, string key)
    {
        var bought = ShopTests.Buy(player, shop, 1);
        Assert.Equal(ResultCode.SUCCESS.Key, bought.GetInt(Response.ResultCodeKey));
        return bought.GetSFSObject(Response.CharacterUpdateKey)!.GetInt(key);
    }

    /// <summary>An entry paid by a ticket: the update tells the tickets left and no rubies taken.</summary>
    public static void AssertPaidByTicket(ISFSObject entry, string key, int left)
    {
        var update = entry.GetSFSObject(Response.CharacterUpdateKey)!;
        Assert.False(update.ContainsKey(RubiesKey), "an entry with a ticket held cost rubies");
        Assert.Equal(left, update.GetInt(key));
    }
}
