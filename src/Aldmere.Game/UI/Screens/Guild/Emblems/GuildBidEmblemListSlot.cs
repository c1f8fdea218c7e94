using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>One guild of the emblem ranking: its place, the emblem its place wins, its name, master and bid.</summary>
public sealed class GuildBidEmblemListSlot : Behaviour
{
    private const int ShownByNumber = 30;
    private const int LevelText = 1232;

    [Bind]
    public Label Number = null!;

    [Bind]
    public Sprite Emblem = null!;

    [Bind]
    public Label GuildName = null!;

    [Bind]
    public Label Nickname = null!;

    [Bind]
    public Label BidGold = null!;

    public int Index { get; private set; } = -1;

    public CGuildAuctionRanking? NetInfo { get; private set; }

    public void Set(int index, CGuildAuctionRanking info)
    {
        Index = index;
        NetInfo = info;
        Number.Text =
            info.m_rank <= ShownByNumber
                ? info.m_rank.ToString(CultureInfo.InvariantCulture)
                : $"{info.m_rank} ({info.m_rank_percent:0}%)";
        GuildStateManager.SetEmblemImg(Emblem, GuildEmblemRankDataManager.Instance.Get(info.m_emblem_rank_id));
        GuildName.Text = info.m_guild_name;
        var level = string.Format(LevelText.ToText(eSTRING_TYPE.UI), info.m_guild_master_level);
        Nickname.Text = $"{level} {info.m_guild_master}";
        BidGold.Text = GameUtility.GetCommaThreeDigits(info.m_bidding_gold);
    }
}
