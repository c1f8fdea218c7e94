namespace Aldmere.LocalServer;

/// <summary>
/// The log of what a room refused its members: each member's first few refusals, and then one line that says the rest
/// go unlogged, so that a flood fills no log. A refused step says how far it reached against what was allowed.
/// </summary>
public static class RoomRefusals
{
    /// <summary>How many of a member's refused steps and skills a room logs.</summary>
    public const int MostLogged = 10;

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

    /// <summary>Logs something else that the room refused a member, with what made it wrong.</summary>
    public static void Log(ServerLog log, string place, Fighter fighter, string what, string why)
    {
        fighter.Refusals++;
        if (fighter.Refusals <= MostLogged)
            log.Write($"{place} refused {what} of hero {fighter.HeroId}: {why}.");
        else if (fighter.Refusals == MostLogged + 1)
            log.Write($"{place} refuses hero {fighter.HeroId} more; the rest go unlogged.");
    }
}
