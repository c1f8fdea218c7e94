using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>One member's row of the prism distribution: rank, grade, name, what he gave and his count of stones.</summary>
public sealed class WorldTreeDistributionMemberListItem : Behaviour
{
    private const int Ten = 10;
    private const int SliderDecimals = 5;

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

    /// <summary>The member's count typed as a number; it counts once it is submitted.</summary>
    [Bind]
    public InputField? InputDistributionCount;

    /// <summary>The member's count as a share of all the tree's stones.</summary>
    [Bind]
    public Slider slider = null!;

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
        slider.ChangeHandlers = [new EventDelegate(OnValueChanged)];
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

    /// <summary>The member's count in the label, the number field and the slider, which spans all the stones.</summary>
    public void RenewalDistribute()
    {
        var shown = Math.Max(0, DistributeInfo?.m_prismCount ?? 0);
        var text = shown.ToString(CultureInfo.InvariantCulture);
        LabelDistributionCount.Text = text;
        InputDistributionCount?.Set(text, notify: false);
        var total = TotalPrisms;
        slider.Set(shown >= 1 && total >= 1 ? shown / (float)total : 0, notify: false);
    }

    public void OnRightClick() => Move(Tree.TotalDistributionRewardCount > 0 ? 1 : 0);

    public void OnRight10Click() => Move(Math.Min(Ten, Tree.TotalDistributionRewardCount));

    public void OnLeftClick() => Move((DistributeInfo?.m_prismCount ?? 0) > 0 ? -1 : 0);

    public void OnLeft10Click() => Move(-Math.Min(Ten, DistributeInfo?.m_prismCount ?? 0));

    /// <summary>
    /// The typed count takes the place of the member's: his stones go back first, and he takes as many of those left
    /// as he asked for. A text that is no whole number of none or more changes nothing.
    /// </summary>
    public void OnDistributeSumit()
    {
        if (InputDistributionCount is not { } field || DistributeInfo is not { } share)
            return;

        if (string.IsNullOrEmpty(field.Value))
            field.Set("0", notify: false);

        if (!int.TryParse(field.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var asked))
        {
            RenewalDistribute();
            return;
        }

        var free = Tree.TotalDistributionRewardCount + share.m_prismCount;
        Set(share, Math.Min(asked, free), free);
    }

    /// <summary>The slider's place among all the tree's stones, as far as the stones left allow.</summary>
    public void OnValueChanged()
    {
        if (DistributeInfo is not { } share)
            return;

        var target = (int)Math.Round(Math.Clamp(slider.Value, 0, 1) * (float)TotalPrisms, SliderDecimals);
        var delta = Math.Min(target - share.m_prismCount, Tree.TotalDistributionRewardCount);
        var free = Tree.TotalDistributionRewardCount + share.m_prismCount;
        Set(share, share.m_prismCount + delta, free);
    }

    private void Set(CGuildPrismDistribute share, int count, int free)
    {
        share.m_prismCount = count;
        Tree.TotalDistributionRewardCount = free - count;
        Changed(share);
    }

    private void Changed(CGuildPrismDistribute share)
    {
        Tree.SetPrismDistributeInfo(share);
        RenewalDistribute();
        UIStateManager.SendEventMessage("OnDistributeCountChange");
    }

    private static int TotalPrisms => Tree.WorldTreeInfo?.m_totalPrism ?? 0;

    /// <summary>Moves stones between the member and those still to hand out; nothing moved raises nothing.</summary>
    private void Move(int delta)
    {
        if (delta == 0 || DistributeInfo is not { } share)
            return;

        share.m_prismCount += delta;
        Tree.TotalDistributionRewardCount -= delta;
        Changed(share);
    }
}
