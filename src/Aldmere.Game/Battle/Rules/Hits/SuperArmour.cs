namespace Aldmere;

/// <summary>
/// Super armour: while a clip's armoured moment lasts, a hit still hurts but no longer knocks, pulls or stuns, unless
/// its row is made to break armour. Scene and server both ask it.
/// </summary>
public static class SuperArmour
{
    private static readonly eTRIGGER_REACTION_TYPE[] Breakers =
    [
        eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_BACK,
        eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_DOWN,
        eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_PULL,
    ];

    /// <summary>Whether the hit row's reaction goes through super armour.</summary>
    public static bool IsBrokenBy(SkillHitDataData? row) =>
        Breakers.Contains((eTRIGGER_REACTION_TYPE)(row?.trigger_reaction_type ?? 0));

    /// <summary>Turns a resisted hit into a light one.</summary>
    public static void Soften(SkillHitResult1 hit)
    {
        hit.KnockBackDistance = 0;
        hit.KnockDownDistance = 0;
        hit.ReactionType = eTRIGGER_REACTION_TYPE.LIGHT;
        hit.DamageMoveDir = Vector3.Zero;
        hit.ReactionValue = 0;
    }

    /// <summary>The armoured moment of a clip, from its start, in seconds; none when the clip has none.</summary>
    public static (float From, float Until)? WindowOf(AniDataData? clip) =>
        clip is { super_armor_start_time: > 0 } armoured
        && armoured.super_armor_end_time > armoured.super_armor_start_time
            ? (CharUnitState.GetSuperArmorStart(armoured), CharUnitState.GetSuperArmorEnd(armoured))
            : null;
}
