using System.Globalization;

namespace Aldmere;

/// <summary>Holds the raids by id.</summary>
public sealed class RaidDataManager() : DataTable<RaidDataManager, RaidData>(ResourceType.RaidDataDB, row => row.id)
{
    private const int EpisodesPerLevel = 1000;
    private const int NormalModeText = 4015;
    private const int HardModeText = 1651;
    private const int OpensAfterText = 70095;
    private const string NameSeparator = ": ";

    /// <inheritdoc cref="OpenConditionEpisodeText(int)"/>
    public static string OpenConditionEpisodeText(in RaidData? data) =>
        data is null ? "" : OpenConditionEpisodeText(data.condition_episode);

    /// <summary>
    /// Says which episode has to be cleared before a raid opens, by its number within its difficulty and its name;
    /// empty when none has to. The number and the name stand apart, so that they do not read as one word.
    /// </summary>
    public static string OpenConditionEpisodeText(int episodeID)
    {
        var level = (eSELECT_LEVEL)(episodeID / EpisodesPerLevel);
        if (level is not (eSELECT_LEVEL.EASY or eSELECT_LEVEL.NORMAL))
            return "";

        var modeText = level == eSELECT_LEVEL.EASY ? NormalModeText : HardModeText;
        var number = (episodeID % EpisodesPerLevel).ToString(CultureInfo.InvariantCulture);
        var name = MapEpisodeDataManager.Instance.Get(episodeID)?.episode_string.ToText(eSTRING_TYPE.NONE);
        var episode = string.IsNullOrEmpty(name) ? number : $"{number}{NameSeparator}{name}";
        return string.Format(
            CultureInfo.InvariantCulture,
            OpensAfterText.ToText(eSTRING_TYPE.UI),
            modeText.ToText(eSTRING_TYPE.UI),
            episode
        );
    }
}
