using System.Globalization;
using Aldmere.Tests.Units;

namespace Aldmere.Tests;

/// <summary>
/// What a scuffle tells once its fight is over: a fallen player's result that comes again, as the end told it and the
/// player then asked for it, and a killing blow that comes late. Each is taken at once, and left for no later
/// scuffle, whose fight would otherwise end or lose a hero as it loads.
/// </summary>
public sealed class ScufflesResultTests : SceneTest
{
    private const int Total = 10;
    private const int StruckHero = 5;
    private readonly UnitFloor floor = new();

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    private static GameStateManager Game => GameStateManager.Instance;

    [Fact]
    public void AResultThatComesAfterTheFightWaitsForNoSceneOfTheNext()
    {
        Game.SetNextState(typeof(AfterTheFight));
        Frames(1);

        var told = NetworkManager.Instance.ReceiveNotiScufflesResult(Result());

        Assert.True(told.IsCompleted, "the repeated result waits for a scuffle's scene");
        Assert.Equal(Total, VData.Instance.Scuffles.RecvResultData.TotalPoint);
    }

    [Fact]
    public void A_killing_blow_that_comes_after_the_fight_is_dealt_at_once()
    {
        var struck = UnitFloor.Spawn(
            StruckHero.ToString(CultureInfo.InvariantCulture),
            GameUnitType.Player,
            Vector3.Zero,
            hp: 100
        );
        Game.SetNextState(typeof(AfterTheFight));
        Frames(3);
        var blow = new CHitBoxTarget
        {
            index = StruckHero,
            damageNormal = 100,
            currentHP = 0,
            reaction_type = eTRIGGER_REACTION_TYPE.LIGHT,
        };

        var dealt = NetworkManager.DelayHitBoxScuffles(null, [blow], 1, GameLogType.Scuffles, ServerTime.UtcNow);

        Assert.True(dealt.IsCompleted, "the late killing blow waits for a scuffle's scene");
        Assert.Equal(0, struck.Status!.CurHp);
    }

    private static Response Result()
    {
        var result = new WireObject
        {
            ["2"] = Total,
            ["3"] = 0,
            ["4"] = Total,
        };
        result.PutBool("1", false);
        return new Response(result);
    }

    /// <summary>Where the player stands once a fight's result is shown, or the town after it.</summary>
    private sealed class AfterTheFight : GameState_Base;
}
