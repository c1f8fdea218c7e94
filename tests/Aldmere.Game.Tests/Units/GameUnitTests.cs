namespace Aldmere.Tests.Units;

public sealed class GameUnitTests : SceneTest
{
    [Fact]
    public void A_timed_function_is_lengthened_never_shortened_and_ends_a_frame_after_removal()
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        unit.AddFunction(eTRIGGER_FUNCTION_TYPE.STUN, 3);
        // The shorter stun leaves the 3 s in place, while the 5 s one below replaces it: the
        // longer time wins and the two are not summed.
        unit.AddFunction(eTRIGGER_FUNCTION_TYPE.STUN, 2);
        Assert.Equal(3, unit.FunctionDic[eTRIGGER_FUNCTION_TYPE.STUN].Time);
        unit.AddFunction(eTRIGGER_FUNCTION_TYPE.STUN, 5);
        Assert.Equal(5, unit.FunctionDic[eTRIGGER_FUNCTION_TYPE.STUN].Time);

        unit.AddFunction(eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK, 10);
        // Removal only takes hold at the next update, so the function is still listed until a
        // frame has run. The stun beside it must survive that pass.
        unit.RemoveFunction(eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK);
        Assert.True(unit.IsContainFunction(eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK));
        Frames(1);
        Assert.False(unit.IsContainFunction(eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK));
        Assert.True(unit.IsContainFunction(eTRIGGER_FUNCTION_TYPE.STUN));
    }

    [Fact]
    public void A_stun_runs_out_by_the_engine_clock()
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        unit.AddFunction(eTRIGGER_FUNCTION_TYPE.STUN, 0.5f);
        EngineLoop.Run(seconds: 0.4f);
        Assert.True(unit.IsContainFunction(eTRIGGER_FUNCTION_TYPE.STUN));
        // The total is now about 0.6 s against a stun of 0.5 s; the check before it was at 0.4 s.
        EngineLoop.Run(seconds: 0.2f);
        Assert.False(unit.IsContainFunction(eTRIGGER_FUNCTION_TYPE.STUN));
    }

    [Fact]
    public void Flag_holders_stack_and_an_absent_holder_changes_nothing()
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        // The flag is held by name and stays up while any holder remains. Releasing a name that
        // holds nothing must not use up another's hold, as a plain counter would.
        unit.SetInvincible(true, "InvincibleEvent");
        unit.SetInvincible(true, "AniEvent");
        unit.SetInvincible(false, "Nobody");
        Assert.True(unit.IsInvincible.Value);
        unit.SetInvincible(false, "InvincibleEvent");
        Assert.True(unit.IsInvincible.Value);
        Assert.False(unit.CanAttack());
        unit.SetInvincible(false, "AniEvent");
        Assert.False(unit.IsInvincible.Value);
        Assert.True(unit.CanAttack());
    }

    [Fact]
    public void The_highest_rim_request_shows_and_the_last_off_request_gives_the_fallback()
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        var skin = new RecordingSkin();
        unit.Skin = skin;
        // Both entries name the power property, so the outline property must be absent from what
        // the skin shows at the end.
        string[] power = [GameUnit.RimShaderInfo.RimPowerName, GameUnit.RimShaderInfo.RimPowerName];

        unit.SetRimShader(new(true, GameUnit.RimType.Hit, Color32.White, 1, 0, power));
        // TargetHover outranks Hit, so its power of 2 is shown while the hit request waits in the
        // list.
        unit.SetRimShader(new(true, GameUnit.RimType.TargetHover, Color32.White, 2, 0, power));
        Assert.Equal(2f, skin.Shown[GameUnit.RimShaderInfo.RimPowerName]);

        // A second request of a type already listed is ignored: the power stays 2 and does not
        // become 9.
        unit.SetRimShader(new(true, GameUnit.RimType.TargetHover, Color32.White, 9, 0, power));
        Assert.Equal(2f, unit.RimList[0].InfoDict[GameUnit.RimShaderInfo.RimPowerName]);

        // Switching the hover rim off uncovers the waiting hit rim with its power of 1. The 7 sent
        // with the off request is not used, because another rim is still listed.
        unit.SetRimShader(new(false, GameUnit.RimType.TargetHover, Color32.White, 7, 0, power));
        Assert.Equal(1f, skin.Shown[GameUnit.RimShaderInfo.RimPowerName]);

        // With no rim left to fall back on, the values of this last off request are themselves
        // shown.
        unit.SetRimShader(new(false, GameUnit.RimType.Hit, Color32.White, 0.25f, 0, power));
        Assert.Empty(unit.RimList);
        Assert.Equal(0.25f, skin.Shown[GameUnit.RimShaderInfo.RimPowerName]);
        Assert.False(skin.Shown.ContainsKey(GameUnit.RimShaderInfo.OutlineName));
    }

    [Fact]
    public void A_timed_rim_request_calls_back_once_and_stays_listed()
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        var calls = 0;
        // The 0.1 s timer only triggers the callback. It does not take the rim off, so the caller
        // has to send an off request, and the callback must not repeat during the remaining 0.4 s.
        unit.SetRimShader(new(true, GameUnit.RimType.Hit, 0.1f, () => calls++, Color32.White, 1, 0));
        EngineLoop.Run(seconds: 0.5f);
        Assert.Equal(1, calls);
        Assert.Single(unit.RimList);
    }

    [Fact]
    public void Events_enter_at_the_next_update_hear_messages_newest_first_and_leave_once()
    {
        // The log is static and outlives a test, so it is emptied before use; entries from another
        // test would break the exact sequences below.
        LoggingEvent.Log.Clear();
        var unit = TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        var first = unit.AddEvent(typeof(LoggingEvent), "first")!;
        Assert.Same(unit, first.Owner);
        // Until the next update the event waits in the queue: it has its owner already, but counts
        // as next and not as contained.
        Assert.False(unit.IsContainEvent(typeof(LoggingEvent)));
        Assert.True(unit.IsNextEvent(typeof(LoggingEvent)));
        Frames(1);
        Assert.True(unit.IsContainEvent(typeof(LoggingEvent)));
        unit.AddEvent(typeof(LoggingEvent), "second");
        Frames(1);

        var message = new GameObject("Message").AddComponent<EventMessage>();
        message.Msg = "Hit";
        unit.OnEvent(message, autoRemove: false);
        // Both events enter in the order they were added, but the message reaches the second
        // before the first. The control state hears it as well.
        Assert.Equal(["enter", "enter", "second:Hit", "first:Hit"], LoggingEvent.Log);
        Assert.Equal(["Hit"], ((Standing)unit.GetCurrentCtrlState()!).Heard);

        LoggingEvent.Log.Clear();
        first.Remove();
        // The second call comes before the update that carries out the removal, and must not cause
        // a second exit.
        first.Remove();
        Frames(1);
        Assert.Equal(["exit"], LoggingEvent.Log);
    }

    [Fact]
    public void A_restarted_event_replaces_the_running_one()
    {
        LoggingEvent.Log.Clear();
        var unit = TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        unit.AddEvent(typeof(LoggingEvent), "old");
        Frames(1);
        unit.RemoveAddEvent(typeof(LoggingEvent), "new");
        Frames(1);
        // The old event exits before the new one enters, so an exit that clears shared state
        // cannot undo what the new event has set up.
        Assert.Equal(["enter", "exit", "enter"], LoggingEvent.Log);
        Assert.Equal("new", unit.GetCurrentEvent<LoggingEvent>()!.GetParam<string>(0));
    }

    [Fact]
    public void A_time_scale_holds_for_one_frame()
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        unit.SetTimeScale(0.5f);
        // The scale applies at once to the unit's own delta time, and has to be set again each
        // frame to last, since one update puts it back to 1.
        Assert.Equal(Time.DeltaTime * 0.5f, unit.DeltaTime());
        Frames(1);
        Assert.Equal(1, unit.GetTimeScale());
    }

    [Fact]
    public void A_position_offset_is_undone_every_frame_so_the_unit_never_drifts()
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Monster, new Vector3(1, 0, 1));
        // An offset of 2 left in place would put z at 3, and one added on each of the three frames
        // would put it at 7.
        unit.SetPositionOffset(new Vector3(0, 0, 2));
        Frames(3);
        Assert.Equal(new Vector3(1, 0, 1), unit.GetPosition());
    }

    [Fact]
    public void Geometry_keeps_a_zero_turn_and_tells_beside_from_behind()
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        unit.SetRotation(90f);
        // A zero vector has no direction to face, so the earlier turn of 90 degrees is kept.
        unit.SetRotation(Vector3.Zero);
        Assert.Equal(90, unit.GetEulerRotation().Y, 3);

        var pivot = TestUnit.Spawn("2", GameUnitType.Monster, Vector3.Zero);
        // This unit stands at exactly 90 degrees to the pivot's facing, the border case that
        // includeRightNext decides.
        var beside = TestUnit.Spawn("3", GameUnitType.Monster, new Vector3(2, 0, 0));
        Assert.False(GameUnit.IsBehind(beside, pivot, includeRightNext: false));
        Assert.True(GameUnit.IsBehind(beside, pivot, includeRightNext: true));
        // Distance ignores height: √(3² + 4²) = 5, whatever the 7 in y.
        Assert.Equal(5, pivot.GetDistance(new Vector3(3, 7, 4)), 4);
        Assert.Equal(90, pivot.GetBetweenAngle(new Vector3(2, 0, 0)), 3);
    }

    [Fact]
    public void Layers_come_back_with_the_children_that_had_their_own()
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        // The gauge has a layer of its own before the origin layer is set, so it keeps it, while
        // the body takes the unit's.
        var gauge = new GameObject("Gauge", unit.Transform) { Layer = GameConf.layer_Ui1 };
        var body = new GameObject("Body", unit.Transform);
        unit.SetOriginLayer(GameConf.layer_Monster);
        Assert.Equal(GameConf.layer_Ui1, gauge.Layer);
        Assert.Equal(GameConf.layer_Monster, body.Layer);

        // A temporary change covers the gauge too, so restoring has to give each object its own
        // former layer rather than one layer to the whole tree.
        unit.ChangeLayer(GameConf.layer_Death);
        Assert.Equal(GameConf.layer_Death, gauge.Layer);
        unit.RestoreLayer();
        Assert.Equal(GameConf.layer_Monster, unit.GameObject.Layer);
        Assert.Equal(GameConf.layer_Ui1, gauge.Layer);
        Assert.Same(body.Transform, unit.FindTransform("Body"));
    }

    [Theory]
    [InlineData("InventoryAvatar", 0)]
    [InlineData("", 0)]
    [InlineData("7", 1)]
    public void Preview_and_cached_units_get_no_display(string id, int huds)
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        var status = new RecordingStatus { ID = id };
        // The id under test goes on the status, not on the spawned unit, whose id stays 1: InitHUD
        // decides by the status.
        unit.Status = status;
        unit.InitHUD();
        Assert.Equal(huds, status.HudsMade);
    }
}
