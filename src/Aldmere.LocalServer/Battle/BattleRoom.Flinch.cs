namespace Aldmere.LocalServer;

// The flinch: a hero that a blow knocks back plays its damage clip before it may strike again, as the client's own
// hero does, so that a computer hero is held by the blows it takes just as a person's hero is.
public sealed partial class BattleRoom
{
    /// <summary>Holds the target for its damage clip when the hit knocks it back where it stands.</summary>
    private static void Flinch(Fighter target, SkillHitResult1 hit, DateTimeOffset now)
    {
        if (hit.ReactionType != eTRIGGER_REACTION_TYPE.KNOCK_BACK || DamageClipOf(target) is not { } clip)
            return;

        var until = now + TimeSpan.FromSeconds(clip.ani_time * SecondsPerHundredth);
        if (until > target.FlinchUntil)
            target.FlinchUntil = until;
    }

    /// <summary>The damage clip of the fighter's class, as the client plays it.</summary>
    private static AniDataData? DamageClipOf(Fighter fighter) =>
        AniDataDataManager.Instance.TryGetValue(
            BasisType.AniControllerName.GetString((int)fighter.Class),
            estateCode.DAMAGE,
            out var clip
        )
            ? clip
            : null;
}
