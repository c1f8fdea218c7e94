namespace Aldmere.Tools;

// What other contents borrow of the story: the rows of a chapter's monsters and the music of its place.
public sealed partial class Episodes
{
    public const int KindsOfMinion = 4;

    /// <summary>A chapter's monster of one kind, 0 to 3, from the rows that the story makes for that chapter.</summary>
    public static int MinionRow(int episodeNumber, int chapter, int kind) =>
        MinionOf(All[episodeNumber - 1], chapter, kind % KindsOfMinion);

    /// <summary>An episode's boss of the middle (false) or of its end (true).</summary>
    public static int BossRow(int episodeNumber, bool isLast) =>
        isLast ? BossOf(All[episodeNumber - 1], LastBossChapter) : BossOf(All[episodeNumber - 1], MiddleBossChapter);

    public static int MusicOf(int episodeNumber) => All[episodeNumber - 1].Music;
}
