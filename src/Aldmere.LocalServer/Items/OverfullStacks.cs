using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Stacks of a save that count past what a stack carries to the game, as an older server let them grow or an edit
/// made them: the hero list, the bag and the hero would not load with one. At start each comes down to
/// <see cref="HeroPurse.MostInStack"/>, and what was above waits in an owed mail, as what a full stack cannot take
/// does; a mail carries no more than a stack either, and the server's log says what of a larger stack no mail kept.
/// </summary>
public static class OverfullStacks
{
    /// <summary>Brings every stack within its field, and gives how many it brought down.</summary>
    public static int Mend(SqliteTransaction data, ServerLog log)
    {
        var overfull = data.Rows(
            "SELECT unique_id, hero, item_id, count FROM hero_items WHERE count > $most",
            row => (Id: row.GetInt64(0), Hero: row.GetInt32(1), Item: row.GetInt32(2), Count: row.GetInt64(3)),
            ("$most", HeroPurse.MostInStack)
        );
        foreach (var stack in overfull)
        {
            data.Execute(
                "UPDATE hero_items SET count = $most WHERE unique_id = $id",
                ("$most", HeroPurse.MostInStack),
                ("$id", stack.Id)
            );
            var above = stack.Count - HeroPurse.MostInStack;
            var mailed = HeroPurse.AtMostAStack(above);
            if (Heroes.Find(data, stack.Hero) is { } hero)
                HeroPurse.MailWhatDidNotFit(data, hero, stack.Item, mailed);

            log.Write(Told(stack.Id, stack.Count, mailed, above - mailed));
        }

        return overfull.Count;
    }

    private static string Told(long id, long count, int mailed, long unkept)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"Stack {id} counted {count}, past the most a stack holds; {mailed} of it wait in an owed mail."
        );
        return unkept == 0
            ? line
            : line + string.Create(CultureInfo.InvariantCulture, $" {unkept} more fit in no mail and are not kept.");
    }
}
