namespace Aldmere;

/// <summary>
/// One product of the knights' coin shop, as any point shop's, with the grade of the order that opens it: a product
/// above the order's grade says so and is not bought.
/// </summary>
public sealed class KnightShopItem : PointShopItem
{
    private const int LockText = 51000221;
    private const int LockedText = 51000223;

    [Bind]
    public Label LabelLock = null!;

    public override bool IsLock() => ShopInfo is not null && KnightsData.KnightsRank < ShopInfo.RequiredGrade;

    public override void RenewalBuyCount()
    {
        base.RenewalBuyCount();
        LabelLock.GameObject.SetActive(IsLock());
        if (IsLock())
            LabelLock.Text = string.Format(LockText.ToText(eSTRING_TYPE.UI), ShopInfo!.RequiredGrade);
    }

    public override void OnBuyClick()
    {
        ShopStateManager.Instance.CurrentBuyKnightItem = this;
        if (ShopInfo is null)
            return;

        if (IsLock())
            UIManager.Instance.AlertPopupState(LockedText.ToText(eSTRING_TYPE.UI));
        else
            UIStateManager.SendEventMessage("OpenKnightShopBuyPopup", ShopInfo);
    }
}
