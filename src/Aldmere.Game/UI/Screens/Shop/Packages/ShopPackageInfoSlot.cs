namespace Aldmere;

/// <summary>
/// One thing in a package, a daily package or a completion reward: an item, a card, a draw, goods or a costume with
/// its name and count, a bonus mark and the day it comes on.
/// </summary>
public sealed partial class ShopPackageInfoSlot : UIBase
{
    private const int DaysText = 8751;

    [Bind]
    public Label? LblCount;

    [Bind]
    public Label? LblDays;

    [Bind]
    public GameObject? GoBonus;

    [Bind]
    public ShopPackageInfoItemSlot? PackItemSlot;

    [Bind]
    public ShopPackageInfoCardSlot? PackCardSlot;

    /// <summary>A thing of a package's contents; the empty entry that pads a line hides the slot.</summary>
    public void InitPackageSlot(PackageItem entry)
    {
        var isEmpty = entry == default;
        GameObject.SetActive(!isEmpty);
        if (isEmpty)
            return;

        GameUtility.SetActive(GoBonus, entry.isBonusList);
        ShowDay(entry.day, entry.day > 0);
        SetSlot(entry);
    }

    /// <summary>A reward of a daily package: one paid each day says on how many days.</summary>
    public void InitDailyPackageSlot(ShopDailyPackageRewardInfo? info)
    {
        GameObject.SetActive(info is not null);
        if (info is null)
            return;

        GameUtility.SetActive(GoBonus, info.IsBonus);
        ShowDay(info.Days, info.IsDailyReward);
        SetSlot(info.RewardData, info.RewardData.rewardCount);
    }

    public void InitCompleteRewardSlot(RewardData? reward)
    {
        GameObject.SetActive(reward is { rewardType: not 0 });
        if (reward is not { rewardType: not 0 })
            return;

        GameUtility.SetActive(GoBonus, false);
        GameUtility.SetActive(LblDays, false);
        LblCount?.Text = GameUtility.GetCommaThreeDigits(reward.rewardCount);
        var copy = new RewardData(reward.rewardType, reward.rewardValue, reward.rewardCount, 0);
        SetSlot(copy, reward.rewardCount);
    }

    public void SetSlot(PackageItem entry)
    {
        if (entry.packageIndex < 1)
        {
            GameObject.SetActive(false);
            return;
        }

        switch (entry.packageType)
        {
            case ePACKAGE_TYPE.EQUIP_ITEM:
                if (ItemInfoDataManager.Instance.Get(entry.packageIndex) is { } row)
                    SetItem(row, entry.packageCount);
                break;
            case ePACKAGE_TYPE.CARD_GACHA_ITEM
            or ePACKAGE_TYPE.CARD_GACHA_ITEM_GROUP
            or ePACKAGE_TYPE.FREE_CARD_GACHA_ITEM:
                SetCardDraw(entry.packageIndex);
                break;
            case ePACKAGE_TYPE.POINT_ITEM:
                SetGoods(entry.packageIndex, entry.packageCount);
                break;
            case ePACKAGE_TYPE.COSTUME_ITEM:
                SetCostume(entry.packageIndex);
                break;
            case ePACKAGE_TYPE.ITEM_GACHA or ePACKAGE_TYPE.ITEM_GACHA_GROUP:
                SetItemDraw(entry.packageIndex, checkCertain: true);
                break;
        }
    }

    /// <summary>A reward shown as its item, draw or goods; kinds beyond the diamonds leave the slot as it was.</summary>
    public void SetSlot(RewardData? reward, int count)
    {
        if (reward is null)
        {
            GameObject.SetActive(false);
            return;
        }

        var type = (eREWARD_TYPE)reward.rewardType;
        if (type is < eREWARD_TYPE.GOLD or > eREWARD_TYPE.PAY_CASH)
            return;

        switch (type)
        {
            case eREWARD_TYPE.ITEM:
                if (reward.rewardValue >= 1 && ItemInfoDataManager.Instance.Get(reward.rewardValue) is { } row)
                    SetItem(row, reward.rewardCount);
                break;
            case eREWARD_TYPE.ITEM_GACHA or eREWARD_TYPE.ITEM_GACHA_GROUP:
                if (reward.rewardValue >= 1)
                    SetItemDraw(reward.rewardValue, checkCertain: false);
                break;
            case eREWARD_TYPE.CARD_GACHA or eREWARD_TYPE.CARD_GACHA_ITEM_GROUP:
                if (reward.rewardValue >= 1)
                    SetCardDraw(reward.rewardValue);
                break;
            default:
                if (GoodsOf(type, isPackageEntry: false) is { } goods)
                    ShowGoods(type, goods, count);
                break;
        }
    }

    /// <summary>Shows the item slot or the card slot, and moves the marks onto the one shown.</summary>
    public void SetEnableSlot(bool enableItemSlot, bool enableCardSlot)
    {
        GameUtility.SetActive(PackItemSlot, enableItemSlot);
        GameUtility.SetActive(PackCardSlot, enableCardSlot);
        var holder = enableCardSlot ? PackCardSlot?.SpriteFrame?.Transform : PackItemSlot?.Transform;
        if (holder is null)
            return;

        GoBonus?.Transform.SetParent(holder, keepWorldPose: true);
        LblDays?.Transform.SetParent(holder, keepWorldPose: true);
    }

    private void ShowDay(int day, bool shown)
    {
        if (LblDays is null)
            return;

        LblDays.Text = shown ? $"{day}{DaysText.ToText(eSTRING_TYPE.UI)}" : "";
        LblDays.GameObject.SetActive(shown);
    }
}
