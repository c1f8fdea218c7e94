/*
 * Plays whole raids against an in-process server whose clock moves only when a test jumps it. Each
 * test weakens the table rows first, readies its heroes, makes a room, starts it and reports
 * loading, and only then hands the party to Fight. Fight knows the world through the pushes that
 * the first player has received: Standing turns them into monster positions, and the reward push
 * ends the loop. Results are then checked twice, in what the players were told and in what the
 * database holds, which Gold and LevelOf read beside the server.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

// The raid's fight against the built raid: a master and a guest set out, load, hear the count, fight through the
// sectors' waves to the boss, are paid once, and play again.
public sealed partial class RaidRoomTests
{
    /// <summary>
    /// Fight moves the clock two of these at a time, so one round of moves and blows covers 100 ms.
    /// </summary>
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(50);
    /// <summary>
    /// The bound is on stepped time, not real time: at 100 ms a round it allows 4800 rounds. Fight
    /// does not fail when it runs out; the caller's Single() on the reward push does.
    /// </summary>
    private static readonly TimeSpan MostFight = TimeSpan.FromMinutes(8);

    [Fact]
    public void APartySetsOutChargedOnce_FightsTheSectorsToTheBoss_IsPaidOnce_AndPlaysAgainInTheSameRoom()
    {
        WeakenMonsters();
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var master = Ready(server, "device-raid-start", "Dagny");
        using var guest = Ready(server, "device-raid-guest2", "Ebbe");
        master.Ask(Protocol.REQ_RaidMakeRoom, Make(Raid));
        // Single() also holds the server to one entry push for the one room made.
        var roomId = master.Received(Protocol.RES_RaidEnterRoom).Single().GetInt("2");
        guest.Ask(Protocol.REQ_RaidEnterRoom, new WireObject { ["1"] = roomId, ["2"] = (long)roomId });
        // A start is refused while the guest has not marked itself ready. The gold and points
        // baselines are read after this, so they measure the accepted start alone.
        Assert.Equal(ResultCode.NOT_ALL_READY.Key, master.CodeOf(Protocol.REQ_RaidStart));
        guest.Ask(Protocol.REQ_RaidReady);
        var masterHero = master.HeroInfo().GetInt("1");
        var goldBefore = Gold(masterHero);
        // ToList reads the points now. Left lazy, the query would run only at the comparison after
        // the fight. The order, master then guest, must match that of the charged list, since the
        // two are compared place by place.
        var pointsBefore = new[] { master, guest }.Select(player => player.HeroInfo().GetInt("2")).ToList();
        var cost = RaidDataManager.Instance.Get(Raid)!.action_point_cost;

        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.REQ_RaidStart));
        guest.WaitFor(Protocol.NOTI_RaidStart);
        // The start push carries the points left after the charge. With 50 points and a cost of
        // 10, it must say 40; Single() also shows that each member was told of one start.
        var charged = new[] { master, guest }
            .Select(player => player.Received(Protocol.NOTI_RaidStart).Single().GetSFSObject("cud")!.GetInt("12"))
            .ToList();
        // Once started, the room refuses entry, here even to a hero who is already one of its
        // party.
        Assert.Equal(ResultCode.ALREADY_STARTED.Key, guest.CodeOf(Protocol.REQ_RaidEnterRoom, Enter(roomId)));

        // The count waits for the whole party: five seconds after the master alone has loaded,
        // nothing has been counted. The guest's report sets it going, and four seconds are enough
        // for all four pushes.
        master.Raw.Send(Protocol.REQ_RaidEndLoading);
        server.Jump(TimeSpan.FromSeconds(5));
        Assert.Empty(master.Received(Protocol.NOTI_RaidStartSync));
        guest.Raw.Send(Protocol.REQ_RaidEndLoading);
        server.Jump(TimeSpan.FromSeconds(4));
        Assert.Equal([3, 2, 1, 0], master.Received(Protocol.NOTI_RaidStartSync).Select(push => push.GetInt("1")));

        // Revival is refused to a hero who is alive, so this has to be asked while nobody has
        // fallen.
        Assert.Equal(ResultCode.NOT_DEAD.Key, master.CodeOf(Protocol.REQ_Revival));
        Fight(server, [master, guest]);

        // The exact lists prove order and number together: a sector started twice, skipped or
        // cleared out of turn would break them.
        var sectors = master.Received(Protocol.NOTI_RaidSectorStart).Select(push => push.GetInt("1")).ToList();
        Assert.Equal([0, 1, 2], sectors);
        Assert.Equal([0, 1, 2], master.Received(Protocol.NOTI_RaidSectorClear).Select(push => push.GetInt("1")));
        var reward = master.Received(Protocol.RES_RaidReward).Single();
        Assert.Equal(1, reward.GetSFSObject("1")!.GetInt("1"));
        // Gold dropped in the fight varies, so the drops told to the master are summed and added
        // to the fixed 3000. Drops of 40 and 60 would make the expected gain 3100.
        var picked = master.Received(Protocol.NOTI_RaidGoldDrop).Sum(push => push.GetInt("2"));
        Assert.Equal(goldBefore + 3000 + picked, Gold(masterHero));
        Assert.Single(guest.Received(Protocol.RES_RaidReward));
        Assert.Equal(pointsBefore.Select(points => points - cost), charged);

        // The first exit is answered with true for playing again. The second is still answered
        // with success, and the secret request after it, which only a room's master may make,
        // shows that the room stands and has kept its master.
        var again = master.Ask(Protocol.REQUEST_RAID_ROOM_EXIT, new WireObject { ["1"] = false, ["2"] = true });
        Assert.True(again.GetBool("1"));
        var twice = master.Ask(Protocol.REQUEST_RAID_ROOM_EXIT, new WireObject { ["1"] = false, ["2"] = false });
        Assert.Equal(ResultCode.SUCCESS.Key, twice.GetInt(Response.ResultCodeKey));
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            master.CodeOf(Protocol.REQ_RaidRoomSecret, new WireObject { ["1"] = true })
        );
        // The gold is read again after both exits, to show that neither paid the reward a second
        // time.
        Assert.Equal(goldBefore + 3000 + picked, Gold(masterHero));
    }

    /// <summary>
    /// A raid's reward that a bag filled during the run cannot take waits in an owed mail, the bag stays at its size,
    /// and the reward told names the item as sent by mail. The raid's row pays here a stack of the tables' first
    /// stackable miscellany, which a new hero does not hold.
    /// </summary>
    [Fact]
    public void ARaidsRewardThatAFullBagCannotTakeWaitsInTheMail_AndIsToldSo()
    {
        const int ItemsPaid = 2;
        WeakenMonsters();
        var item = ItemInfoDataManager
            .Instance.EntireItems.First(row => row.main_Type == eITEM_MAIN_TYPE.ETC && row.stack_Bool)
            .index;
        // The raid's own rewards are replaced by this one entry, so the mail and the told reward
        // can be matched exactly.
        RaidDataManager.Instance.Get(Raid)!.raid_reward_group = [new((byte)eREWARD_TYPE.ITEM, item, ItemsPaid, 0)];
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var master = Ready(server, "device-raid-full-bag-reward", "Dagny");
        var hero = master.HeroInfo().GetInt("1");
        master.Ask(Protocol.REQ_RaidMakeRoom, Make(Raid));
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.REQ_RaidStart));
        master.Raw.Send(Protocol.REQ_RaidEndLoading);
        server.Jump(TimeSpan.FromSeconds(5));
        // The bag is filled only after the start, so the lack of room is met at the payment.
        // Fill's result is the stack count that must still hold after the reward.
        var capacity = FullBags.Fill(data.Path, hero);

        Fight(server, [master]);

        var reward = master.Received(Protocol.RES_RaidReward).Single();
        Assert.Equal(1, reward.GetSFSObject("1")!.GetInt("1"));
        Assert.Equal(capacity, FullBags.StacksOf(data.Path, hero));
        Assert.Equal([(item, ItemsPaid)], FullBags.KeptMails(data.Path, hero).Select(mail => (mail.Item, mail.Count)));
        var told = new Response(reward).GetCUD().rewards!.Single(paid => paid.reward_value == item);
        Assert.True(told.is_send_mail, "the raid's reward says that the item went to the bag");
    }

    /// <summary>
    /// A raid's experience that raises the hero a level fills its action points, which the start had taken from, and
    /// the result tells the filled points: the client, which fills its own at a level-up, shows what the server holds.
    /// </summary>
    [Fact]
    public void ARaidsExperienceThatRaisesALevelFillsTheActionPointsAndTellsThem()
    {
        WeakenMonsters();
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var master = Ready(server, "device-raid-level-up", "Dagny");
        var hero = master.HeroInfo().GetInt("1");
        var (level, exp) = LevelOf(hero);
        // The reward is just what is missing to the next level: if the level needs 120 and the
        // hero has 20, it pays 100. The hero should therefore rise one level and no more, which
        // the last check relies on.
        RaidDataManager.Instance.Get(Raid)!.reward_exp = BasisType.NeedExp.GetInt(level + 1) - exp;
        master.Ask(Protocol.REQ_RaidMakeRoom, Make(Raid));
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.REQ_RaidStart));
        master.Raw.Send(Protocol.REQ_RaidEndLoading);
        server.Jump(TimeSpan.FromSeconds(5));
        // Read after the start's charge and before the fight, so it shows the points that the
        // level-up has to fill.
        var spent = PointsOf(hero);

        Fight(server, [master]);

        var reward = master.Received(Protocol.RES_RaidReward).Single();
        var full = BasisType.MaxApPoint.GetInt(level + 1);
        // Guards the test itself: had the start left the points full, the next check would pass
        // without any filling.
        Assert.True(spent < full, $"the raid's start left {spent} of {full} points");
        Assert.Equal((level + 1, full, full), (LevelOf(hero).Level, PointsOf(hero), reward.GetInt("2")));
    }

    /// <summary>
    /// Reads the stored level and experience, not what the client was told. A hero that is not
    /// found gives (0, 0) instead of an error.
    /// </summary>
    private (int Level, int Exp) LevelOf(int hero)
    {
        var found = default((int, int));
        BesideTheServer.Write(
            data.Path,
            transaction => found = Heroes.Find(transaction, hero) is { } now ? (now.Level, now.Exp) : default
        );
        return found;
    }

    /// <summary>
    /// Both heroes walk to the nearest monster that the master has seen spawn and not fall, and swing their first
    /// blow at it once near, frame after frame, until the run ends.
    /// </summary>
    private static void Fight(ServerFixture server, TownPlayer[] party)
    {
        var played = TimeSpan.Zero;
        // The heroes' places are this method's own reckoning, begun at the origin. Sector starts
        // received before the call count as seen, so only a later one moves the heroes to an
        // entrance.
        var places = party.ToDictionary(player => player, _ => Vector3.Zero);
        // One counter numbers the moves of the whole party, so the numbers rise across both
        // heroes, beginning at 1.
        var count = 0;
        var sectorsSeen = party[0].Received(Protocol.NOTI_RaidSectorStart).Count;
        while (played < MostFight && party[0].Received(Protocol.RES_RaidReward).Count == 0)
        {
            // Taken once a round from the first player's pushes, so the whole party acts on the
            // same picture.
            var monsters = Standing(party[0]);
            foreach (var player in party)
            {
                // Between waves nothing stands. Nobody acts then, but the clock below still moves
                // on, which lets the next wave come.
                if (monsters.Count == 0)
                    break;

                var here = places[player];
                var target = monsters.Values.MinBy(place => Vector3.Distance(place, here));
                // Height is dropped, so reach and stride are measured on the ground. The yaw is 0
                // along +Z and 90 along +X: a way of (3, 0, 0) gives 90 degrees.
                var way = new Vector3(target.X - here.X, 0, target.Z - here.Z);
                var yaw = MathF.Atan2(way.X, way.Z) * 180 / MathF.PI;
                if (way.Length() > Reach)
                {
                    // A still target 5 away is 1.8 away after eight steps of 0.4, and is then
                    // struck. Normalizing is sound here because this branch has a way longer than
                    // Reach, never a zero one.
                    var next = here + (Vector3.Normalize(way) * Math.Min(Stride, way.Length()));
                    var step = new WireObject { ["5"] = false, ["i"] = ++count };
                    foreach (
                        var (key, value) in new[]
                        {
                            ("1", next),
                            ("2", next),
                            ("3", Vector3.Normalize(way)),
                            ("4", Vector3.Zero),
                        }
                    )
                        step.PutFloatArray(key, [value.X, value.Y, value.Z]);
                    player.Raw.Send(Protocol.REQUEST_RAID_HERO_MOVE, step);
                    // The move is taken as made without waiting for the server's word on it.
                    places[player] = next;
                    continue;
                }

                var blow = new WireObject { ["1"] = 0, ["2"] = 0 };
                blow.PutFloatArray("3", [0, yaw, 0]);
                player.Raw.Send(Protocol.REQUEST_RAID_HERO_SKILL_USE, blow);
            }

            server.Jump(Frame * 2);
            played += Frame * 2;
            var starts = party[0].Received(Protocol.NOTI_RaidSectorStart);
            // The pattern fails on a missing position or one without three numbers. The sector
            // then stays unseen and is looked at again next round.
            if (starts.Count > sectorsSeen && starts[^1].GetFloatArray("2") is [var x, var y, var z])
            {
                // A sector's start puts every living hero at its entrance.
                sectorsSeen = starts.Count;
                foreach (var player in party)
                    places[player] = new Vector3(x, y, z);
            }
        }
    }

    private const float Reach = 2f;
    private const float Stride = 0.4f;

    /// <summary>Where each monster that has spawned and not fallen was last seen.</summary>
    private static Dictionary<int, Vector3> Standing(TownPlayer player)
    {
        // Rebuilt from every push received so far: spawns first, then the bundles in order of
        // arrival, so the latest position wins. A fallen id stays out even if a later spawn used
        // it, so ids must not repeat within a run.
        var places = new Dictionary<int, Vector3>();
        foreach (var spawn in player.Received(Protocol.NOTI_SpawnMonster))
        {
            if (spawn.GetFloatArray("3") is [var x, var y, var z])
                places[spawn.GetInt("1")] = new Vector3(x, y, z);
        }

        foreach (var bundle in player.Received(Protocol.NOTI_RAID_RoomHeroes))
        {
            foreach (var move in bundle.GetSFSArray(Protocol.NOTI_MoveObject.Key)?.Objects() ?? [])
            {
                // Only a monster still listed is moved, so moves of other objects, or of one
                // already fallen, add nothing.
                if (places.ContainsKey(move.GetInt("2")) && move.GetFloatArray("3") is [var x, var y, var z])
                    places[move.GetInt("2")] = new Vector3(x, y, z);
            }

            // Deaths come after the moves of the same bundle, so a monster that moved and fell in
            // it ends up removed.
            foreach (var dead in bundle.GetSFSArray(Protocol.NOTI_RaidDead.Key)?.Objects() ?? [])
                places.Remove(dead.GetInt("2"));
        }

        return places;
    }

    /// <summary>
    /// The monsters fall to one blow and deal none, and no blow knocks, stuns or holds, so that the fight is the path
    /// through it, not its length.
    /// </summary>
    private static void WeakenMonsters()
    {
        // The loaded rows are changed in place, so this must come before the fight. One hit point
        // is not enough alone: defence and evasion go to zero too, so that a blow is neither
        // absorbed nor dodged.
        foreach (var row in MobDataManager.Instance.EntireItems)
        {
            row.hp = 1;
            row.attack_power = 0;
            row.defence_power = 0;
            row.evade = 0;
            row.evade_rate = 0;
        }

        foreach (var hit in SkillHitDataDataManager.Instance.EntireItems)
        {
            hit.trigger_reaction_type = (int)eTRIGGER_REACTION_TYPE.LIGHT;
            hit.trigger_function_type = (int)eTRIGGER_FUNCTION_TYPE.NONE;
        }
    }

    private static WireObject Enter(int roomId) => new() { ["1"] = roomId, ["2"] = (long)roomId };

    /// <summary>
    /// Reads the stored gold through a connection of its own. A hero without a row gives 0, because
    /// converting a null result yields zero.
    /// </summary>
    private long Gold(int hero)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(data.Path, Database.FileName)}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT gold FROM heroes WHERE id = $hero";
        command.Parameters.AddWithValue("$hero", hero);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
