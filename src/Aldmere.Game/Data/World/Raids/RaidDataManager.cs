namespace Aldmere;

/// <summary>Holds the raids by id.</summary>
public sealed class RaidDataManager() : DataTable<RaidDataManager, RaidData>(ResourceType.RaidDataDB, row => row.id)
{
    private const int EpisodesPerLevel = 1000;
    private const int NormalModeText = 4015;
    private const int HardModeText = 1651;
    private const int OpensAfterText = 70095;

    /// <inheritdoc cref="OpenConditionEpisodeText(int)"/>
    public static string OpenConditionEpisodeText(in RaidData? data) =>
        data is null ? "" : OpenConditionEpisodeText(data.condition_episode);

    /// <summary>Says which episode has to be cleared before a raid opens; empty when none has to.</summary>
    public static string OpenConditionEpisodeText(int episodeID)
    {
        var level = (eSELECT_LEVEL)(episodeID / EpisodesPerLevel);
        if (level is not (eSELECT_LEVEL.EASY or eSELECT_LEVEL.NORMAL))
            return "";

        var modeText = level == eSELECT_LEVEL.EASY ? NormalModeText : HardModeText;
        var name = MapEpisodeDataManager.Instance.Get(episodeID)?.episode_string.ToText(eSTRING_TYPE.NONE);
        return string.Format(
            OpensAfterText.ToText(eSTRING_TYPE.UI),
            modeText.ToText(eSTRING_TYPE.UI),
            $"{episodeID % EpisodesPerLevel}{name}"
        );
    }
}
