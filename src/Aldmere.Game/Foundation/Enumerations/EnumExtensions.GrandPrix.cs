namespace Aldmere;

public static partial class EnumExtensions
{
    private const int KeysPerGrandPrixGroup = 100;

    /// <summary>Where a group's value of this kind lies in the grand-prix constant.</summary>
    public static int ToKey(this eGRANDPRIX_DATA_TYPE type, int groupId) => (int)type + groupId * KeysPerGrandPrixGroup;

    public static int ToGrandPrixDataValue(this eGRANDPRIX_DATA_TYPE type, int groupId) =>
        BasisType.RankingGrandPrixInfo.GetInt(type.ToKey(groupId));

    public static float ToGrandPrixDataRateValue(this eGRANDPRIX_DATA_TYPE type, int groupId) =>
        BasisType.RankingGrandPrixInfo.GetFloat(type.ToKey(groupId));
}

/// <summary>The values that describe one group of the grand prix.</summary>
public enum eGRANDPRIX_DATA_TYPE
{
    DEFAULT_POOL,
    COST_JOIN,
    RATE_RANKING,
    RATE_DRAW,
    RATE_DISTRIBUTION,
    COUNT_DRAW,
    REWARD,
}
