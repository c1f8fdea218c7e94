namespace Aldmere.LocalServer;

// A fighter hidden by its passives: the stalker's hit or the thief's dodge. Every member is told, the monsters lose a
// hidden target, and the hiding lasts its passive's time, through the fighter's own strikes, which land harder.
public sealed partial class BattleRoom
{
    private const int MillisecondsPerSecond = 1000;

    private static readonly eOPTION_LIST[] Hidings = [eOPTION_LIST.hide_damage_thief, eOPTION_LIST.hide_damage_stalker];

    /// <summary>Whether a fighter hides now: it carries a hiding buff.</summary>
    public static bool IsHidden(Fighter fighter) => Hidings.Any(fighter.Buffs.ContainsKey);

    /// <summary>A dodge may hide the thief, by its passive's chance drawn from the room's dice.</summary>
    private void VanishOnDodge(Fighter caster)
    {
        var seconds = DodgeVanish.SecondsOf(caster.Buffs, Dice);
        if (seconds <= 0)
            return;

        DodgeVanish.Hide(caster.Buffs, seconds);
        HideFor(caster, seconds, Now);
    }

    /// <summary>A hiding buff that the rules put in the fighter's store, told to all and ended when its time is over.</summary>
    private void HideFor(Fighter fighter, float seconds, DateTimeOffset now)
    {
        var until = now + TimeSpan.FromSeconds(seconds);
        fighter.HiddenUntil = until;
        TellHide(fighter, seconds);
        Schedule.At(
            until,
            _ =>
            {
                if (fighter.HiddenUntil == until)
                    EndHiding(fighter);
            }
        );
    }

    private static void EndHiding(Fighter fighter)
    {
        fighter.HiddenUntil = default;
        // Each hiding of the time adds its own entry; all of them end with the last.
        foreach (var buff in fighter.Buffs.BuffList.Where(held => Hidings.Contains(held.eAbilityType)).ToList())
        {
            fighter.Buffs.RemoveBuff(buff);
            fighter.Buffs.SumTypeValue(buff, false);
        }
    }

    private void TellHide(Fighter fighter, float seconds)
    {
        var told = new WireObject
        {
            ["2"] = fighter.Id,
            ["3"] = true,
            ["4"] = (int)(seconds * MillisecondsPerSecond),
        };
        BundleAll(RoomBundleKind.Heroes, Protocol.NOTI_Hide, told);
    }
}
