namespace Aldmere;

/// <summary>
/// What a hit leaves of a unit's health in the opening battle. The player's own hero never falls there: a killing
/// blow fills its health again, with the glow and the sound of a restoring draught. While the giant stands in the
/// current group, no hit takes a unit below half its health.
/// </summary>
public static class OpeningHits
{
    /// <summary>The item whose use effect and sound show a killing blow taken back.</summary>
    public const int RestoringItem = 10030;

    /// <summary>The share of its health below which no hit takes a unit while the giant stands.</summary>
    private const int HalfDivisor = 2;

    /// <summary>The health that the hit leaves the unit with; a killing blow on the hero plays the restoring look.</summary>
    public static int HealthAfter(GameUnit owner, GameUnitStatus status, SkillHitResult1 hit)
    {
        if (!OpeningTutorialManager.IsValid())
            return hit.FinalHp;

        if (owner is PlayerUnit { IsAvatar: true } hero && !hero.IsNetwork() && hit.FinalHp <= 0)
        {
            ShowRestored(hero);
            return status.MaxHp;
        }

        var half = status.MaxHp / HalfDivisor;
        if (IsGiantStanding() && hit.FinalHp <= half)
            return Math.Min(status.CurHp, half);

        return hit.FinalHp;
    }

    private static bool IsGiantStanding() =>
        OpeningTutorialManager.Instance.GetCurMonsterList(OpeningMonster.Woodenkeu) is [_, ..];

    private static void ShowRestored(PlayerUnit hero)
    {
        if (!ItemInfoDataManager.Instance.TryGetValue(RestoringItem, out var item))
            return;

        if (item.use_Fx_Info > 0)
            hero.AddParticle(item.use_Fx_Info, true);

        if (item.use_Sound_Info > 0)
            hero.AddSound(item.use_Sound_Info, true, true);
    }
}
