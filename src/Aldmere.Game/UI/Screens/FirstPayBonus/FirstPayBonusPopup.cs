using System.Globalization;

namespace Aldmere;

/// <summary>
/// The first-purchase bonus's view: the banner, the month's description and hint, up to six rewards of the bonus
/// package with their descriptions, and the button to the shop's packages.
/// </summary>
public sealed class FirstPayBonusPopup : Behaviour
{
    public const int rewardCount = 6;

    private const string BannerName = "event/bg_event_014_";
    private const string PictureExtension = ".png";
    private const int PeriodText = 100022105;
    private const int ShopButtonText = 140000301;
    private const int CountText = 130000210;
    private const int HintOffset = 100;
    private const string NameColour = "[CBD7FF]";

    /// <summary>Rewards told as a count before their name; every other kind shows its name and then its count.</summary>
    private static readonly HashSet<eREWARD_TYPE> Counted =
    [
        eREWARD_TYPE.GOLD,
        eREWARD_TYPE.RUBY,
        eREWARD_TYPE.ACTION_POINT,
        eREWARD_TYPE.RANK_POINT,
        eREWARD_TYPE.PAY_CASH,
        eREWARD_TYPE.EXP,
        eREWARD_TYPE.SKILL_POINT,
        eREWARD_TYPE.BLUE_MIREL,
        eREWARD_TYPE.KNIGHTS_POINT,
        eREWARD_TYPE.MANA_POINT,
        eREWARD_TYPE.GUILD_POINT,
    ];

    [Bind]
    public Picture? tex_Banner;

    [Bind]
    public GameObject? go_Loading;

    [Bind]
    public GameObject? go_Contents;

    [Bind]
    public Label? lbl_Description;

    [Bind]
    public Label? lbl_Period;

    [Bind]
    public Label? lbl_Hint;

    [Bind]
    public IconSlot[] rewardSlots = [];

    [Bind]
    public Label[] rewardDescriptions = [];

    /// <summary>The card of each reward, which opens its description and goes with its reward.</summary>
    [Bind]
    public VButton[] rewardButtons = [];

    [Bind]
    public VButton? btn_MoveShop;

    [Bind]
    public Label? lbl_MoveShop;

    /// <summary>The reward of each slot, by its index; none for an empty slot.</summary>
    public List<RewardData?> bonusRewards { get; } = [];

    protected override void Awake()
    {
        base.Awake();
        lbl_Period?.Text = PeriodText.ToText();
        lbl_MoveShop?.Text = ShopButtonText.ToText();
        LoadBanner();
    }

    /// <summary>The loading mark while the banner comes, the content once it is in or known to be missing.</summary>
    public void SetLoadingObj(bool isloadBg)
    {
        GameUtility.SetActive(go_Loading, isloadBg);
        GameUtility.SetActive(go_Contents, !isloadBg);
    }

    /// <summary>The folder of the server's pictures.</summary>
    public static string GetURL() => TitleManager.PatchUrl;

    /// <summary>The description and hint of the month, on the server's calendar, in which the bonus period ends.</summary>
    public void UpdateFirstPayRefreshDate()
    {
        var month = MonthOf(FirstPayBonusData.RefreshDate, ServerTime.TimeZone);
        lbl_Description?.Text = BasisType.FirstPayStringIDs.GetInt(month).ToText();
        lbl_Hint?.Text = BasisType.FirstPayStringIDs.GetInt(month + HintOffset).ToText();
    }

    /// <summary>The month that the period ends in: a refresh at a server midnight belongs to the day before.</summary>
    public static int MonthOf(DateTime refreshDate, int timeZoneHours) => refreshDate.AddHours(timeZoneHours - 1).Month;

    /// <summary>The bonus package's rewards for the current hero's class, one to a slot.</summary>
    public void UpdateFirstPayBonusShopInfoID()
    {
        if (ShopInfoDataManager.Instance.Get(FirstPayBonusData.BonusShopInfoID) is not { } shop)
            return;

        if (ItemPackageDataManager.Instance.Get(shop.product_id) is not { } package)
            return;

        var rewards = package.GetRewards(VData.Instance.UserData.GetActor().Class);
        for (var index = 0; index < rewardCount; index++)
        {
            var reward = index < rewards.Length ? rewards[index] : null;
            if (index < bonusRewards.Count)
                bonusRewards[index] = reward;
            else
                bonusRewards.Add(reward);

            SetIconSlot(index, reward);
            SetRewardDescription(index, reward);
        }
    }

    public void SetIconSlot(int index, RewardData? newReward)
    {
        GameUtility.SetActive(rewardButtons.ElementAtOrDefault(index)?.GameObject, newReward is not null);
        if (rewardSlots.ElementAtOrDefault(index) is not { } slot)
            return;

        GameUtility.SetActive(slot.GameObject, newReward is not null);
        if (newReward is not null)
            slot.SetIconSlot(newReward);
    }

    public void SetRewardDescription(int index, RewardData? newReward)
    {
        if (rewardDescriptions.ElementAtOrDefault(index) is not { } label)
            return;

        GameUtility.SetActive(label.GameObject, newReward is not null);
        if (newReward is not null)
            label.Text = DescriptionOf(newReward);
    }

    /// <summary>A currency as its count and then its name; anything else as its name and then its count.</summary>
    public static string DescriptionOf(RewardData reward)
    {
        var type = reward.RewardType;
        if (Counted.Contains(type))
            return string.Format(
                CultureInfo.CurrentCulture,
                "{0:N0} {2}{1}[-]",
                reward.rewardCount,
                type.GetName(0),
                NameColour
            );

        var count = string.Format(
            CultureInfo.CurrentCulture,
            CountText.ToText(),
            reward.rewardCount.ToString("N0", CultureInfo.CurrentCulture)
        );
        return string.Format(CultureInfo.CurrentCulture, "{0}{1}[-] ", NameColour, type.GetName(reward.rewardValue))
            + count;
    }

    public void SetDimMoveShopButton(bool isActive) => btn_MoveShop?.SetActiveDim(isActive);

    public void OnClickReward0() => OpenReward(0);

    public void OnClickReward1() => OpenReward(1);

    public void OnClickReward2() => OpenReward(2);

    public void OnClickReward3() => OpenReward(3);

    public void OnClickReward4() => OpenReward(4);

    public void OnClickReward5() => OpenReward(5);

    public void OnClickMoveShop()
    {
        UIStateManager.SendEventMessage("CloseFirstPayBonus");
        ShopStateManager.Instance.OpenShop(eDISPLAY_TAB.Package, -1);
    }

    public void OnClickClose() => UIStateManager.SendEventMessage("CloseFirstPayBonus");

    private void OpenReward(int index)
    {
        if (bonusRewards.ElementAtOrDefault(index) is not { } reward)
            return;

        var icons = IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc;
        if (reward.RewardType != eREWARD_TYPE.ITEM)
        {
            UIUtility.OpenAlertPopupItemDescription(reward.RewardType, icons, reward.rewardValue, false);
            return;
        }

        if (ItemInfoDataManager.Instance.TryGetValue(reward.rewardValue, out var row))
            UIUtility.OpenAlertPopupItemDescription(row, icons);
    }

    // A banner that cannot be had leaves the content shown without it, rather than hidden behind the loading mark.
    private void LoadBanner()
    {
        SetLoadingObj(true);
        tex_Banner?.Texture = null;
        var address = GetURL() + BannerName + LanguageUtility.GetLocalizedCodename(false) + PictureExtension;
        WWWTextureManager.Instance.GetTextureOrNone(
            address,
            picture =>
            {
                if (tex_Banner == null)
                    return;

                tex_Banner.Texture = picture;
                SetLoadingObj(false);
            }
        );
    }
}
