namespace Aldmere.LocalServer;

/// <summary>
/// The log of what a room refused its members: each member's first few refusals, and then one line that says the rest
/// go unlogged, so that a flood fills no log. A refused step says how far it reached against what was allowed.
/// </summary>
public static class RoomRefusals
{
    /// <summary>How many of a member's refused steps and skills a room logs.</summary>
    public const int MostLogged = 10;

    /// <summary>Where a request carries the client's reading of the server's clock when it was sent.</summary>
    private const string AskedKey = "ct";

    /// <summary>Logs a step that the room refused; a step held while the hero may not move is no fault and goes unlogged.</summary>
    public static void Step(
        ServerLog log,
        string place,
        BattleRoom room,
        Fighter walker,
        RoomStep step,
        StepVerdict verdict
    )
    {
        if (verdict is StepVerdict.Accepted or StepVerdict.Held)
            return;

        Log(log, place, walker, $"a step ({verdict})", room.StepRefusal(walker, step));
    }

    /// <summary>
    /// Logs a skill that the room refused its member before its time, with what held it and for how much longer. A
    /// knock-back that landed after the client asked for the skill, while the request was on its way, is told apart:
    /// the client could not have known of it, and took the swing back when the knock reached it.
    /// </summary>
    public static void Skill(
        ServerLog log,
        string place,
        BattleRoom room,
        Fighter caster,
        ISFSObject request,
        SkillUseResult verdict
    )
    {
        var (type, index) = (request.GetInt("1"), request.GetInt("2"));
        if (verdict != SkillUseResult.VIOLATION_COOLTIME || SkillGate.SlotOf(type, index) is not { } slot)
            return;

        var gate = caster.Gate;
        var (hold, left) = gate.HoldOn(slot, room.Now);
        var asked = request.GetData(AskedKey)?.Data is long sent
            ? DateTimeOffset.FromUnixTimeMilliseconds(sent)
            : room.Now;
        var why =
            hold == SkillHold.Flinch && asked < gate.FlinchFrom
                ? $"a knock-back landed {Milliseconds(gate.FlinchFrom - asked)} ms after its client asked, while the request was on its way"
                : $"before its time, held {Milliseconds(left)} ms more by {HeldBy(hold)}";
        Log(log, place, caster, $"a skill of type {type} and index {index}", why);
    }

    /// <summary>Logs something else that the room refused a member, with what made it wrong.</summary>
    public static void Log(ServerLog log, string place, Fighter fighter, string what, string why)
    {
        fighter.Refusals++;
        if (fighter.Refusals <= MostLogged)
            log.Write($"{place} refused {what} of hero {fighter.HeroId}: {why}.");
        else if (fighter.Refusals == MostLogged + 1)
            log.Write($"{place} refuses hero {fighter.HeroId} more; the rest go unlogged.");
    }

    private static string HeldBy(SkillHold hold) =>
        hold switch
        {
            SkillHold.Clip => "its last clip",
            SkillHold.Flinch => "its flinch",
            SkillHold.CoolTime => "its cool time",
            _ => "nothing",
        };

    private static string Milliseconds(TimeSpan span) => $"{span.TotalMilliseconds:0}";
}
