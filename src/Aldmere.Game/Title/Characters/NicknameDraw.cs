namespace Aldmere;

/// <summary>Draws a suggested hero name from the nickname rows of a language.</summary>
public static class NicknameDraw
{
    // Redraws before the draw gives up on chance and takes the first clean row in table order.
    private const int MaxDraws = 16;

    /// <summary>The nickname rows of the language that suggestions use.</summary>
    public static List<RandomNicknameData> RowsOf(eLANGUAGE_TYPE language) =>
        RandomNicknameDataManager.Instance.Get(language) ?? [];

    /// <summary>A name from the rows, never the last of two or more; empty when no row can be given.</summary>
    /// <param name="skipBanned">Redraws while the name holds a banned word.</param>
    public static string Draw(IReadOnlyList<RandomNicknameData> rows, bool skipBanned, Random random)
    {
        // The last row is never drawn, as the list has always been read; a list of one row gives that row.
        var drawable = Math.Max(1, rows.Count - 1);
        if (rows.Count == 0)
            return "";

        for (var draw = 0; draw < MaxDraws; draw++)
        {
            var name = rows[random.Next(drawable)].Nickname;
            if (!skipBanned || !IsBanned(name))
                return name;
        }

        return rows.Take(drawable).Select(row => row.Nickname).FirstOrDefault(name => !IsBanned(name)) ?? "";
    }

    /// <summary>The same, with a generator of its own, seeded from the game's clock.</summary>
    public static string Draw(IReadOnlyList<RandomNicknameData> rows, bool skipBanned) =>
        Draw(rows, skipBanned, new Random(RandomGenerator.GetRandomNumber(0, int.MaxValue - 1)));

    private static bool IsBanned(string name) => DataManagerHelper.IsBanned(name, eTEXT_BAN_TYPE.NAME);
}
