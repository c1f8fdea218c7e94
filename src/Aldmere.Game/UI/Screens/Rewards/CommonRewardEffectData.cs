using AldNet;

namespace Aldmere;

/// <summary>What the common reward popup shows: a title, a description, the rewards and how to present them.</summary>
public readonly record struct CommonRewardEffectData(
    string? TitleStr,
    string? DescStr,
    Method.FunctionVoid? Callback,
    CRewardList? RewardInfo,
    CommonRewardEffectType CommonRewardType,
    CommonRewardPopupDescType DescType
);

/// <summary>How the common reward popup presents its rewards.</summary>
public enum CommonRewardEffectType
{
    Default = 0,
    FirstChapterClear = 1,
    GuildDungeon = 2,
}

/// <summary>Which line a reward popup shows under its rewards.</summary>
public enum CommonRewardPopupDescType
{
    None = 0,
    Desc = 1,
    RecvInven = 2,
    RecvMail = 3,
    CraftFailed = 4,
    RecvDirect = 5,
    RecvStreetStallCostume = 6,
    RecvCoinMail = 7,
}
