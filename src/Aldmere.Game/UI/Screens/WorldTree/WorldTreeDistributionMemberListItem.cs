using AldNet;

namespace Aldmere;

/// <summary>One member's row of the prism distribution: rank, grade, name, what he gave and his count of stones.</summary>
public sealed class WorldTreeDistributionMemberListItem : Behaviour
{
    private const int Ten = 10;

    [Bind]
    public Label LblRank = null!;

    [Bind]
    public Sprite spr_rank = null!;

    [Bind]
    public Sprite SprGuildPosition = null!;

    [Bind]
    public Label LabelGuildPosition = null!;

    [Bind]
    public Label LabelNick = null!;

    [Bind]
    public Label LblDonationValue = null!;

    [Bind]
    public Label LabelDistributionCount = null!;

    public CGuildHeroInfo? GuildHeroInfo { get; private set; }

    public CGuildPrismDistribute? DistributeInfo { get; private set; }

    private static WorldTreeStateManager Tree => WorldTreeStateManager.Instance;

    public void OnEnter(DistributionItem distributeionItem, int rank)
    {
        GuildHeroInfo = distributeionItem.GuildHeroInfo;
        DistributeInfo = Tree.GetGuildPrismDistributeInfo(GuildHeroInfo.m_heroIndex);
        var isMedal = rank is >= 1 and <= 3;
        LblRank.GameObject.SetActive(!isMedal);
        spr_rank.GameObject.SetActive(isMedal);
        if (isMedal)
            spr_rank.SpriteName = $"icon_ranking_00{rank}";
        else
            LblRank.Text = rank == 0 ? "-" : GameUtility.GetCommaThreeDigits(rank);

        SetPosition(GuildHeroInfo.m_guildGrade);
        LabelNick.Text = GuildHeroInfo.m_name;
        LblDonationValue.Text = GameUtility.GetCommaThreeDigits(GuildHeroInfo.m_totalDonate);
        RenewalDistribute();
    }

    public void SetPosition(int position)
    {
        LabelGuildPosition.Text = GetGuildPositionString(position);
        GuildStateManager.SetPositionImg(SprGuildPosition, (GuildMemberPositionType)position);
    }

    /// <summary>The guild's own name of a grade, master first; none for another number.</summary>
    public static string GetGuildPositionString(int type)
    {
        var setting = GuildStateManager.Instance.InGuildInfo?.m_guildSetting;
        return type switch
        {
            1 => setting?.m_gradeName_1 ?? "",
            2 => setting?.m_gradeName_2 ?? "",
            3 => setting?.m_gradeName_3 ?? "",
            4 => setting?.m_gradeName_4 ?? "",
            5 => setting?.m_gradeName_5 ?? "",
            _ => "",
        };
    }

    public void RenewalDistribute() =>
        LabelDistributionCount.Text = Math.Max(0, DistributeInfo?.m_prismCount ?? 0)
            .ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void OnRightClick() => Move(Tree.TotalDistributionRewardCount > 0 ? 1 : 0);

    public void OnRight10Click() => Move(Math.Min(Ten, Tree.TotalDistributionRewardCount));

    public void OnLeftClick() => Move((DistributeInfo?.m_prismCount ?? 0) > 0 ? -1 : 0);

    public void OnLeft10Click() => Move(-Math.Min(Ten, DistributeInfo?.m_prismCount ?? 0));

    /// <summary>Moves stones between the member and those still to hand out; nothing moved raises nothing.</summary>
    private void Move(int delta)
    {
        if (delta == 0 || DistributeInfo is not { } share)
            return;

        share.m_prismCount += delta;
        Tree.TotalDistributionRewardCount -= delta;
        Tree.SetPrismDistributeInfo(share);
        RenewalDistribute();
        UIStateManager.SendEventMessage("OnDistributeCountChange");
    }
}
