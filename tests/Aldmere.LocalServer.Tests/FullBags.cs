using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A hero's bag filled beside the server, and what a full bag leaves behind: the places it holds, as the server and
/// the bag's screen count them, and the owed mails that keep what it could not take.
/// </summary>
internal static class FullBags
{
    /// <summary>Fills the hero's bag with pieces of gear until only the places asked for stay free; gives its size.</summary>
    public static int Fill(string dataFolder, int hero, int free = 0)
    {
        var capacity = 0;
        BesideTheServer.Write(
            dataFolder,
            tx =>
            {
                var found = Heroes.Find(tx, hero)!;
                capacity = HeroBag.CapacityOf(tx, found, eINVENTORY.INVEN_ITEM);
                var weapon = StartingKit.WeaponOf(found.ClassId);
                for (var held = HeroBag.ItemsInBag(tx, found); held < capacity - free; held++)
                    tx.Execute(
                        "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($hero, $item, 1, $bag)",
                        ("$hero", hero),
                        ("$item", weapon),
                        ("$bag", HeroPurse.InBag)
                    );
            }
        );
        return capacity;
    }

    /// <summary>Puts a stack of the item with that count in the hero's bag, beside the server.</summary>
    public static void PutStack(SqliteTransaction write, int hero, int item, long count) =>
        write.Execute(
            "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($hero, $item, $count, $bag)",
            ("$hero", hero),
            ("$item", item),
            ("$count", count),
            ("$bag", HeroPurse.InBag)
        );

    /// <summary>The tables' first stackable miscellany, which a new hero does not hold.</summary>
    public static int Miscellany() =>
        ItemInfoDataManager
            .Instance.EntireItems.First(item => item.main_Type == eITEM_MAIN_TYPE.ETC && item.stack_Bool)
            .index;

    /// <summary>The places of the item bag that the hero's stacks take, by the server's count.</summary>
    public static int StacksOf(string dataFolder, int hero)
    {
        var stacks = 0;
        BesideTheServer.Write(dataFolder, tx => stacks = HeroBag.ItemsInBag(tx, Heroes.Find(tx, hero)!));
        return stacks;
    }

    /// <summary>The hero's mails that keep what a full bag could not take: each mail, item and count.</summary>
    public static List<(int Mail, int Item, int Count)> KeptMails(string dataFolder, int hero)
    {
        List<(int, int, int)> mails = [];
        BesideTheServer.Write(
            dataFolder,
            tx =>
                mails = tx.Rows(
                    """
                    SELECT id, reward_value, reward_count FROM mails
                    WHERE hero = $hero AND title = $title AND id IN (SELECT mail FROM owed_mails)
                    """,
                    row => (row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)),
                    ("$hero", hero),
                    ("$title", HeroPurse.BagFullTitle)
                )
        );
        return mails;
    }
}
