using AldNet.Scuffles;

namespace Aldmere;

/// <summary>The scuffle season's ranking and the player's own row, as the server last sent them.</summary>
public sealed class RecvScufflesData
{
    /// <summary>How long a received ranking is fresh enough not to ask again.</summary>
    public const float RecvCooltime = 10.0f;

    public const int RankListCount = 50;

    public MyRecord? MyInfo { get; private set; }

    public List<Record>? RankList { get; private set; }

    /// <summary>The seconds left in the season when the ranking came.</summary>
    public int RecvRemainSeasonSec { get; private set; }

    public float RecvTime { get; private set; }

    public bool IsRecvData => MyInfo is not null && RankList is not null;

    public bool IsRecvTime => !IsRecvData || Time.RealtimeSinceStartup - RecvTime >= RecvCooltime;

    public int RemainSeasonEndSec => IsRecvData ? RecvRemainSeasonSec - (int)(Time.RealtimeSinceStartup - RecvTime) : 0;

    public void Init(MyRecord myInfo, List<Record> rankList, int remainSeasonSec)
    {
        MyInfo = myInfo;
        RankList = rankList;
        RecvRemainSeasonSec = remainSeasonSec;
        RecvTime = Time.RealtimeSinceStartup;
    }

    /// <summary>The best fifty by wins; sorts the ranking itself on the way.</summary>
    public List<Record> GetWinRankList() => TopOf(CompareWinRank, record => record.win_count);

    /// <summary>The best fifty by kills; sorts the ranking itself on the way.</summary>
    public List<Record> GetKillRankList() => TopOf(CompareKillRank, record => record.kill_count);

    public static int CompareWinRank(Record a, Record b) => Compare(a, b, a.win_count, b.win_count);

    public static int CompareKillRank(Record a, Record b) => Compare(a, b, a.kill_count, b.kill_count);

    private List<Record> TopOf(Comparison<Record> order, Func<Record, int> score)
    {
        List<Record> result = [];
        if (RankList is null)
            return result;

        RankList.Sort(order);
        result.AddRange(RankList.Take(RankListCount).Where(record => score(record) > 0));
        return result;
    }

    private static int Compare(Record a, Record b, int aScore, int bScore)
    {
        var byScore = bScore.CompareTo(aScore);
        if (byScore != 0)
            return byScore;

        var byPoint = b.point.CompareTo(a.point);
        return byPoint != 0 ? byPoint : a.hero_index.CompareTo(b.hero_index);
    }
}
