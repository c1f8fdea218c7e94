/*
 * Runs a two-hero battle room on a clock the test moves by hand and checks what the room decides
 * and what it tells each member. A test may first edit the shared skill rows, then Fight brings
 * the room to its running state, calls such as Step, UseSkill and Drink put requests to it, and
 * After moves time on so that hits, buffs and traps fall due. Results are read in two ways: from
 * the heroes' own state, and from the messages the floor has kept, where Of gives whole messages
 * and Bundled gives one command's entries from inside a bundle. Messages pile up over a test, so
 * order and counts span the fight so far, and time has to pass before an answer can be looked for.
 */
namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>A battle room judges what its members ask and decides every hit itself.</summary>
public sealed class BattleRoomTests : IDisposable
{
    /// <summary>
    /// The slot types sent as the first number of a skill request; the overdrive is asked for as a
    /// plain 3 in the tests below.
    /// </summary>
    private const int SkillType = 1;
    private const int ComboType = 0;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets a fresh floor
    /// and room, and Dispose ends them.
    /// </summary>
    private readonly DuelFloor floor = new();

    public void Dispose() => floor.Dispose();

    private BattleRoom Room => floor.Room;

    /// <summary>
    /// Gives the same place twice and marks the step as a stop, so that the distance from the
    /// hero's last place is what gets judged. The count comes back as "i" in the move notice, which
    /// lets a test match echoes to steps.
    /// </summary>
    private static RoomStep StepTo(Vector3 at, int count = 1) =>
        new(at, at, Vector3.UnitZ, Vector3.Zero, Stop: true, count);

    [Fact]
    public void The_count_runs_three_to_nought_a_second_apart_and_the_clock_is_told_only_from_nought()
    {
        Room.Loaded(floor.Host);
        // Advance takes a moment on the clock, while After takes seconds from now. With one member
        // loaded, no amount of waiting starts the count.
        Room.Advance(DuelFloor.Start + TimeSpan.FromSeconds(1.5));
        Assert.Equal(RoomPhase.Loading, Room.Phase);
        Assert.Empty(floor.Of(floor.Host, Protocol.RECEIVE_PVP_START_SYNC));

        Room.Loaded(floor.Guest);
        // The count starts at the second member's loading: 3 at once, 2 after one second, 1 after
        // two. At 2.5 seconds nought is still half a second away, so no play time may have been
        // told.
        floor.After(2.5);
        Assert.Equal([3, 2, 1], floor.Of(floor.Host, Protocol.RECEIVE_PVP_START_SYNC).Select(sync => sync.GetInt("1")));
        Assert.Empty(floor.Of(floor.Host, Protocol.RECEIVE_PLAY_TIME_SYNC));

        // This reaches three seconds, the moment of nought: the phase turns to Running and the
        // clock is told at its full 180.
        floor.After(0.5);
        Assert.Equal(RoomPhase.Running, Room.Phase);
        Assert.Equal([180], floor.Of(floor.Guest, Protocol.RECEIVE_PLAY_TIME_SYNC).Select(sync => sync.GetInt("1")));
        floor.After(180);
        Assert.Equal(1, floor.ClockEnds);
    }

    [Fact]
    public void A_step_within_the_heros_reach_goes_on_bit_for_bit_and_one_too_far_snaps_back_to_the_server()
    {
        floor.Fight();
        var near = new Vector3(0.1234567f, 0, 0.7654321f);
        // A step's reach grows with the time since the last one; half a second has to cover the
        // 0.78 units or so to the near place.
        floor.After(0.5);

        Assert.Equal(StepVerdict.Accepted, Room.Step(floor.Host, StepTo(near)));
        // No time has passed since the accepted step and this place is some 12 units off, so the
        // distance alone refuses it.
        Assert.Equal(StepVerdict.TooFar, Room.Step(floor.Host, StepTo(new Vector3(9, 0, 9), 2)));
        // Placing the guest by hand at 19.9 leaves a step of only 0.2 units, so that the refusal
        // can come from the edge of the floor and not from the distance.
        floor.Guest.Position = new Vector3(0, 0, 19.9f);
        Assert.Equal(StepVerdict.OutOfBounds, Room.Step(floor.Guest, StepTo(new Vector3(0, 0, 20.1f), 3)));
        floor.After(0.05);

        var echoes = floor.Bundled(floor.Guest, Protocol.NOTI_PVP_RoomHeroes, Protocol.NOTI_HeroMove).ToList();
        // Refused steps are echoed too, under their own counts, but with the place the server
        // holds. That is how a client is snapped back: echo 2 carries the near place and not (9,
        // 0, 9).
        Assert.Equal([1, 2, 3], echoes.Select(echo => echo.GetInt("i")));
        Assert.Equal(RoomStep.ToArray(floor.Guest.Position), echoes[2].GetFloatArray("3"));
        // Exact equality of the floats is meant here: any rounding or recalculation of an accepted
        // place on its way through the room would fail it.
        Assert.Equal(RoomStep.ToArray(near), echoes[0].GetFloatArray("3"));
        Assert.Equal(RoomStep.ToArray(near), echoes[1].GetFloatArray("3"));
        Assert.Equal(near, floor.Host.Position);
    }

    /// <summary>
    /// The wording of the first value matters: "twice" doubles the pace and "walk" picks the
    /// stricter check at the end, so renaming a case can change what it tests.
    /// </summary>
    [Theory]
    [InlineData("a standing hero's burst", 30, 0.0, 0.0)]
    [InlineData("a run at twice its speed", 24, 0.05, 0.0)]
    [InlineData("a walk at its speed over a laggy line", 40, 0.1, 0.12)]
    public void A_step_goes_no_farther_than_the_heros_speed_since_its_last_step_and_one_late_message(
        string what,
        int steps,
        double every,
        double lateEveryThird
    )
    {
        floor.Fight();
        floor.After(1);
        var start = floor.Host.Position;
        // A burst has no time between its steps, so speed times time would be nought; it asks for
        // one full allowance per step instead.
        var stride = every > 0 ? (float)(floor.Host.Speed * every) : BattleRoom.StepAllowance;
        var pace = what.Contains("twice", StringComparison.Ordinal) ? 2 * stride : stride;
        var sentAt = Room.Now;
        var refused = 0;
        for (var step = 1; step <= steps; step++)
        {
            // Steps 1, 4, 7 and so on come late. In the walk case step 1 arrives at 0.22 s and
            // step 2, due at 0.20 s, is judged at that same moment, since the clock is only ever
            // moved forward.
            var late = step % 3 == 1 ? lateEveryThird : 0;
            var arrives = sentAt + TimeSpan.FromSeconds((step * every) + late);
            if (arrives > Room.Now)
                Room.Advance(arrives);

            // Places are counted from the start and not from where the hero stands, so a client
            // that was refused keeps asking for its own line and falls farther outside its reach.
            var at = start + new Vector3(0, 0, pace * step);
            refused += Room.Step(floor.Host, new RoomStep(at, at, Vector3.UnitZ, Vector3.Zero, false, step)) switch
            {
                StepVerdict.Accepted => 0,
                _ => 1,
            };
        }

        var walked = (floor.Host.Position - start).Length();
        // Distance earned by time plus three allowances of slack. The burst earns nothing by time,
        // so of the 30 allowances it asks for it may get three at most.
        var most = (floor.Host.Speed * (float)(steps * every)) + (3 * BattleRoom.StepAllowance);
        // An honest walk must not lose a single step to lag. The other two cases may be refused as
        // often as needed, as long as the ground gained stays within the bound.
        if (what.Contains("walk", StringComparison.Ordinal))
            Assert.True(refused == 0, $"{what}: {refused} of {steps} steps were pulled back");
        else
            Assert.True(walked <= most, $"{what}: walked {walked:0.00} u, past the {most:0.00} its speed allows");
    }

    [Fact]
    public void A_hero_ahead_of_its_pace_that_stops_for_a_blow_walks_on_within_its_speed_since_its_last_step()
    {
        floor.Fight();
        floor.After(1);
        var hero = floor.Host;
        var count = 0;

        // Reports that came at once leave the hero as far ahead of its pace as it may be.
        var ahead = hero.Position;
        // The clock stands still here, so each accepted step adds to the hero's lead until one is
        // refused. The refused step uses up a count as well, and ahead keeps the last accepted
        // place.
        while (Room.Step(hero, StepTo(ahead + new Vector3(0, 0, 0.3f), ++count)) == StepVerdict.Accepted)
            ahead = hero.Position;

        // It swings for a moment, then walks on no faster than its speed since its last step.
        const double Swing = 0.45;
        floor.After(Swing);
        // Nine tenths of what the hero's present speed covers in 0.45 s, that is 0.405 times
        // SpeedNow: inside its pace, with a little room to spare.
        var walk = 0.9f * hero.SpeedNow * (float)Swing;
        var on = ahead + new Vector3(walk, 0, 0);
        Assert.Equal(StepVerdict.Accepted, Room.Step(hero, StepTo(on, ++count)));

        // A hero that stood stores no walk: the next step at once goes no farther than one late report allows.
        Assert.Equal(StepVerdict.TooFar, Room.Step(hero, StepTo(on + new Vector3(walk, 0, 0), ++count)));
    }

    [Fact]
    public void A_dead_or_stunned_hero_cannot_step_and_more_than_thirty_steps_a_second_are_dropped()
    {
        floor.Fight();
        // The stun ends a second from now and the clock does not move again in this test, so the
        // guest stays stunned for the later steps as well.
        floor.Guest.StunnedUntil = Room.Now + TimeSpan.FromSeconds(1);
        Assert.Equal(StepVerdict.Held, Room.Step(floor.Guest, StepTo(floor.Guest.Position)));

        floor.Host.TakeHp(floor.Host.MaxHp);
        Assert.Equal(StepVerdict.Held, Room.Step(floor.Host, StepTo(Vector3.Zero)));

        // One step more than a second may hold, all at one moment. The guest's stunned step above
        // fell in the same moment, so the last but one verdict is left unchecked and [..^2] covers
        // only those before it.
        var verdicts = Enumerable
            .Range(0, BattleRoom.MostStepsPerSecond + 1)
            .Select(count => Room.Step(floor.Guest, StepTo(floor.Guest.Position, count)))
            .ToList();
        Assert.Equal(StepVerdict.Dropped, verdicts[^1]);
        Assert.DoesNotContain(StepVerdict.Dropped, verdicts[..^2]);
    }

    /// <summary>
    /// Each row is judged after a first strike from slot 0 of SkillType has gone through. Only the
    /// first row asks for that same slot again; the others are refused for what their slot is or
    /// lacks.
    /// </summary>
    public static TheoryData<string, int, int, SkillUseResult> Refusals =>
        new()
        {
            { "a second strike within its cool time", SkillType, 0, SkillUseResult.VIOLATION_COOLTIME },
            { "a skill slot that holds no skill", SkillType, 1, SkillUseResult.INVALID_SKILL },
            { "a slot that does not exist", SkillType, 7, SkillUseResult.INVALID_TYPE },
            { "an overdrive before its gauge is full", 3, 0, SkillUseResult.INVALID_TYPE },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_skill_the_hero_may_not_use_now_is_refused_with_its_slot_and_the_heros_place(
        string what,
        int type,
        int index,
        SkillUseResult expected
    )
    {
        floor.Fight();
        // This must succeed, or the cool time row would have nothing to run into.
        var first = Room.UseSkill(floor.Host, SkillType, 0, Vector3.Zero);
        Assert.True(first == SkillUseResult.OK, $"{what}: {first}");

        Assert.True(expected == Room.UseSkill(floor.Host, type, index, Vector3.Zero), what);
        floor.After(0.05);

        var answers = floor.Bundled(floor.Host, Protocol.NOTI_PVP_RoomHeroes, Protocol.REQUEST_PVP1_SKILL_USE).ToList();
        // The accepted strike is answered in the same bundles, so the refusal is the last entry.
        // It repeats the slot asked for and adds the server's place for the hero.
        var refusal = answers[^1];
        Assert.Equal((int)expected, refusal.GetInt(Response.ResultCodeKey));
        Assert.Equal((type, index), (refusal.GetInt("t"), refusal.GetInt("i")));
        Assert.Equal(RoomStep.ToArray(floor.Host.Position), refusal.GetFloatArray("p"));
    }

    [Fact]
    public void A_skill_short_of_sp_or_of_a_dead_hero_is_refused_and_its_cool_time_runs_out()
    {
        floor.Fight();
        // One point short is refused, and the exact price just below is enough and leaves nought.
        floor.Host.Sp = DuelFloor.StrikeSp - 1;
        Assert.Equal(SkillUseResult.VIOLATION_SP, Room.UseSkill(floor.Host, SkillType, 0, Vector3.Zero));

        floor.Host.Sp = DuelFloor.StrikeSp;
        Assert.Equal(SkillUseResult.OK, Room.UseSkill(floor.Host, SkillType, 0, Vector3.Zero));
        Assert.Equal(0, floor.Host.Sp);
        // The table counts in hundredths of a second. The wait ends just when the cool time does,
        // so a strike at that very moment has to be allowed; the points are refilled first, as the
        // last strike spent them.
        floor.After(DuelFloor.StrikeCoolHundredths / 100.0);
        floor.Host.Sp = DuelFloor.StrikeSp;
        Assert.Equal(SkillUseResult.OK, Room.UseSkill(floor.Host, SkillType, 0, Vector3.Zero));

        floor.Guest.TakeHp(floor.Guest.MaxHp);
        Assert.Equal(SkillUseResult.INVALID_TYPE, Room.UseSkill(floor.Guest, ComboType, 0, Vector3.Zero));
    }

    [Fact]
    public void The_server_finds_who_a_hit_reaches_and_both_members_see_the_health_it_leaves()
    {
        floor.Fight();
        Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero);
        floor.After(0.2);

        // The damage is drawn, so a range is checked: from 95 hundredths of the attack, cut to a
        // whole number, up to the full attack.
        var taken = floor.Guest.MaxHp - floor.Guest.Hp;
        Assert.InRange(taken, (int)(DuelFloor.Attack * 0.95f), DuelFloor.Attack);
        foreach (var member in new[] { floor.Host, floor.Guest })
        {
            // Both members get one and the same result. In a box "3" lists those it reached, and
            // in each of these "2" is the hero's id and "8" the health it has left.
            var box = Assert.Single(floor.Bundled(member, Protocol.NOTI_PVP_RoomHitBoxes, Protocol.NOTI_SkillHitBox));
            var target = (ISFSObject)Assert.Single(box.GetSFSArray("3")!).Data!;
            Assert.Equal((floor.Guest.Id, floor.Guest.Hp), (target.GetInt("2"), target.GetInt("8")));
        }

        // Turned away, the same blow reaches nobody, whatever the client may show.
        Room.UseSkill(floor.Host, ComboType, 0, new Vector3(0, 180, 0));
        floor.After(0.2);
        Assert.Equal(floor.Guest.MaxHp - taken, floor.Guest.Hp);
        var missed = floor.Bundled(floor.Guest, Protocol.NOTI_PVP_RoomHitBoxes, Protocol.NOTI_SkillHitBox).Last();
        // A miss still sends its box, with an empty list of targets, so counting boxes does not
        // count hits.
        Assert.Empty(missed.GetSFSArray("3")!);
    }

    [Fact]
    public void The_last_hit_kills_once_and_the_mode_hears_who_fell_to_whom()
    {
        floor.Fight();
        // Leaves one point of health, so that whatever damage is drawn, the first blow kills.
        floor.Guest.TakeHp(floor.Guest.Hp - 1);
        Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero);
        floor.After(0.2);
        // The second strike comes from another slot and falls on a hero already dead; it must add
        // neither a death for the mode nor another notice.
        Room.UseSkill(floor.Host, SkillType, 0, Vector3.Zero);
        floor.After(0.2);

        Assert.Equal([(floor.Guest.Id, (int?)floor.Host.Id)], floor.Deaths);
        var death = Assert.Single(
            floor.Bundled(floor.Host, Protocol.NOTI_PVP_RoomHitBoxes, Protocol.RECEIVE_NOTI_Dead)
        );
        Assert.Equal((floor.Guest.Id, floor.Host.Id), (death.GetInt("1"), death.GetInt("2")));
    }

    [Fact]
    public void A_tick_tells_moves_then_skills_then_hits_and_a_room_of_one_number_draws_the_same_fight()
    {
        floor.Fight();
        Room.Step(floor.Host, StepTo(floor.Host.Position));
        Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero);
        floor.After(0.2);

        var heroes = floor.Of(floor.Host, Protocol.NOTI_PVP_RoomHeroes).First();
        // The order of the keys is the point here, not just their presence: the move comes before
        // the skill, and the gauge after both.
        Assert.Equal(
            [Protocol.NOTI_HeroMove.Key, Protocol.REQUEST_PVP1_SKILL_USE.Key, Protocol.NOTI_OverDriveSkillPoint.Key],
            heroes.GetKeys()
        );
        var commands = floor.Sent.Where(sent => sent.To == floor.Host.Id).Select(sent => sent.Command).ToList();
        // IndexOf finds the first message of each kind, so this compares the first heroes bundle
        // with the first hit box bundle.
        Assert.True(
            commands.IndexOf(Protocol.NOTI_PVP_RoomHeroes.Key) < commands.IndexOf(Protocol.NOTI_PVP_RoomHitBoxes.Key)
        );

        // A second floor is given the same requests at the same times. Equal health means that the
        // damage draw depends on nothing that differs between the two runs, such as the time of
        // day or an unseeded random source.
        using var again = new DuelFloor();
        again.Fight();
        again.Room.Step(again.Host, StepTo(again.Host.Position));
        again.Room.UseSkill(again.Host, ComboType, 0, Vector3.Zero);
        again.After(0.2);
        Assert.Equal(floor.Guest.Hp, again.Guest.Hp);
    }

    [Fact]
    public void A_potion_heals_the_servers_own_health_and_the_other_hears_it_but_a_fallen_hero_drinks_nothing()
    {
        floor.Fight();
        // The ability's value is in hundredths of a percent: 2500 is 25 percent, which is the
        // MaxHp / 4 expected below.
        var potion = new ItemInfoData { item_Main_Ability_Group = [new(eOPTION_LIST.heal_hp_percent, false, 2500)] };
        floor.Host.TakeHp(500);

        Room.Drink(floor.Host, potion);
        floor.After(0.05);
        Assert.Equal(floor.Host.MaxHp - 500 + (floor.Host.MaxHp / 4), floor.Host.Hp);
        var told = Assert.Single(floor.Bundled(floor.Guest, Protocol.NOTI_PVP_RoomHitBoxes, Protocol.NOTI_HPRegen));
        // The notice carries the health reached, not the amount healed.
        Assert.Equal((floor.Host.Id, floor.Host.Hp), (told.GetInt("1"), told.GetInt("3")));

        floor.Guest.TakeHp(floor.Guest.MaxHp);
        // CanDrink lets a caller ask beforehand, but Drink itself must also leave a fallen hero at
        // nought when it is called anyway.
        Assert.False(Room.CanDrink(floor.Guest));
        Room.Drink(floor.Guest, potion);
        Assert.Equal(0, floor.Guest.Hp);
    }

    [Fact]
    public void A_hit_box_tells_the_health_its_target_ends_the_tick_with_so_that_a_heal_after_it_is_not_undone()
    {
        // A client applies a hit box's health at its next update, after the health pushes of the same bundle: a box
        // that told the health of its own moment would undo a heal that came later in the tick.
        floor.Fight();
        var potion = new ItemInfoData { item_Main_Ability_Group = [new(eOPTION_LIST.heal_hp_percent, false, 2500)] };
        Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero);
        var hitMoment = Room.Now + TimeSpan.FromSeconds(0.1);
        // Booked after the skill and for 0.1 s, by when the blow has struck, so the heal follows
        // the hit. The other way round it would meet a full hero, and the guest would end the test
        // hurt.
        Room.Schedule.At(hitMoment, _ => Room.Drink(floor.Guest, potion));
        floor.After(0.2);

        var box = Assert.Single(floor.Bundled(floor.Host, Protocol.NOTI_PVP_RoomHitBoxes, Protocol.NOTI_SkillHitBox));
        var target = Assert.Single(box.GetSFSArray("3")!.Objects());
        var healed = Assert.Single(floor.Bundled(floor.Host, Protocol.NOTI_PVP_RoomHitBoxes, Protocol.NOTI_HPRegen));
        // The quarter healed is more than the blow took, and health stops at its maximum.
        Assert.Equal(floor.Guest.MaxHp, floor.Guest.Hp);
        // The box and the heal tell the same final health, so the order in which a client applies
        // them no longer matters.
        Assert.Equal((floor.Guest.Hp, floor.Guest.Hp), (target.GetInt("8"), healed.GetInt("3")));
        Assert.True(target.GetInt("3") > 0, "the blow's own damage is still told");
    }

    [Fact]
    public void A_buff_that_a_hit_starts_is_told_counts_in_the_targets_stats_and_its_end_is_told_when_its_seconds_are_over()
    {
        const int Guard = 50;
        var row = SkillHitDataDataManager.Instance.Get(DuelFloor.StrikeHit)!;
        // Points to the option loaded below under index 5, which says what the buff raises and by
        // how much. Both rows have to be in place before the blow lands.
        row.buff_ability_option = 5;
        row.buff_time = 2;
        row.buff_group = 9;
        OptionDataManager.Instance.LoadInEditor(
            new OptionData
            {
                index = 5,
                option_list = eOPTION_LIST.ability_defence_power,
                ability_Value = Guard,
            }
        );
        floor.Fight();
        Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero);
        floor.After(0.2);

        // A start travels in the hit box bundle, next to the hit that caused it, while an end
        // travels in the heroes bundle. Looking in the wrong one finds nothing.
        var started = Assert.Single(floor.Bundled(floor.Guest, Protocol.NOTI_PVP_RoomHitBoxes, Protocol.NOTI_BuffAdd));
        var buff = (ISFSObject)Assert.Single(started.GetSFSArray("1")!).Data!;
        Assert.Equal((floor.Guest.Id, DuelFloor.StrikeHit), (buff.GetInt("2"), buff.GetInt("3")));
        Assert.Equal(Guard, floor.Guest.Sheet.Passive(eOPTION_LIST.ability_defence_power));
        // The blow lands by 0.1 s and the buff runs for two seconds. At 1.7 s it must still hold;
        // the half second after that reaches 2.2 s, past its end.
        floor.After(1.5);
        Assert.Empty(floor.Bundled(floor.Guest, Protocol.NOTI_PVP_RoomHeroes, Protocol.NOTI_BuffDelete));

        floor.After(0.5);
        var ended = Assert.Single(floor.Bundled(floor.Guest, Protocol.NOTI_PVP_RoomHeroes, Protocol.NOTI_BuffDelete));
        Assert.Equal([DuelFloor.StrikeHit], ended.GetIntArray("3")!);
        Assert.Equal(0, floor.Guest.Sheet.Passive(eOPTION_LIST.ability_defence_power));
        // The option table is one static instance, so the entry would otherwise outlive this test.
        OptionDataManager.Instance.ClearData();
    }

    [Fact]
    public void A_buff_started_again_before_its_end_lasts_until_the_later_start_runs_out()
    {
        var row = SkillHitDataDataManager.Instance.Get(DuelFloor.StrikeHit)!;
        row.buff_ability_option = 5;
        row.buff_time = 2;
        row.buff_group = 9;
        OptionDataManager.Instance.LoadInEditor(
            new OptionData
            {
                index = 5,
                option_list = eOPTION_LIST.ability_defence_power,
                ability_Value = 50,
            }
        );
        floor.Fight();
        Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero);
        floor.After(1);
        Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero);
        // The first start would run out by 2.1 s and the second, from the blow begun at 1 s, by
        // 3.1 s. Now it is 2.5 s, so an end told here would be the first start's, left standing by
        // mistake.
        floor.After(1.5);

        Assert.Empty(floor.Bundled(floor.Guest, Protocol.NOTI_PVP_RoomHeroes, Protocol.NOTI_BuffDelete));
        Assert.Equal(50, floor.Guest.Sheet.Passive(eOPTION_LIST.ability_defence_power));
        floor.After(0.6);
        // Exactly one end is told for the two starts.
        Assert.Single(floor.Bundled(floor.Guest, Protocol.NOTI_PVP_RoomHeroes, Protocol.NOTI_BuffDelete));
        OptionDataManager.Instance.ClearData();
    }

    [Fact]
    public void Landed_blows_fill_the_gauge_up_to_full_and_only_a_full_gauge_starts_the_overdrive()
    {
        floor.Fight();
        floor.Guest.TakeHp(-floor.Guest.MaxHp);
        for (var blow = 0; blow < 3; blow++)
        {
            Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero);
            floor.After(0.2);
        }

        Assert.Equal(
            (DuelFloor.FullGauge, 3 * DuelFloor.GaugePerHitTaken),
            (floor.Host.OverdrivePoints, floor.Guest.OverdrivePoints)
        );
        var told = floor.Bundled(floor.Host, Protocol.NOTI_PVP_RoomHeroes, Protocol.NOTI_OverDriveSkillPoint);
        // A landed blow gives its striker 40 points, and the third is cut from 120 to the full
        // 100. Three hits taken do not fill the guest's gauge, which is why its overdrive is
        // refused next.
        Assert.Equal([40, 80, 100], told.Select(points => points.GetInt("1")));
        Assert.Equal(SkillUseResult.INVALID_TYPE, Room.UseSkill(floor.Guest, 3, 0, Vector3.Zero));
        Assert.Equal(SkillUseResult.OK, Room.UseSkill(floor.Host, 3, 0, Vector3.Zero));
        // Starting the overdrive spends the whole gauge.
        Assert.Equal(0, floor.Host.OverdrivePoints);
    }

    [Fact]
    public void A_blow_that_knocks_back_holds_its_target_in_its_damage_clip_and_a_light_one_does_not()
    {
        floor.Fight();
        // The guest stands on the positive Z side of the host, so it needs a yaw of 180 to strike
        // back, while the host strikes with no turn at all.
        var facingHost = new Vector3(0, 180, 0);
        Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero);
        floor.After(0.2);
        Assert.Equal(SkillUseResult.OK, Room.UseSkill(floor.Guest, ComboType, 0, facingHost));
        floor.After(0.3);

        // The row is changed in mid-fight, and the room has to read it anew for the next blow. The
        // first blow was light, so the guest could answer it at once.
        SkillHitDataDataManager.Instance.Get(DuelFloor.StrikeHit)!.trigger_reaction_type = (int)
            eTRIGGER_REACTION_TYPE.KNOCK_BACK;
        Assert.Equal(SkillUseResult.OK, Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero));
        floor.After(0.2);
        // A hero held by a flinch gets the same code as one whose skill is still cooling.
        Assert.Equal(SkillUseResult.VIOLATION_COOLTIME, Room.UseSkill(floor.Guest, ComboType, 0, facingHost));
        // Together with the 0.2 s above this is the flinch's length plus 0.05 s, counted from the
        // start of the host's swing.
        floor.After((DuelFloor.FlinchHundredths * 0.01) - 0.15);
        Assert.Equal(SkillUseResult.OK, Room.UseSkill(floor.Guest, ComboType, 0, facingHost));
    }

    /// <summary>
    /// A knock-back moves the hero on the server, and its client slides it to that place: once the flinch is over, the
    /// hero walks on from where the blow put it, with nothing of the push counted as its own walk.
    /// </summary>
    [Fact]
    public void A_knocked_back_hero_walks_on_from_where_the_blow_put_it()
    {
        var knock = SkillHitDataDataManager.Instance.Get(DuelFloor.StrikeHit)!;
        knock.trigger_reaction_type = (int)eTRIGGER_REACTION_TYPE.KNOCK_BACK;
        // Distances in the table are in hundredths of a unit, so 250 pushes the hero 2.5 units.
        knock.knock_back_distance = 250;
        floor.Fight();
        floor.After(1);
        var hero = floor.Host;
        var stood = hero.Position;

        Assert.Equal(SkillUseResult.OK, Room.UseSkill(floor.Guest, ComboType, 0, new Vector3(0, 180, 0)));
        floor.After(DuelFloor.FlinchHundredths * 0.01);
        var pushed = hero.Position;
        Assert.Equal(2.5f, Vector3.Distance(stood, pushed), 3);

        var walk = new Vector3(0.5f, 0, 0);
        Assert.Equal(StepVerdict.Accepted, Room.Step(hero, StepTo(pushed + walk)));
        Assert.Equal(pushed + walk, hero.Position);
        // Had the 2.5 units of the push been counted as walking, the hero would now be ahead of
        // its pace and its next honest steps would be refused.
        Assert.Equal(0, hero.StepLead);
    }

    /// <summary>
    /// A knock-back moves the hero on the server while its client still walks it where it was: a step already on its
    /// way, from the line the hero walked before the blow, goes on rather than snapping the hero back.
    /// </summary>
    [Fact]
    public void A_step_in_flight_at_a_knock_back_may_lie_as_far_back_as_the_push()
    {
        var knock = SkillHitDataDataManager.Instance.Get(DuelFloor.StrikeHit)!;
        knock.trigger_reaction_type = (int)eTRIGGER_REACTION_TYPE.KNOCK_BACK;
        knock.knock_back_distance = 300;
        floor.Fight();
        floor.After(1);
        var hero = floor.Host;
        var walked = hero.Position + new Vector3(0.3f, 0, 0);
        Assert.Equal(StepVerdict.Accepted, Room.Step(hero, StepTo(walked, 1)));

        Assert.Equal(SkillUseResult.OK, Room.UseSkill(floor.Guest, ComboType, 0, new Vector3(0, 180, 0)));
        floor.After(0.15);
        Assert.Equal(3, Vector3.Distance(walked, hero.Position), 3);

        // This goes on 0.3 units from the last reported place, not from the pushed one, and so
        // lies about 3 units from where the server has the hero. The server gives way and takes
        // the client's place.
        var inFlight = walked + new Vector3(0.3f, 0, 0);
        Assert.Equal(StepVerdict.Accepted, Room.Step(hero, StepTo(inFlight, 2)));
        Assert.Equal(inFlight, hero.Position);
    }

    /// <summary>
    /// A skill that carries its hero moves it on the server at once, while its client walks it through the clip and
    /// may be stopped short: the first step after the clip may lie as far back as the carry, once, and no farther.
    /// </summary>
    [Fact]
    public void A_step_after_a_carrying_skill_may_lie_short_of_the_carry_once()
    {
        const float Carry = 5;
        // The skill moves its hero from 0 to 0.5 s at 1000 hundredths, or 10 units, a second,
        // which makes the 5 units of Carry.
        var strike = SkillActiveDataManager.Instance.Get(DuelFloor.Strike)!;
        (strike.move_start_time, strike.move_end_time, strike.move_speed) = (0, 50, (int)(Carry * 2 * 100));
        floor.Fight();
        floor.After(1);
        var hero = floor.Host;
        var from = hero.Position;

        Assert.Equal(SkillUseResult.OK, Room.UseSkill(hero, SkillType, 0, Vector3.Zero));
        // No time has passed since the skill was used: the whole carry is applied at once.
        Assert.Equal(Carry, Vector3.Distance(from, hero.Position), 3);
        floor.After(1.1);

        // Half a unit from the start is 4.5 units short of where the server put the hero, within
        // the 5 it may fall back.
        var stoppedShort = from + new Vector3(0, 0, 0.5f);
        Assert.Equal(StepVerdict.Accepted, Room.Step(hero, StepTo(stoppedShort, 1)));
        floor.After(0.1);
        // A second leap of 5 units, after only 0.1 s, finds the leeway already used up.
        Assert.Equal(StepVerdict.TooFar, Room.Step(hero, StepTo(stoppedShort + new Vector3(0, 0, Carry), 2)));
    }

    [Fact]
    public void A_hit_in_the_armoured_moment_of_a_clip_hurts_without_knocking_and_the_others_are_told_the_moment()
    {
        var knock = SkillHitDataDataManager.Instance.Get(DuelFloor.StrikeHit)!;
        knock.trigger_reaction_type = (int)eTRIGGER_REACTION_TYPE.KNOCK_BACK;
        knock.knock_back_distance = 100;
        // Single fails the test if the table holds no such clip or more than one. The armour then
        // lasts from 0.01 s to 0.40 s of the clip, and both blows below land inside it.
        var blowClip = AniDataDataManager.Instance.EntireItems.Single(clip =>
            clip.statecode == (int)estateCode.ATTACK1
        );
        (blowClip.super_armor_start_time, blowClip.super_armor_end_time) = (1, 40);
        floor.Fight();
        var facingHost = new Vector3(0, 180, 0);

        Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero);
        Room.UseSkill(floor.Guest, ComboType, 0, facingHost);
        floor.After(0.2);
        var armoured = floor.Bundled(floor.Guest, Protocol.NOTI_PVP_RoomHeroes, Protocol.NOTI_SUPER_ARMOR_APPLIED);
        // The armoured time is told in milliseconds: 40 less 1 is 39 hundredths, or 390. The guest
        // hears only of the host, though both of them swung.
        Assert.Equal((floor.Host.Id, 390L), (armoured.Single().GetInt("1"), armoured.Single().GetLong("3")));
        Assert.True(floor.Host.Hp < floor.Host.MaxHp);
        Assert.Equal(Vector3.Zero, floor.Host.Position);
        Assert.Equal((int)eTRIGGER_REACTION_TYPE.LIGHT, HostInBox().GetInt("9"));

        // With the 0.2 s before it this makes 0.6 s, past the end of the armour, so the same blow
        // now pushes the host one unit back along Z.
        floor.After(0.4);
        Room.UseSkill(floor.Guest, ComboType, 0, facingHost);
        floor.After(0.2);
        Assert.Equal(-1, floor.Host.Position.Z, 3);
        Assert.Equal((int)eTRIGGER_REACTION_TYPE.KNOCK_BACK, HostInBox().GetInt("9"));
    }

    /// <summary>
    /// With no check time the trap hits once. With one of 0.5 s, three checks span a second, and a
    /// fourth would need 1.5 s, longer than the 1.2 s the trap lasts.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(50, 3)]
    public void A_trap_hits_whoever_stands_in_it_once_or_at_every_check_while_it_lasts(int checkHundredths, int hits)
    {
        var trap = SkillHitDataDataManager.Instance.Get(DuelFloor.StrikeHit)!;
        trap.hit_type = (int)eHIT_TYPE.TRAP;
        trap.trap_radius = 100;
        trap.trap_life_time = 120;
        trap.trap_damage_check_time = checkHundredths;
        trap.trap_delay_explode_time = 20;
        floor.Fight();

        Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero);
        floor.After(0.15);
        // Takes the host away once the trap is laid: the hits that follow come from the trap and
        // do not need its owner near.
        floor.Host.Position = new Vector3(0, 0, -5);
        floor.After(0.1);
        // At 0.25 s a plain blow would have struck, but the trap's delay of 0.2 s still holds it
        // back.
        Assert.Equal(floor.Guest.MaxHp, floor.Guest.Hp);
        floor.After(3);

        var boxes = floor.Bundled(floor.Guest, Protocol.NOTI_PVP_RoomHitBoxes, Protocol.NOTI_SkillHitBox).ToList();
        // Only boxes that reached someone count; a box with an empty list is no hit.
        Assert.Equal(hits, boxes.Count(box => box.GetSFSArray("3")!.Count == 1));
        Assert.True(floor.Guest.Hp < floor.Guest.MaxHp);
    }

    /// <summary>
    /// The host as a target in the newest box struck by the guest, whose id is under "1". Older
    /// boxes stay in the record, hence Last, and Single fails unless each of the guest's boxes
    /// reached exactly one hero.
    /// </summary>
    private ISFSObject HostInBox() =>
        floor
            .Bundled(floor.Host, Protocol.NOTI_PVP_RoomHitBoxes, Protocol.NOTI_SkillHitBox)
            .Where(box => box.GetInt("1") == floor.Guest.Id)
            .Select(box => (ISFSObject)box.GetSFSArray("3")!.Single().Data!)
            .Last();
}
