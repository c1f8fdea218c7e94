namespace Aldmere.LocalServer;

/// <summary>The hero level at which a skill group opens, by the same table that the client opens it by.</summary>
public static class SkillOpenings
{
    /// <summary>Open from the start: a group that no level of its class names.</summary>
    private const int Always = 0;

    public static int LevelOf(eREQUIREMENT_CLASS heroClass, int group)
    {
        if (!SkillGroupDataManager.Instance.NewAchieveSkillGroupPerLevel.TryGetValue(heroClass, out var openings))
            return Always;

        foreach (var (level, opened) in openings)
        {
            if (opened == group)
                return level;
        }

        return Always;
    }
}
