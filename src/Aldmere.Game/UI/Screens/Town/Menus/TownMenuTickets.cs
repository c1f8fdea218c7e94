namespace Aldmere;

// The top bar's counters of entry tickets, which show at once without counting.

/// <summary>Free entries left to the challenge tower today.</summary>
public sealed class TownMenuChallengePoint : TownMainMenu1
{
    public override long? Count =>
        VData.IsValid()
            ? VData.Instance.ChallengeTower.nRemainFreeEntrances
                + PeriodBuffManager.Instance.GetChallengeTowerFreeCount()
            : null;

    public override void OnReflash() => SetCount(Count);
}

/// <summary>Bought challenge-tower tickets.</summary>
public sealed class TownMenuChallengeTowerTicket : TownMainMenu1
{
    public override long? Count => VData.IsValid() ? VData.Instance.ChallengeTower.owningPaidTicketCount : null;

    public override void OnReflash() => SetCount(Count);
}

/// <summary>Daily-dungeon tickets.</summary>
public sealed class TownMenuDailyDungeonTicket : TownMainMenu1
{
    public override long? Count => VData.IsValid() ? VData.Instance.DailyDungeon.TicketCount : null;

    public override void OnReflash() => SetCount(Count);
}

/// <summary>Entries left to the guild dungeon.</summary>
public sealed class TownMenuGDungeonEnterPoint : TownMainMenu1
{
    public override long? Count => VData.IsValid() ? VData.Instance.GuildDungeon.GDungeonList?.EntranceCount : null;

    public override void OnReflash() => SetCount(Count);
}

/// <summary>Bought world-boss tickets; none until the world boss has told them.</summary>
public sealed class TownMenuWorldBossTicket : TownMainMenu1
{
    public override long? Count => VData.IsValid() ? VData.Instance.WorldBoss.RecvData.MyInfo?.paidTicketCount : null;

    public override void OnReflash() => SetCount(Count);
}
