namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>The first page of the duel's ranking, of this week or the last, as the duel lobby asks for it.</summary>
internal static class DuelRanking
{
    private const int RankedMode = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME;

    public static List<Ranked> Of(TownPlayer player, bool lastWeek) =>
        [
            .. player
                .Ask(
                    Protocol.REQUEST_PvpRankingList,
                    new()
                    {
                        ["1"] = 1,
                        ["2"] = (byte)(lastWeek ? 1 : 0),
                        ["3"] = RankedMode,
                    }
                )
                .GetSFSArray("a")!
                .Objects()
                .Select(row => new Ranked(
                    row.GetInt("2"),
                    row.GetUtfString("4"),
                    row.GetLong("5"),
                    row.GetInt("8"),
                    row.GetInt("9")
                )),
        ];
}

/// <summary>A row of the duel's ranking: the hero, its name, its week's score, its wins and its losses.</summary>
internal readonly record struct Ranked(int Cid, string? Name, long Score, int Wins, int Losses);
