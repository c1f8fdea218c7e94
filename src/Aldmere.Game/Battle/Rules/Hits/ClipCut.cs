namespace Aldmere;

/// <summary>
/// Whether a hit takes its target out of the clip it plays. A skill's hits come at moments of its clip, so a fighter
/// thrown out of the clip deals none of the hits still to come, while its bullets already in flight and its traps
/// already laid go on. The hit reacts as a fighter's damage reaction takes it, the first that applies: a death ends the
/// clip; an armoured moment keeps it (the hit only hurts); a hold in place keeps it (the fighter stands and goes on
/// with its skill); a stun, a knock-back, a knock-down and a pull end it; a light hit or a miss leaves it. The battle
/// rooms ask it to drop the hits of a cut clip, and the client asks it for its own hero, whose next skill then waits
/// for nothing of the clip that was cut.
/// </summary>
public static class ClipCut
{
    /// <summary>Whether the hit, as it landed, ends the clip of its target.</summary>
    /// <param name="hit">The hit, after super armour has softened it or not.</param>
    /// <param name="isDead">Whether the target is dead after it.</param>
    /// <param name="isArmoured">Whether an armoured moment took the hit without reacting.</param>
    public static bool IsCutBy(SkillHitResult1 hit, bool isDead, bool isArmoured)
    {
        if (hit.IsMiss)
            return false;

        if (isDead)
            return true;

        if (isArmoured)
            return false;

        return hit.FunctionType switch
        {
            eTRIGGER_FUNCTION_TYPE.STUN => true,
            eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK => false,
            _ => Throws(hit.ReactionType),
        };
    }

    /// <summary>Whether a reaction moves the fighter out of its stance: a knock-back, a knock-down or a pull.</summary>
    public static bool Throws(eTRIGGER_REACTION_TYPE reaction) =>
        reaction
            is eTRIGGER_REACTION_TYPE.KNOCK_BACK
                or eTRIGGER_REACTION_TYPE.KNOCK_BACK_MOVE
                or eTRIGGER_REACTION_TYPE.KNOCK_DOWN
                or eTRIGGER_REACTION_TYPE.PULL
                or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_BACK
                or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_DOWN
                or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_PULL;
}
