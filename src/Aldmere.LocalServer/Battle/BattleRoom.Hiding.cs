namespace Aldmere.LocalServer;

// A fighter hidden by its passives: the stalker's hit or the thief's dodge. Every member is told, the monsters lose a
// hidden target, and the hiding ends when its time is over or when the fighter uses a skill again.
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
        TellHide(fighter, true, seconds);
        Schedule.At(
            until,
            _ =>
            {
                if (fighter.HiddenUntil == until)
                    EndHiding(fighter);
            }
        );
    }

    /// <summary>A hidden fighter that uses a skill shows itself again, and every member sees it.</summary>
    private void Reveal(Fighter fighter)
    {
        if (!IsHidden(fighter))
            return;

        EndHiding(fighter);
        TellHide(fighter, false, 0);
    }

    private static void EndHiding(Fighter fighter)
    {
        fighter.HiddenUntil = default;
        foreach (var hiding in Hidings)
        {
            var buff = fighter.Buffs.BuffList.Find(held => held.eAbilityType == hiding);
            if (buff is null)
                continue;

            fighter.Buffs.RemoveBuff(buff);
            fighter.Buffs.SumTypeValue(buff, false);
        }
    }

    private void TellHide(Fighter fighter, bool isHidden, float seconds)
    {
        var told = new WireObject
        {
            ["2"] = fighter.Id,
            ["3"] = isHidden,
            ["4"] = (int)(seconds * MillisecondsPerSecond),
        };
        BundleAll(RoomBundleKind.Heroes, Protocol.NOTI_Hide, told);
    }
}
