using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The season ranking of one class that the character screen shows: the heroes of that class on this server that have
/// earned stars in the story, most stars first, then the higher level, then the older hero; and the asking account's
/// own hero of the class, with its place or, when it has none yet, unranked.
/// </summary>
public static class ClassSeasonRanking
{
    /// <summary>How many heroes the board lists.</summary>
    public const int BoardSize = RankingKinds.BoardSize;

    /// <summary>The place of a hero that is not on the board.</summary>
    public const long Unranked = RankingKinds.Unranked;

    private const string ClassKey = "1";
    private const string OwnKey = "1";
    private const string BoardKey = "2";

    public static void Answer(CommandContext context)
    {
        var heroClass = (eREQUIREMENT_CLASS)context.Parameters.GetInt(ClassKey);
        var board = Board(context.Data, heroClass);
        context.Reply(
            new()
            {
                [OwnKey] = Own(context.Data, context.Session.AccountId, heroClass, board),
                [BoardKey] = board.ToWire(),
            }
        );
    }

    /// <summary>The listed heroes of the class in their order, each with its place from 1.</summary>
    public static List<RankDataPacket_Character> Board(SqliteTransaction data, eREQUIREMENT_CLASS heroClass) =>
        RankingKinds.CharacterBoard(data, eRANK_TAB_TYPE.SEASON_CLASS, heroClass);

    // The account's hero of the class as the board places it; a hero off the board, or no hero, is unranked.
    private static RankDataPacket_Character Own(
        SqliteTransaction data,
        long accountId,
        eREQUIREMENT_CLASS heroClass,
        List<RankDataPacket_Character> board
    )
    {
        var hero = Heroes.Of(data, accountId).FirstOrDefault(hero => hero.ClassId == heroClass);
        if (hero is null)
            return new RankDataPacket_Character
            {
                uid = (int)accountId,
                class_id = (int)heroClass,
                rank = Unranked,
            };

        return board.FirstOrDefault(row => row.cid == hero.Id)
            ?? new RankDataPacket_Character
            {
                uid = (int)accountId,
                cid = hero.Id,
                name = hero.Name,
                level = hero.Level,
                class_id = (int)heroClass,
                rank = Unranked,
            };
    }
}
