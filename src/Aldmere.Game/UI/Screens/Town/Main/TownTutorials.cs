using System.Globalization;

namespace Aldmere;

/// <summary>The tutorial rows whose conditions open the town's contents.</summary>
public static class TownTutorials
{
    /// <summary>Its condition chapter opens the skill panel.</summary>
    public const int SkillPanel = 50;

    /// <summary>Its condition level opens crafting.</summary>
    public const int Craft = 51;

    /// <summary>Its condition level opens the guild.</summary>
    public const int Guild = 52;

    /// <summary>Its condition level opens equipment strengthening.</summary>
    public const int EquipStrengthen = 53;

    /// <summary>Once finished, the lounge's event page opens on entering the town.</summary>
    public const int Lounge = 17;

    /// <summary>The line of a shut guild, with the level at which guilds open.</summary>
    /// <param name="text">The line's text id; it takes the level as its only argument.</param>
    /// <param name="kind">The kind that the caller reads the text by.</param>
    public static string GuildLockedLine(int text, eSTRING_TYPE kind)
    {
        var level = TutorialDataManager.Instance.TryGetValue(Guild, out var row) ? row.tutorial_conditon_count : 0;
        return string.Format(CultureInfo.InvariantCulture, text.ToText(kind), level);
    }

    /// <summary>Skills open once the account has cleared the chapter of their tutorial row; without the row they stay shut.</summary>
    public static bool IsSkillPanelOpen() =>
        TutorialDataManager.Instance.TryGetValue(SkillPanel, out var row)
        && row.tutorial_conditon_codename <= EpisodeManager.HighestClearedChapterIdInAccount;
}
