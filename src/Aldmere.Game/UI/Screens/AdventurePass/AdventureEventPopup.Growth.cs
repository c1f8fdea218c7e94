/*
 * Fills the page of a level pass or a story pass with its steps, hints, colours and the level or
 * episode reached. The tab handlers leave the chosen licence in AdventureEventData, and both fill
 * methods read it there, so it has to be set before they run. Steps are looked up in the shared
 * dictionaries first, and StoreFromRows builds them from the table when that finds nothing. The
 * result lands in rewards, which can be the very list the dictionary holds.
 */
using System.Globalization;
using Reward = Aldmere.AdventureEventData.Reward;

namespace Aldmere;

// The growth passes' part of the view: a level pass's steps by hero level, a story pass's by episode cleared. A pass
// whose steps have not come from the server yet shows its rows from the table, none of them reached.
public sealed partial class AdventureEventPopup
{
    private const int OpenLevelPassLevel = 10;
    private const int FirstStepLockedText = 100008014;
    private const int LevelPassHintText = 100008442;
    private const int LevelPassRuleText = 100008436;
    private const int StoryPassHintText = 100008438;
    private const int EasyEpisodeText = 4015;
    private const int HardEpisodeText = 1651;
    private const int FirstEasyEpisode = 1000;
    private const int LastEasyEpisode = 1999;

    private void FillLevelPass(bool isSpecial, int level)
    {
        var license = AdventureEventData.CurrentLevelEventLicense;
        var rows = AdventureEventRewardDataManager.Instance.LevelUpRewards.GetValueOrDefault(license);
        rewards =
            AdventureEventData.Level.GetValueOrDefault(license)
            ?? StoreFromRows(AdventureEventData.Level, license, rows);
        // The licence is a plain number, so it is checked against the enum first; one with no
        // matching pass leaves the marks as they were.
        if (Enum.IsDefined((eADVRLEVELPASS_PASS)license))
            SetPassBtn((eADVRLEVELPASS_PASS)license);

        ShowHint(0, LevelPassHintText.ToText());
        ShowHint(1, LevelPassRuleText.ToText());
        GameUtility.SetActive(bottomHintGroup, true);
        SetGradient(lbl_levelTitle, isSpecial);
        SetGradient(lbl_passLevel, isSpecial);
        foreach (var decoration in levelDecorations ?? [])
            SetGradient(decoration, isSpecial);

        lbl_passLevel?.Text = string.Format(CultureInfo.CurrentCulture, PassLevelText.ToText(), level);
        lbl_bottomHint?.Text = BottomHintText.ToText();
        GameUtility.SetActive(upgradeIcon, !isSpecial);
    }

    private void FillStoryPass(bool isSpecial, int episode)
    {
        var license = AdventureEventData.CurrentScenarioEventLicense;
        var rows = AdventureEventRewardDataManager.Instance.NormalScenarioRewards.GetValueOrDefault(license);
        // The order decides which track wins: stored normal steps, then table rows, then the NFT
        // track, then an empty list. The null check on rows matters because StoreFromRows answers
        // null rows with an empty list, which is not null and would end the chain before
        // NftScenario is tried.
        rewards =
            AdventureEventData.NormalScenario.GetValueOrDefault(license)
            ?? (rows is null ? null : StoreFromRows(AdventureEventData.NormalScenario, license, rows))
            ?? AdventureEventData.NftScenario.GetValueOrDefault(license)
            ?? [];
        GameUtility.SetActive(bottomHintGroup, true);
        hints?.ElementAtOrDefault(0)?.Text = StoryPassHintText.ToText();
        SetGradient(lbl_episodeTitle, isSpecial);
        SetGradient(lbl_episodeName, isSpecial);
        foreach (var decoration in scenarioDecorations ?? [])
            SetGradient(decoration, isSpecial);

        // Both ends count as easy: 1000 and 1999 give the easy text, while 999 and 2000 give the
        // hard one.
        var difficulty = episode is >= FirstEasyEpisode and <= LastEasyEpisode ? EasyEpisodeText : HardEpisodeText;
        var name = MapEpisodeDataManager.Instance.GetOrFirst(episode)?.episode_string.ToText(eSTRING_TYPE.NONE) ?? "";
        lbl_episodeName?.Text = $"({difficulty.ToText(eSTRING_TYPE.UI)}) {name}";
        lbl_bottomHint?.Text = BottomHintText.ToText();
        GameUtility.SetActive(upgradeIcon, !isSpecial);
    }

    /// <summary>A pass's steps built from its rows, none reached yet, kept under its licence until the server's come.</summary>
    private static List<Reward> StoreFromRows(
        Dictionary<int, List<Reward>> tracks,
        int license,
        IEnumerable<AdventureEventRewardData>? rows
    )
    {
        // Nothing is stored here, so the next fill looks for rows again instead of finding an
        // empty track.
        if (rows is null)
            return [];

        var steps = rows.Select(
                (row, place) =>
                    new Reward
                    {
                        Order = place,
                        Level = row.Level,
                        NormalReward = row.Normal,
                        SpecialReward = row.Special,
                        NormalProgress = Progression.Ing,
                        SpecialProgress = Progression.Ing,
                    }
            )
            .ToList();
        // The stored list and the returned one are the same object, so a change made through
        // rewards also shows in the dictionary. The next fill finds this entry and skips the
        // build.
        tracks[license] = steps;
        return steps;
    }
}
