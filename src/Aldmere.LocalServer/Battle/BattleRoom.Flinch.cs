namespace Aldmere.LocalServer;

// The flinch: a hero that a blow knocks back plays its damage clip before it may strike again, as the client's own
// hero does, so that a computer hero is held by the blows it takes just as a person's hero is. The knock ends the clip
// it was playing (the shared gate's rule), so its next blow waits for the flinch alone.
public sealed partial class BattleRoom
{
    /// <summary>Holds the target for its damage clip when the hit knocks it back where it stands.</summary>
    private static void Flinch(Fighter target, SkillHitResult1 hit, DateTimeOffset now)
    {
        if (hit.ReactionType != eTRIGGER_REACTION_TYPE.KNOCK_BACK || DamageClipOf(target) is not { } clip)
            return;

        target.Gate.Flinch(now, TimeSpan.FromSeconds(clip.ani_time * SecondsPerHundredth));
    }

    /// <summary>The damage clip of the fighter's class, as the client plays it: its controller's clip of that state.</summary>
    private static AniDataData? DamageClipOf(Fighter fighter)
    {
        var classIndex = (int)fighter.Class;
        if (!BasisType.AniControllerName.HasString(classIndex))
            return null;

        var path = BasisType.AniControllerName.GetString(classIndex);
        var controller = path[(path.LastIndexOf('\\') + 1)..];
        return AniDataDataManager
            .Instance.GetAll()
            .FirstOrDefault(clip => clip.statecode == (int)estateCode.DAMAGE && clip.ani_controller_name == controller);
    }
}
