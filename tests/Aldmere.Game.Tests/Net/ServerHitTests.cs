/*
 * Spawns units on a UnitFloor, passes server messages to the static NetworkManager handlers, and
 * steps frames until the effect can be read from the unit. Units are found by the number they were
 * spawned under, which the messages carry as index or as a numbered key. Hits and health notices
 * give the resulting health as an absolute value. The bundle test needs no unit: it checks only
 * how Dispatch splits a bundle among the handlers of a chain.
 */
using Aldmere.Tests.Units;

namespace Aldmere.Tests.Net;

/// <summary>What the client does with the server's hits and the room bundles that carry them.</summary>
public sealed class ServerHitTests : SceneTest
{
    private readonly UnitFloor floor = new();

    public override void Dispose()
    {
        // The floor goes before the scene that its units stand in.
        floor.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A negative damage stands for healing, and hpAfter is the health that the unit must end with.
    /// </summary>
    private static CHitBoxTarget Target(long unit, int damage, int hpAfter) =>
        new()
        {
            index = unit,
            damageNormal = damage,
            currentHP = hpAfter,
            reaction_type = eTRIGGER_REACTION_TYPE.LIGHT,
        };

    [Fact]
    public void A_hit_box_leaves_each_named_unit_with_the_health_the_server_gives_and_heals_a_negative_blow()
    {
        var struck = UnitFloor.Spawn("5", GameUnitType.Player, Vector3.Zero, hp: 100);
        var healed = UnitFloor.Spawn("6", GameUnitType.Player, new Vector3(2, 0, 0), hp: 100);
        healed.Status!.SetHp(40);
        Frames(3);

        // Unit 5 goes from 100 to 70 and unit 6 from 40 to 65. No unit 99 was spawned, so its
        // target has to be passed over without upsetting the others.
        NetworkManager.SetHitBox(
            null,
            [Target(5, 30, 70), Target(6, -25, 65), Target(99, 10, 0)],
            1,
            GameLogType.None,
            ServerTime.UtcNow
        );

        Assert.Equal(70, struck.Status!.CurHp);
        Assert.Equal(65, healed.Status.CurHp);
    }

    /// <summary>
    /// The own hero, walked by this client, slides to where the server's knock-back put it, however far the row says
    /// in its own hundredths, and stands there at once when the blow stuns it, or meets an armour that only this client
    /// saw, instead of sliding it; the room measures the next step from there.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_knock_back_slides_the_own_hero_to_the_servers_place_for_it_stunned_armoured_or_not(
        bool isStunned,
        bool isArmoured
    )
    {
        // Two units along z agree with the row's knock_back_distance of 200 hundredths.
        var pushed = new Vector3(0, 0, 2);
        var own = UnitFloor.Spawn("5", GameUnitType.Player, Vector3.Zero, hp: 100);
        own.IsSuperArmor.Push("clip", isArmoured);
        Frames(3);
        var row = new SkillHitDataData
        {
            id = 1,
            knock_back_distance = 200,
            trigger_reaction_type = (int)eTRIGGER_REACTION_TYPE.KNOCK_BACK,
        };
        var knock = Target(5, 10, 90);
        knock.reaction_type = eTRIGGER_REACTION_TYPE.KNOCK_BACK;
        knock.position = pushed;
        knock.stun = isStunned;

        NetworkManager.SetHitBox(row, [knock], 1, GameLogType.None, ServerTime.UtcNow);
        // Sixty frames leave time for a slide to finish, so the check is on the final place.
        Frames(60);

        Assert.False(own.IsNetwork());
        Assert.True(
            Vector3.Distance(own.GetPosition(), pushed) < 0.1f,
            $"the knocked hero stands at {own.GetPosition()}, not at the server's {pushed}"
        );
    }

    [Fact]
    public void A_bundle_hands_its_messages_on_in_stored_order_and_passes_over_keys_it_does_not_know()
    {
        // The chain lists the hit before the move while the bundle stores the move first, so the
        // expected order can come only from the bundle.
        List<string> heard = [];
        (Protocol, Action<Response>)[] chain =
        [
            (Protocol.NOTI_SkillHitBox, response => heard.Add($"hit {response.GetInt("1")}")),
            (Protocol.NOTI_HeroMove, response => heard.Add($"move {response.GetInt("1")} {response.isSuccess}")),
        ];
        var bundle = new WireObject();
        // Each key holds an array, and every element reaches its handler as a Response of its own,
        // counted as a success though it carries no result code.
        bundle.PutSFSArray(
            Protocol.NOTI_HeroMove.Key,
            WireArray.Of([new WireObject { ["1"] = 1 }, new WireObject { ["1"] = 2 }])
        );
        // No entry of the chain has this key, so its value 3 must not be heard.
        bundle.PutSFSArray("999", WireArray.Of([new WireObject { ["1"] = 3 }]));
        bundle.PutSFSArray(Protocol.NOTI_SkillHitBox.Key, WireArray.Of([new WireObject { ["1"] = 4 }]));

        NetworkManager.Dispatch(new Response(bundle), chain);

        Assert.Equal(["move 1 True", "move 2 True", "hit 4"], heard);
    }

    [Fact]
    public void A_stun_ends_only_for_a_stunned_unit_and_health_notices_set_health()
    {
        var unit = UnitFloor.Spawn("7", GameUnitType.Player, Vector3.Zero, hp: 100);
        Frames(3);
        // Remembered because the unit was never stunned: the stun-off notice below must leave it
        // in this same state.
        var standing = unit.GetCurrentCtrlState()!.GetType();

        NetworkManager.ReceiveStunOff(new Response(new WireObject { ["1"] = 7 }));
        // Key 3 is the new health itself, not an amount to add: 100 becomes 55.
        NetworkManager.ReceiveHpRegen(new Response(new WireObject { ["1"] = 7, ["3"] = 55 }));
        Frames(1);

        Assert.Equal(standing, unit.GetCurrentCtrlState()!.GetType());
        Assert.Equal(55, unit.Status!.CurHp);
    }

    [Fact]
    public void A_hide_notice_hides_a_unit_for_its_milliseconds_and_a_show_notice_shows_it_at_once()
    {
        var unit = UnitFloor.Spawn("8", GameUnitType.Player, Vector3.Zero, hp: 100);
        Frames(3);
        // Key 2 names the unit, key 3 says hide or show, and key 4 is the time in milliseconds.
        WireObject Hide(bool hide)
        {
            var notice = new WireObject { ["2"] = 8, ["4"] = 2500 };
            notice.PutBool("3", hide);
            return notice;
        }

        NetworkManager.ReceiveHide(new Response(Hide(true)));
        Frames(1);
        Assert.True(unit.IsHide);
        // 2.6 seconds just passes the 2500 milliseconds, so the unit reappears without a show
        // notice.
        EngineLoop.Run(seconds: 2.6f);
        Assert.False(unit.IsHide);

        NetworkManager.ReceiveHide(new Response(Hide(true)));
        Frames(1);
        // The show notice carries 2500 as well, but the unit must be visible after a single frame.
        NetworkManager.ReceiveHide(new Response(Hide(false)));
        Frames(1);
        Assert.False(unit.IsHide);
    }
}
