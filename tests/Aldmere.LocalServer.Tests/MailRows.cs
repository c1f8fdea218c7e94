using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>The constants and rows that the mail tests need, and mails put straight into a server's database.</summary>
internal static class MailRows
{
    public const int LifeDays = 7;
    public const int LastRoute = 20;

    /// <summary>Loads the mails' lifetimes, and the other constants that a test adds beside them.</summary>
    public static void LoadLife(params object[][] others)
    {
        object[][] constants =
        [
            .. Enumerable
                .Range(0, LastRoute + 1)
                .Select(route =>
                    new object[] { BasisType.MailLifeTime.Key, route, (int)DataUnit.Integer, $"{LifeDays}" }
                ),
            .. others,
        ];
        BasisDetailDataManager.Instance.ClearData();
        BasisDetailDataManager.Instance.LoadData(TableFile.Write(constants));
        BasisDetailDataManager.Instance.Initialize();
    }

    /// <summary>Sends mails beside a running server, as another feature's handler would in its own transaction.</summary>
    public static List<int> Send(string dataFolder, int heroId, DateTimeOffset now, params Letter[] letters)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(dataFolder, Database.FileName)}");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        var ids = letters.Select(letter => MailBox.Send(transaction, heroId, letter, now)).ToList();
        transaction.Commit();
        return ids;
    }

    public static Letter Gold(int amount) =>
        Letter.OfGoods(eMAIL_ROUTE_TYPE.EVENT, "Gold", new RewardData((byte)eREWARD_TYPE.GOLD, 0, amount, 0));

    public static Letter Item(int itemId) =>
        Letter.OfGoods(eMAIL_ROUTE_TYPE.EVENT, "Gear", new RewardData((byte)eREWARD_TYPE.ITEM, itemId, 1, 0));
}
