namespace Aldmere.LocalServer;

// Buffs that hits start: the room tells who gained the hit row's buff, and since the client keeps such a buff until
// it is told otherwise, the room tells its end once the row's time is over.
public sealed partial class BattleRoom
{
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
        var end = now + TimeSpan.FromSeconds(Math.Max(row.buff_time, 0));
        foreach (var fighter in gained)
        {
            Schedule.At(
                end,
                _ =>
                    BundleAll(
                        RoomBundleKind.Heroes,
                        Protocol.NOTI_BuffDelete,
                        new WireObject { ["2"] = fighter.Id, ["3"] = new[] { row.id } }
                    )
            );
        }
    }
}
