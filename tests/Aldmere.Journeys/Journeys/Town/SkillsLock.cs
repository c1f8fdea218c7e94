namespace Aldmere.Journeys;

/// <summary>The skills buttons of the screens' bottom bars, locked exactly when the town's menu locks its own.</summary>
internal static class SkillsLock
{
    private const string TownSkills = "TownSKILL";
    private const string BarSkills = "Skills";

    /// <summary>
    /// Every skills button shown in a bottom bar carries the padlock cover and shows it exactly when the town's
    /// skills button does; a bar whose skills button has no cover at all fails too.
    /// </summary>
    public static void AssertAlike()
    {
        var bars = ShownBars().ToList();
        if (bars.Count == 0)
            return;

        var town = EngineObject
            .FindObjectsOfType<TownMainButton>(includeInactive: true)
            .Single(button => button.GameObject.Name == TownSkills);
        var isLocked = town.GoButtonDim!.ActiveSelf;
        foreach (var bar in bars)
        {
            var screen = bar.GameObject.GetComponentInParent<UIBase>()?.GetType().Name ?? "a screen";
            var cover = bar.GetComponent<TownMainButton>()?.GoButtonDim;
            Assert.True(cover is not null, $"the skills button of {screen} has no lock");
            Assert.True(
                cover.ActiveSelf == isLocked,
                $"the town's skills are {(isLocked ? "locked" : "open")}, those of {screen} are not"
            );
        }
    }

    /// <summary>The check above, on a screen that shows a skills button in its bottom bar.</summary>
    public static void AssertAlikeOnBar()
    {
        Assert.True(ShownBars().Any(), "no bottom bar with a skills button is shown");
        AssertAlike();
    }

    private static IEnumerable<VButton> ShownBars() =>
        EngineObject
            .FindObjectsOfType<VButton>()
            .Where(button => button.GameObject.Name == BarSkills && button.GameObject.ActiveInHierarchy);
}
