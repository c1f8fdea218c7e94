namespace Aldmere.LocalServer.Tests;

public sealed partial class WorldBossTests
{
    public static TheoryData<string> ClockMoveNames() => ClockMoves.Names();

    /// <summary>
    /// A run started under a clock that stood that far ahead of the server's now, as one set back, or ahead and back,
    /// leaves it: the first report counts it as started then, and its hits count for the run's time from there only.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClockMoveNames))]
    public void ARunStartedUnderAMovedClockEndsWithinItsTimeFromNow(string move)
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = StrongPlayer(server, "device-boss-clock-run", out var heroId);
        EnterAndStart(player);
        var (skill, hit) = OwnHit(heroId);
        MoveRunBy(ClockMoves.Named[move].Duration());

        Assert.Equal(ResultCode.NOT_EXISTS.Key, player.CodeOf(Protocol.WORLD_BOSS_RANDOMBOX_GET, Claim(0)));
        server.Jump(WalkUp);
        Assert.True(DamageOf(player.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, Report(skill, hit))) > 0, "the hit missed");
        var playTime = TimeSpan.FromSeconds(BasisType.WORLD_BOSS_PLAY_TIME.GetInt()) + RunJudge.Latency;
        server.Jump(playTime - WalkUp + TimeSpan.FromSeconds(1));
        Assert.Equal(ResultCode.NOT_OPEN.Key, player.CodeOf(Protocol.WORLD_BOSS_ADD_DAMAGE, Report(skill, hit)));
    }

    /// <summary>
    /// A fever box taken under a clock that stood that far ahead: its window opens at the next report, raising the hit,
    /// and closes its time after that.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClockMoveNames))]
    public void AFeverTakenUnderAMovedClockComesAtOnceAndLastsItsTime(string move)
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = StrongPlayer(server, "device-boss-clock-fever", out var heroId);
        EnterAndStart(player);
        var (skill, hit) = OwnHit(heroId);
        var fever = FeverBox();
        server.Jump(WalkUp);
        OpenFeverWindow(fever);
        MoveFeverBy(ClockMoves.Named[move].Duration());

        var inFever = PartsOf(player.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, Report(skill, hit)));
        Assert.Equal(Expected(heroId, skill, hit, 0, isFever: true), inFever);
        server.Jump(TimeSpan.FromSeconds(fever.effect_time));
        var after = PartsOf(player.Ask(Protocol.WORLD_BOSS_ADD_DAMAGE, Report(skill, hit)));
        Assert.Equal(Expected(heroId, skill, hit, 1, isFever: false), after);
    }

    /// <summary>Leaves the hero's run as a start that much later on the clock leaves it.</summary>
    private void MoveRunBy(TimeSpan ahead) =>
        BesideTheServer.Write(
            data.Path,
            tx =>
                tx.Execute(
                    "UPDATE judged_runs SET started_at = started_at + $ahead WHERE token = $token",
                    ("$ahead", (long)ahead.TotalMilliseconds),
                    ("$token", TokenOf(tx))
                )
        );

    /// <summary>Leaves the run's fever as a box taken that much later on the clock leaves it.</summary>
    private void MoveFeverBy(TimeSpan ahead) =>
        BesideTheServer.Write(
            data.Path,
            tx =>
                tx.Execute(
                    """
                    UPDATE world_boss_runs SET fever_from = fever_from + $ahead, fever_until = fever_until + $ahead
                    WHERE token = $token
                    """,
                    ("$ahead", (long)ahead.TotalMilliseconds),
                    ("$token", TokenOf(tx))
                )
        );
}
