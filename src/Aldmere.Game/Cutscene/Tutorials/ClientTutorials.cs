using System.Text.Json.Nodes;

namespace Aldmere;

/// <summary>
/// The tutorials that the server does not record, those numbered above its last one: each hero's finished ones are
/// kept in the account's stored preferences, so that a relaunch does not play them again. The walk to the story's
/// next chapter, which has no number of its own, is kept beside them, and so are the tutorials that the player ended,
/// read to their last line or left by the skip's question, whoever else records them.
/// </summary>
public static class ClientTutorials
{
    private const string Entry = "CLIENT_TUTORIALS";
    public const string WalkEntry = "SCENARIO_WALK";
    private const string LeftEntry = "LEFT_TUTORIALS";
    private const string ResultHandEntry = "RESULT_HAND_SKIPPED";

    public static bool IsClientOnly(int id) => id > TutorialManager.LastRecordedTutorial;

    /// <summary>Whether the hero on show has finished this client-only tutorial.</summary>
    public static bool IsFinished(int id) => (FinishedOfHero(Entry) & TutorialManager.BitOf(id)) != 0;

    public static void Finish(int id) => Store(Entry, FinishedOfHero(Entry) | TutorialManager.BitOf(id));

    /// <summary>Whether the hero on show has ended the tutorial of this row, by its last line or the skip's question.</summary>
    public static bool IsLeft(int id) => id > 0 && (FinishedOfHero(LeftEntry) & TutorialManager.BitOf(id)) != 0;

    /// <summary>
    /// Keeps the end of a tutorial at once, on the device, for the tutorial of a row or for the walk, before the server
    /// is told: the server's record comes later, and one that never lands, as a game killed in between leaves it,
    /// must not bring the tutorial back. The next join tells the server of it.
    /// </summary>
    public static void Leave(int id)
    {
        if (id == (int)eTUTORIAL_LOCAL_PROGRESS.ADVENTURE)
            FinishScenarioWalk();
        else if (id > 0)
            Store(LeftEntry, FinishedOfHero(LeftEntry) | TutorialManager.BitOf(id));
    }

    /// <summary>Whether the hero on show has been walked to the story's next chapter; a hero is walked once.</summary>
    public static bool IsScenarioWalkFinished() => FinishedOfHero(WalkEntry) != 0;

    public static void FinishScenarioWalk() => Store(WalkEntry, 1);

    /// <summary>
    /// Whether the hero has skipped the hand that a first clear's result shows on Town, the first step of the
    /// tutorials that a clear brings: a player who said no to it once is not shown it again by the next clear's
    /// tutorial, which starts in the town instead, nor by the clear whose only tutorial it is.
    /// </summary>
    public static bool IsResultHandSkipped() => FinishedOfHero(ResultHandEntry) != 0;

    public static void SkipResultHand() => Store(ResultHandEntry, 1);

    private static void Store(string entry, long bits)
    {
        if (HeroKey() is not { } hero)
            return;

        PlayerPrefsManager.SetValueInObject(entry, hero, JsonValue.Create(bits));
    }

    private static long FinishedOfHero(string entry)
    {
        if (HeroKey() is not { } hero)
            return 0;

        var stored = PlayerPrefsManager.GetValueInObject(entry, hero);
        return stored is JsonValue value && value.TryGetValue(out long bits) ? bits : 0;
    }

    /// <summary>An account has one hero of each class, so the class names the hero.</summary>
    private static string? HeroKey()
    {
        if (!PlayerPrefsManager.IsInit || !VData.IsValid())
            return null;

        var hero = VData.Instance.UserData.GetActorOrNull();
        return hero is null ? null : ((int)hero.race).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
