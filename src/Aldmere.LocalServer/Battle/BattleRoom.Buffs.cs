namespace Aldmere.LocalServer;

// Buffs that hits start: the room tells who gained the hit row's buff, and since the client keeps such a buff until
// it is told otherwise, the room tells its end once the row's time is over. Meanwhile the buff's option counts in
// the fighter's own stats, as the client's formulas count it.
public sealed partial class BattleRoom
{
    /// <summary>When each fighter's buff of a group ends: a group started again ends only at its later time.</summary>
    private readonly Dictionary<(Fighter Fighter, int Group), DateTimeOffset> buffEnds = [];

    /// <summary>Starts the row's buff on each fighter the hit reached, and promises its end.</summary>
    private void StartBuffs(SkillHitDataData row, IReadOnlyList<Fighter> gained, DateTimeOffset now)
    {
        if (row.buff_ability_option <= 0 || gained.Count == 0)
            return;

        var started = gained.Select(fighter => new CHitBoxTargetBuffPacket
        {
            type = (int)GameUnitType.Player,
            index = fighter.Id,
            hitbox_index = row.id,
            current_hp = fighter.Hp,
        });
        BundleAll(RoomBundleKind.HitBoxes, Protocol.NOTI_BuffAdd, new WireObject { ["1"] = started.ToWire() });
        var seconds = Math.Max(row.buff_time, 0);
        var end = now + TimeSpan.FromSeconds(seconds);
        foreach (var fighter in gained)
        {
            fighter.Buffs.Init(fighter.Sheet);
            fighter.Buffs.AddPassiveBuffInfo(row.buff_ability_option, seconds, row.buff_group, 0, 0);
            CountBuffs(fighter);
            buffEnds[(fighter, row.buff_group)] = end;
            Schedule.At(end, at => EndBuff(fighter, row, at));
        }
    }

    /// <summary>The buff's end, unless the same group was started again since: then the later start ends it.</summary>
    private void EndBuff(Fighter fighter, SkillHitDataData row, DateTimeOffset at)
    {
        if (buffEnds.TryGetValue((fighter, row.buff_group), out var last) && last > at)
            return;

        buffEnds.Remove((fighter, row.buff_group));
        fighter.Buffs.RemoveBuff(row.id);
        CountBuffs(fighter);
        BundleAll(
            RoomBundleKind.Heroes,
            Protocol.NOTI_BuffDelete,
            new WireObject { ["2"] = fighter.Id, ["3"] = new[] { row.id } }
        );
    }

    /// <summary>The buffs' sums, as the passives that the fighter's stat formulas read.</summary>
    private static void CountBuffs(Fighter fighter)
    {
        fighter.Sheet.Passives.Clear();
        foreach (var (option, value) in fighter.Buffs.GetPassiveBuffDictionary())
            fighter.Sheet.Passives[option] = value;
    }
}
