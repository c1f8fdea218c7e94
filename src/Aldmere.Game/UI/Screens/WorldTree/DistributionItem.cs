using AldNet;

namespace Aldmere;

/// <summary>One member in the prism distribution, with his rank by donation and the count a split last gave him.</summary>
public sealed class DistributionItem(CGuildHeroInfo guildHeroInfo, int rank)
{
    public CGuildHeroInfo GuildHeroInfo { get; } = guildHeroInfo;

    public int Rank { get; set; } = rank;

    public int CurrentPrismStoneCnt { get; set; }
}
