namespace Aldmere;

/// <summary>One tier of the cumulative charge list: the total that reaches it, its rewards, and its complete mark.</summary>
public sealed class ShopAccrueChargeListItem : Behaviour
{
    [Bind]
    public Label? LblCount;

    [Bind]
    public GameObject? GoComplete;

    [Bind]
    public Grid? GridSlot;

    [Bind]
    public List<ShopAccrueSlot> SlotList = [];

    public void Init(ConditionGroup tData, bool isComplete)
    {
        if (ShopAccrueChargeFrame.IsEmpty(tData))
            return;

        LblCount.OrNull()?.Text = GameUtility.GetCommaThreeDigits(tData.value3);
        GameUtility.SetActive(GoComplete, isComplete);
        if (ShopAccrueSlot.RewardsOf(tData.value4) is { } rewards)
            ShopAccrueSlot.Fill(SlotList, GridSlot, rewards);
    }

    public void MakeSlot(List<RewardData> rewardList) => ShopAccrueSlot.MakeSlot(SlotList, GridSlot, rewardList.Count);
}
