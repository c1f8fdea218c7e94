using AldNet.Scuffles;

namespace Aldmere;

/// <summary>
/// The scuffle, the free-for-all of up to ten heroes: the season as last received, the tickets, the rewards, the last
/// result and, during a match, its room and the heroes on the field.
/// </summary>
public sealed class ScufflesData
{
    /// <summary>The one row of the scuffle table.</summary>
    public const int TableId = 1;

    private const string RemainTextFormat = @"mm\:ss";

    public ScufflesInfoData? TableScuffles { get; private set; }

    public RecvScufflesData RecvData { get; } = new();

    public RecvScufflesTicketData RecvTicketData { get; } = new();

    public RecvScufflesRewardData RecvRewardData { get; } = new();

    public RecvScufflesResultData RecvResultData { get; } = new();

    public int RoomID { get; set; }

    /// <summary>The heroes of the room while it loads.</summary>
    public List<ProposerInfo> MemberLoadingInfoList { get; set; } = [];

    public Vector3 AvatarStartPos { get; set; }

    /// <summary>The heroes of the match, the player's own among them.</summary>
    public List<PlayerUnit> UnitList { get; private set; } = [];

    public int KillCount { get; set; }

    public bool IsStartBattle { get; set; }

    /// <summary>When the server lets the player ask to enter again.</summary>
    public DateTime ReqEnterAvailableTime { get; set; } = DateTime.UnixEpoch;

    public static ScufflesInfoData? TableRow => ScufflesInfoDataManager.Instance.Get(TableId);

    public ScufflesInfoData? GetScufflesData => TableScuffles ??= TableRow;

    public bool CanEnter => ServerTime.UtcNow >= ReqEnterAvailableTime;

    public string ReqEnterAvailableTimeRemainText
    {
        get
        {
            var remain = ReqEnterAvailableTime - ServerTime.UtcNow;
            return remain.TotalMilliseconds > 0 ? remain.ToString(RemainTextFormat) : "";
        }
    }

    public void UpdateReqEnterAvailableTime(long remainTime) =>
        ReqEnterAvailableTime = ServerTime.AddMillisecondsOnServerTime(remainTime);

    /// <summary>Clears the field for a new match, forgetting the other heroes of the last one.</summary>
    public void Init()
    {
        AvatarStartPos = Vector3.Zero;
        foreach (var status in UnitList.Where(IsOther).Select(unit => unit.Status))
        {
            if (status is not null)
                Forget(status.GetID());
        }

        UnitList = [];
        KillCount = 0;
        IsStartBattle = false;
    }

    public List<PlayerUnit> GetEnemyUnitList() => [.. UnitList.Where(unit => IsOther(unit) && !unit.IsDied())];

    public void AddUnit(PlayerUnit? unit)
    {
        if (unit is not null && !UnitList.Contains(unit))
            UnitList.Add(unit);
    }

    /// <summary>Forgets a hero who left; its entry stays in the list, where a destroyed unit counts as absent.</summary>
    public void RemoveUnit(long heroIndex)
    {
        if (heroIndex == VData.Instance.UserData.HeroIndex || UnitList.Count == 0)
            return;

        var unit = UnitList.FirstOrDefault(unit => IsOther(unit) && unit.Status?.GetID() == heroIndex);
        if (unit is not null)
            Forget(heroIndex);
    }

    /// <summary>Lets the heroes' animations run on real time once the match has loaded.</summary>
    public void RefreshUnitsAnimator()
    {
        foreach (var unit in UnitList.Where(unit => EngineObject.Exists(unit)))
            unit.SetAnimator(true);
    }

    /// <summary>The next living opponent after the one watched now, in list order; the player's own hero when none.</summary>
    public PlayerUnit? GetBystander(PlayerUnit? curBystander)
    {
        var avatar = GameUnitManager.Instance.Avatar;
        if (UnitList.Count == 0)
            return avatar;

        var living = GetEnemyUnitList();
        if (living.Count == 0)
            return avatar;

        var next = curBystander is null ? 0 : living.IndexOf(curBystander) + 1;
        return living[next < living.Count ? next : 0];
    }

    private static bool IsOther(PlayerUnit unit) => EngineObject.Exists(unit) && !unit.IsAvatar;

    private static void Forget(long id)
    {
        VData.Instance.ActorMng.RemoveActor(id);
        GameUnitManager.Instance.Remove(id);
    }
}
