/*
 * Checks how events placed on an animation clip act on a unit's state: hits, armour and
 * invincibility windows, effects and completion. Scene tests add events through the current state,
 * switch state with a ChangeStateEvent and run EngineLoop past the event times. The remaining
 * tests need no unit and check the helpers for element effects and for the packed string that
 * carries an event's fields. Clips are looked up per unit in AniClipDic, and events must be on the
 * clip before it plays.
 */
namespace Aldmere.Tests.Units;

public sealed class ClipEventTests : SceneTest
{
    private readonly UnitFloor floor = new();

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    private static AnimationClip ClipOf(CharUnit unit, estateCode code) => unit.AniClipDic[code];

    /// <summary>
    /// The true forces the change even if the code is already playing. The change is not read back
    /// at once: callers run frames before they look at the new state.
    /// </summary>
    private static void Play(CharUnit unit, estateCode code) =>
        unit.AddEvent(typeof(ChangeStateEvent), typeof(CharUnitState_Command), code, true, 0f);

    [Fact]
    public void A_hit_fires_at_its_time_and_a_window_opens_and_closes_with_the_clip()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Player, Vector3.Zero);
        Frames(3);
        var clip = ClipOf(unit, estateCode.ATTACK1);
        var state = unit.GetCurrentState()!;
        var hit = AniClipAddEvent.addOnAniEvent(0.4f, "evt_Hit", estateCode.ATTACK1, "", 2, false, 0, 0);
        state.AddClipEvent(AnimEvent.onHit, clip, hit);
        // Adding the same event again must leave a single one on the clip, or one swing would hit
        // twice.
        state.AddClipEvent(AnimEvent.onHit, clip, hit);
        Assert.Single(clip.Events, held => held.FunctionName == "evt_Hit");
        string[] windows = ["evt_SuperArmorStart", "evt_SuperArmorEnd"];
        state.AddClipEvent(AnimEvent.onSuperArmorStart, clip, AniClipAddEvent.addOnAniEvent(0.2f, windows[0], 0));
        state.AddClipEvent(AnimEvent.onSuperArmorEnd, clip, AniClipAddEvent.addOnAniEvent(0.6f, windows[1], 0));

        Play(unit, estateCode.ATTACK1);
        Frames(2);
        var attack = unit.GetCurrentState()!;
        Assert.Equal(estateCode.ATTACK1, attack.GetStateName());
        // The clock passes about 0.3, 0.45 and 0.65. That is inside the armour window of 0.2 to
        // 0.6 but before the hit at 0.4, then after the hit, then after the window.
        EngineLoop.Run(seconds: 0.3f);
        Assert.False(attack.IsHit);
        Assert.True(attack.IsAniSuperArmor);
        EngineLoop.Run(seconds: 0.15f);
        Assert.True(attack.IsHit);
        Assert.False(unit.IsContainEvent(typeof(OnHitEvent)));
        EngineLoop.Run(seconds: 0.2f);
        Assert.False(attack.IsAniSuperArmor);
    }

    [Fact]
    public void Completion_waits_for_a_play_through_and_never_comes_to_a_checked_loop()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Player, Vector3.Zero);
        Frames(3);
        var idle = unit.GetCurrentState()!;
        Assert.Equal(estateCode.IDLE, idle.GetStateName());
        // With false, a looping clip counts as complete once it has played through; with true, a
        // loop never completes, however long it runs. The attack does not loop, so true still
        // reports its end.
        Assert.False(idle.IsCompletedAnim(false));
        EngineLoop.Run(seconds: 1.1f);
        Assert.True(idle.IsCompletedAnim(false));
        Assert.False(idle.IsCompletedAnim(true));

        Play(unit, estateCode.ATTACK1);
        Frames(2);
        var attack = unit.GetCurrentState()!;
        Assert.False(attack.IsCompletedAnim(true));
        EngineLoop.Run(seconds: 1.05f);
        Assert.True(attack.IsCompletedAnim(true));
    }

    [Fact]
    public void Repeating_the_playing_code_without_force_keeps_the_play()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Player, Vector3.Zero);
        Frames(3);
        var idle = unit.GetCurrentState()!;
        // Sent directly because Play would force the change. The same state object afterwards
        // shows that the idle was not restarted.
        unit.AddEvent(typeof(ChangeStateEvent), typeof(CharUnitState_Command), estateCode.IDLE, false, 0f);
        Frames(2);
        Assert.Same(idle, unit.GetCurrentState());
    }

    [Fact]
    public void A_clip_invincibility_ends_with_its_state()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Player, Vector3.Zero);
        Frames(3);
        var clip = ClipOf(unit, estateCode.ATTACK1);
        var state = unit.GetCurrentState()!;
        // Only a start event is added, with no end event, so leaving the attack state is what must
        // bring the layer back from Evade to Player.
        state.AddClipEvent(
            AnimEvent.onNotCollisionStart,
            clip,
            AniClipAddEvent.addOnAniEvent(0.1f, "evt_NotCollisonStart", 0)
        );
        Play(unit, estateCode.ATTACK1);
        EngineLoop.Run(seconds: 0.3f);
        Assert.Equal(GameConf.layer_Evade, unit.GameObject.Layer);
        Play(unit, estateCode.IDLE);
        Frames(3);
        Assert.Equal(GameConf.layer_Player, unit.GameObject.Layer);
    }

    [Fact]
    public void A_step_past_the_move_target_lands_on_it()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Player, Vector3.Zero);
        Frames(3);
        var state = unit.GetCurrentState()!;
        unit.SetMoveTarget(new Vector3(0.5f, 0, 0));
        // The argument and the result are steps, not places. With the target 0.5 away, a step of 2
        // is cut to 0.5 and a step of 0.2 passes whole; standing on the target, the step left is
        // zero.
        Assert.Equal(new Vector3(0.5f, 0, 0), state.SmoothMoveTarget(new Vector3(2, 0, 0)));
        Assert.Equal(new Vector3(0.2f, 0, 0), state.SmoothMoveTarget(new Vector3(0.2f, 0, 0)));
        unit.SetPosition(new Vector3(0.5f, 0, 0));
        Assert.Equal(Vector3.Zero, state.SmoothMoveTarget(new Vector3(2, 0, 0)));
    }

    [Theory]
    [InlineData(eELEMENT.FIRE, 12)]
    [InlineData(eELEMENT.WIND, 0)]
    [InlineData(eELEMENT.NONE, 11)]
    public void An_effect_follows_the_weapon_s_element_without_falling_back(eELEMENT element, int expected)
    {
        // 11 is the code for no element and 12 the one for fire. Wind has 0 here and must stay 0
        // instead of borrowing 11; a default record gives 0 too.
        var record = new FxList(11, false, 12, 0, 0, 0);
        Assert.Equal(expected, CharUnitState.GetWeaponElementFxCode(record, element));
        Assert.Equal(0, CharUnitState.GetWeaponElementFxCode(default, element));
    }

    [Fact]
    public void Effects_with_a_row_and_a_path_go_on_the_clip_at_their_start()
    {
        // Three effects are offered: 21 has a row and a path, 22 a row with an empty path, and 23
        // no row. Only 21 reaches the clip, its start of 30 read as 0.3 seconds.
        floor.FxRows((21, 30, "Fx/Spark"), (22, 10, ""));
        var unit = UnitFloor.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        Frames(3);
        var clip = ClipOf(unit, estateCode.ATTACK1);
        FxList[] effects = [new(21, true, 0, 0, 0, 0), new(22, false, 0, 0, 0, 0), new(23, false, 0, 0, 0, 0)];
        unit.GetCurrentState()!.SetFxEffect(clip, effects, estateCode.ATTACK1);
        var fx = Assert.Single(clip.Events, held => held.FunctionName == "evt_FxStart");
        Assert.Equal(0.3f, fx.Time, 4);
        Assert.Equal(21, fx.IntParameter);
    }

    [Fact]
    public void A_state_coded_event_packs_its_fields_and_a_plain_one_reads_as_missing()
    {
        // The packed order is flag, table name, index, state code, text, parted by bars. Here the
        // flag is 0, the table and text are empty, the index is 2 and the code is 510.
        var hit = AniClipAddEvent.addOnAniEvent(0.4f, "evt_Hit", (estateCode)510, "", 2);
        Assert.Equal("0||2|510|", hit.StringParameter);
        var packed = new AniClipEventData(hit);
        Assert.Equal(((estateCode)510, 2, "", false, ""), Fields(packed));

        // The cast to int picks the overload that packs no string. The code then lies in ParamInt,
        // and the packed fields read as their missing values: NONE, -1, false and empty.
        var end = AniClipAddEvent.addOnAniEvent(1.2f, "evt_AniEnd", (int)estateCode.ATTACK1);
        var plain = new AniClipEventData(end);
        Assert.Equal((estateCode.NONE, -1, "", false, ""), Fields(plain));
        Assert.Equal((int)estateCode.ATTACK1, plain.ParamInt);
    }

    [Theory]
    [InlineData("", -1, false, "")]
    [InlineData("2|Hits", -1, true, "")]
    [InlineData("1|Hits|7", 7, true, "")]
    [InlineData("0|Hits|3|510|shout", 3, false, "shout")]
    public void Packed_fields_are_read_one_by_one(string packed, int index, bool flag, string text)
    {
        // Missing fields give -1, false or empty text. The flag is true for 2 as well as 1, and in
        // the last row the 3 is the index while 510, the state code, is skipped on the way to the
        // text.
        Assert.Equal(index, AniClipEventData.GetIndex(packed));
        Assert.Equal(flag, AniClipEventData.GetBoolParam(packed));
        Assert.Equal(text, AniClipEventData.GetStringParam(packed));
        // The empty string is the only row this short, and so the only one without a table name.
        Assert.Equal(packed.Length > 2 ? "Hits" : "", AniClipEventData.GetTableName(packed));
    }

    private static (estateCode, int, string, bool, string) Fields(AniClipEventData data) =>
        (data.StateCode, data.Index, data.TableName, data.ParamBool, data.ParamString);
}
