using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>
/// One guild of the emblem ranking: its place (a medal for the first three), the emblem its place wins, its name, its
/// master and the master's level, and its bid. A tap asks for the guild's information.
/// </summary>
public sealed class GuildBidEmblemListSlot : Behaviour
{
    private const int MedalPlaces = 3;
    private const string MedalSprite = "icon_ranking_00";
    private const int MasterLevelText = 100001232;
    private const int BidText = 1323;
    private const string NoName = "Noname";
    private const int NoGrade = -1;

    [Bind]
    public Label? Number;

    [Bind]
    public Sprite? spr_rank;

    [Bind]
    public Sprite Emblem = null!;

    [Bind]
    public Label GuildName = null!;

    [Bind]
    public Sprite? PosImg;

    [Bind]
    public Label? MasterLevel;

    [Bind]
    public Label Nickname = null!;

    [Bind]
    public UIGuildGoldBid BidGold = null!;

    public int Index { get; private set; } = -1;

    public CGuildAuctionRanking? NetInfo { get; private set; }

    public void Set(CGuildAuctionRanking? info, int idx)
    {
        NetInfo = info;
        Index = idx;
        if (info is null)
        {
            Reset();
            return;
        }

        SetRank(info.m_rank);
        SetGuildInfo(info.m_guild_level, info.m_guild_name);
        SetGold(info.m_bidding_gold);
        SetPositionInfo(info);
        SetEmblem(info.m_emblem_rank_id);
    }

    /// <summary>A row without a guild: no name, no place, no gold and no emblem; the master's fields stay.</summary>
    public void Reset()
    {
        SetGuildInfo(0, NoName);
        SetRank(0);
        SetGold(0);
        SetEmblem(NoGrade);
    }

    /// <summary>The guild's name; its level is not shown in the ranking.</summary>
    public void SetGuildInfo(int level, string name) => GuildName.Text = name;

    public void SetGold(long gold)
    {
        BidGold.LabelBid.Text = BidText.ToText(eSTRING_TYPE.UI);
        BidGold.LabelGold.Text = GameUtility.GetCommaThreeDigits(gold);
    }

    public void SetPositionInfo(CGuildAuctionRanking info)
    {
        GuildStateManager.SetPositionImg(PosImg, GuildMemberPositionType.Master);
        Nickname.Text = info.m_guild_master;
        MasterLevel?.Text = string.Format(MasterLevelText.ToText(), info.m_guild_master_level);
    }

    public void SetEmblem(int EmblemID) => GuildStateManager.SetEmblemImg(Emblem, EmblemID);

    public void OnClick() => AskGuildInfo();

    public void OnClickInfo() => AskGuildInfo();

    /// <summary>The first three places show their medal, the others their number, and a guild with none "-".</summary>
    private void SetRank(int rank)
    {
        if (Number is null)
            return;

        var isMedal = rank is >= 1 and <= MedalPlaces;
        Number.GameObject.SetActive(!isMedal);
        spr_rank?.GameObject.SetActive(isMedal);
        if (isMedal)
            spr_rank?.SpriteName = $"{MedalSprite}{rank}";
        else
            Number.Text = rank == 0 ? "-" : rank.ToString("n0", CultureInfo.InvariantCulture);
    }

    private void AskGuildInfo()
    {
        if (NetInfo is { } row)
            GuildStateManager.SendReqGuildInfo(row.m_guildID, isMyGuildInfo: false);
    }

    /// <summary>A bid's amount laid out from the right: the gold, its coin before it and the word before that.</summary>
    public sealed class UIGuildGoldBid : Behaviour
    {
        private const float WordGap = 10;

        [Bind]
        public Label LabelGold = null!;

        [Bind]
        public Sprite SpriteGold = null!;

        [Bind]
        public Label LabelBid = null!;

        public void SetGold(string goldStr, string bidText)
        {
            LabelGold.Text = goldStr;
            LabelBid.Text = bidText;
            var coin = SpriteGold.Transform.LocalPosition;
            var coinX = LabelGold.Transform.LocalPosition.X - (LabelGold.PrintedSize.X + SpriteGold.Width);
            SpriteGold.Transform.LocalPosition = coin with { X = coinX };
            var word = LabelBid.Transform.LocalPosition;
            LabelBid.Transform.LocalPosition = word with { X = coinX - (SpriteGold.Width + WordGap) };
        }
    }
}
