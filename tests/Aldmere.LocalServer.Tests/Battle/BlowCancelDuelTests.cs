using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A duel between two people over the wire, on the game's own rows but with the host's first blow given a second hit:
/// the host strikes, and breaks into the blow with its first skill once the blow has struck. The other player hears the
/// blow's first hit and the skill, and never the blow's second hit.
/// </summary>
public sealed class BlowCancelDuelTests : BuiltTablesTest
{
    private const int Ranked = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME;
    private const int ComboType = 0;
    private const int SkillType = 1;
    private const eREQUIREMENT_CLASS HostClass = eREQUIREMENT_CLASS.SWORDMAN;

    /// <summary>How long after the blow's first hit its second comes, in hundredths: within the blow's clip.</summary>
    private const int SecondHitLater = 30;

    /// <summary>How far both walk towards each other from their places, in units, so that the blow reaches.</summary>
    private const float Approach = 3;

    private const float StepLength = 0.3f;
    private const double StepSeconds = 0.1;

    private readonly ServerFixture server;
    private readonly Socket control;
    private readonly TownPlayer host;
    private readonly TownPlayer guest;

    public BlowCancelDuelTests()
    {
        server = new ServerFixture(stepped: new ManualClock());
        control = ClockOrders.Connect(server.Host);
        host = new TownPlayer(server.Address, "device-blow-host");
        guest = new TownPlayer(server.Address, "device-blow-guest");
    }

    public override void Dispose()
    {
        guest.Dispose();
        host.Dispose();
        control.Dispose();
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_skill_that_breaks_into_a_blow_after_its_first_hit_leaves_its_second_hit_unstruck()
    {
        var blow = GiveTheFirstBlowASecondHit();
        var hostHero = host.EnterTown("Arvel", HostClass);
        guest.EnterTown("Brisen", eREQUIREMENT_CLASS.MAGICIAN);
        var facing = Fight();
        var firstHit = blow.hit_Data[0].hitDataMakeTime;

        host.Raw.Send(Protocol.REQUEST_PVP1_SKILL_USE, Use(ComboType, facing));
        Wait((firstHit + (SecondHitLater / 2)) * 0.01);
        host.Raw.Send(Protocol.REQUEST_PVP1_SKILL_USE, Use(SkillType, facing));
        Wait(2);

        var answers = Bundled(host, Protocol.NOTI_PVP_RoomHeroes, Protocol.REQUEST_PVP1_SKILL_USE).ToList();
        Assert.Equal(2, answers.Count);
        Assert.All(answers, answer => Assert.False(answer.ContainsKey(Response.ResultCodeKey), "a swing was refused"));
        var blowHits = Bundled(guest, Protocol.NOTI_PVP_RoomHitBoxes, Protocol.NOTI_SkillHitBox)
            .Where(box => box.GetInt("1") == hostHero && box.GetInt("2") == blow.hit_Data[0].hitDataIndex)
            .ToList();
        var hit = Assert.Single(blowHits);
        Assert.NotEmpty(hit.GetSFSArray("3")!.Objects());
    }

    /// <summary>The host's first blow, at every level, strikes its hit once more a little later in its clip.</summary>
    private static SkillActiveData GiveTheFirstBlowASecondHit()
    {
        var blows = SkillActiveDataManager
            .Instance.EntireItems.Where(row =>
                row.requirement_class == HostClass && SkillManager.GetSkillNumFromTable(row) == SkillNum.Attack1
            )
            .ToList();
        Assert.NotEmpty(blows);
        foreach (var row in blows)
        {
            var first = row.hit_Data[0];
            Assert.DoesNotContain(row.hit_Data.Skip(1), hit => hit.hitDataMakeTime > 0);
            var second = new SkillHitDataGroup(first.hitDataMakeTime + SecondHitLater, first.hitDataIndex);
            Assert.True(second.hitDataMakeTime < AniDataDataManager.Instance.Get(row.ani_codename)!.ani_time);
            row.hit_Data = [first, second];
        }

        return blows[0];
    }

    /// <summary>Pairs the two, joins, loads, waits out the count and walks them up to each other; gives the host's yaw.</summary>
    private float Fight()
    {
        var ranked = new WireObject { ["1"] = Ranked };
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, ranked));
        Assert.Equal(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, ranked));
        Wait(0.1);
        var starts = new[] { host, guest }.Select(Enter).ToList();
        Wait(3.1);
        var toGuest = MathF.Sign(starts[1].Z - starts[0].Z);
        for (var step = 1; step * StepLength <= Approach; step++)
        {
            var way = new Vector3(0, 0, toGuest * step * StepLength);
            Step(host, starts[0] + way, step);
            Step(guest, starts[1] - way, step);
            Wait(StepSeconds);
        }

        return toGuest > 0 ? 0 : 180;
    }

    /// <summary>Joins the room it was matched to and ends its loading; gives where it stands.</summary>
    private static Vector3 Enter(TownPlayer player)
    {
        var matched = player.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).Single();
        var join = new WireObject
        {
            ["1"] = matched.GetInt("1"),
            ["2"] = matched.GetUtfString("3"),
            ["3"] = matched.GetInt("6"),
            ["4"] = Ranked,
        };
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, join));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END));
        var members = player.Received(Protocol.RECEIVE_PVP1_ROOM_JOIN).Last();
        return new Vector3(members.GetFloat("4"), members.GetFloat("5"), members.GetFloat("6"));
    }

    private static void Step(TownPlayer player, Vector3 at, int count)
    {
        var step = new WireObject();
        step.PutFloatArray("1", RoomStep.ToArray(at));
        step.PutFloatArray("2", RoomStep.ToArray(at));
        step.PutFloatArray("3", [0, 0, 1]);
        step.PutFloatArray("4", [0, 0, 0]);
        step.PutBool("5", true);
        step.PutInt("i", count);
        player.Raw.Send(Protocol.REQUEST_PVP1_HERO_MOVE, step);
    }

    private static WireObject Use(int type, float yaw)
    {
        var use = new WireObject { ["1"] = type, ["2"] = 0 };
        use.PutFloatArray("3", [0, yaw, 0]);
        return use;
    }

    private void Wait(double seconds)
    {
        ClockOrders.Give(control, $"step {TimeSpan.FromSeconds(seconds).Ticks}");
        host.Raw.Pump();
        guest.Raw.Pump();
    }

    private static IEnumerable<ISFSObject> Bundled(TownPlayer to, Protocol bundle, Protocol command) =>
        to.Received(bundle).SelectMany(message => message.GetSFSArray(command.Key)?.Objects() ?? []);
}
