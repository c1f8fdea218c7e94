using AldNet;

namespace Aldmere;

/// <summary>The world-boss season as the server last sent it: the player's own record and the ranking.</summary>
public sealed class RecvWorldBossData
{
    /// <summary>How long a received season is fresh enough not to ask again.</summary>
    public const float RecvCooltime = 10.0f;

    /// <summary>The player's own record, kept in one object that each reply overwrites.</summary>
    public CWorldBossHeroInfo? MyInfo { get; private set; }

    public List<CWorldBossRankInfo>? RankList { get; private set; }

    /// <summary>The own record, made empty when none has arrived yet.</summary>
    public CWorldBossHeroInfo OwnInfo() => MyInfo ??= new CWorldBossHeroInfo();

    public float RecvTime { get; private set; }

    public bool IsRecvData => MyInfo is not null && RankList is not null;

    public bool IsRecvTime => !IsRecvData || SecondsSinceReceipt >= RecvCooltime;

    public int RemainSeasonEndSec => MyInfo is null ? 0 : MyInfo.remainSecond - WholeSecondsSinceReceipt;

    public int RemainSeasonOpenSec => IsRecvData ? MyInfo!.openSecond - WholeSecondsSinceReceipt : 0;

    public bool IsSeasonOff => MyInfo is null || RemainSeasonEndSec < 1;

    private float SecondsSinceReceipt => Time.RealtimeSinceStartup - RecvTime;

    private int WholeSecondsSinceReceipt => (int)SecondsSinceReceipt;

    public void Init(CWorldBossHeroInfo myInfo, List<CWorldBossRankInfo> rankList)
    {
        MyInfo ??= new();
        MyInfo.DeepCopy(myInfo);
        RankList = rankList;
        RecvTime = Time.RealtimeSinceStartup;
        if (VData.IsValid() && VData.Instance.WorldBoss is { } worldBoss)
            worldBoss.CurrentBossNo = myInfo.seasonBossNum;
    }
}
