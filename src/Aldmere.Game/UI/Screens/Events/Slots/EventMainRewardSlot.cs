/*
 * Draws a single reward, either as an entry of a row's list or as a cash-back offer, and turns
 * taps into event messages. Init and InitPayBack are the two main ways in; each sets
 * RewardSlotType, which later decides where OnClickRewardInfo leads. Init draws from
 * RewardGroupData, while InitPayBack draws from the shop's product and the first entry of the
 * event's rewards. The claim in OnClickReward depends on the two ids that InitPayBack stores.
 */
namespace Aldmere;

/// <summary>One reward of an event page: its icon and count; a tap describes it.</summary>
public sealed class EventMainRewardSlot : Behaviour
{
    public enum SlotType
    {
        NORMAL = 0,
        PAYBACK = 1,
    }

    [Bind]
    public IconSlot? TexIcon;

    [Bind]
    public Label? LblRewardCount;

    [Bind]
    public Sprite? SprPriceIcon;

    [Bind]
    public Label? LblPrice;

    [Bind]
    public UICommonTab? RewardTab;

    [Bind]
    public Sprite? SprRewardBtnDim;

    private const string RubyIcon = "icon_ruby";
    private const string GoldIcon = "icon_mirel";
    private const string BackslashSign = "\\";
    private const string WonSign = "\uffe6";
    private const string SignGap = "  ";
    /// <summary>
    /// For a cash-back product a count of 1 is left blank and 2 is the first that shows;
    /// SetSlotInfo does not use this limit and shows a 1.
    /// </summary>
    private const int LeastShownCount = 2;

    public SlotType RewardSlotType { get; private set; }

    public int RewardDBIdx { get; private set; } = -1;

    public int EventTableIdx { get; private set; } = -1;

    public EventRewardData? EventRewardData { get; private set; }

    public RewardData? RewardGroupData { get; private set; }

    public CShopInfo? ShopInfo { get; private set; }

    /// <summary>Shows one reward of a row.</summary>
    public void Init(RewardData rewardData)
    {
        RewardSlotType = SlotType.NORMAL;
        RewardGroupData = rewardData;
        SetSlotInfo();
    }

    public void SetSlotInfo()
    {
        // With no reward set the widgets keep what they showed before.
        if (RewardGroupData is not { } reward)
            return;

        if (TexIcon != null)
        {
            TexIcon.SetIconSlot(reward);
            // The icon's own count is hidden because LblRewardCount carries the number.
            GameUtility.SetActive(TexIcon.lbl_Count, false);
        }

        LblRewardCount?.Text = reward.rewardCount < 1 ? "" : GameUtility.GetCommaThreeDigits(reward.rewardCount);
    }

    /// <summary>
    /// A cash-back offer: the product that pays it back, fetched in its picture, and the share that comes back. Without
    /// the product in the shop's list the slot stays as it was.
    /// </summary>
    public void InitPayBack(
        int rewardDBidx,
        int eventTableIdx,
        EvenPlanRewardState rewardState,
        EventRewardData rewardData,
        ShopInfoData shopData
    )
    {
        RewardSlotType = SlotType.PAYBACK;
        RewardDBIdx = rewardDBidx;
        EventTableIdx = eventTableIdx;
        EventRewardData = rewardData;
        // The type, ids and rewards are stored before this lookup, so they belong to the new offer
        // even when the product is missing and the widgets are left alone.
        ShopInfo = ShopStateManager.Instance.GetShopInfo(shopData.Id);
        if (ShopInfo is not { } shop)
            return;

        var address = EventPanelBase.GetURL() + shop.m_iconUrl;
        WWWTextureManager.Instance.GetTextureOrNone(
            address,
            texture =>
            {
                // The picture may arrive after the slot has been given another product. Comparing
                // the icon address captured at the request with that of the current ShopInfo drops
                // a late picture, which would otherwise cover the newer one.
                if (this == null || texture == null || ShopInfo?.m_iconUrl != shop.m_iconUrl)
                    return;

                if (TexIcon == null)
                    return;

                TexIcon.tex_Icon.Texture = texture;
                TexIcon.tex_Icon.GameObject.SetActive(true);
                // The fetched picture takes the place of the sprite icon, so the two do not lie on
                // top of each other.
                GameUtility.SetActive(TexIcon.spr_Icon, false);
            }
        );
        LblRewardCount?.Text =
            shopData.product_count < LeastShownCount ? "" : GameUtility.GetCommaThreeDigits(shopData.product_count);
        // Only the first reward counts as the share. An empty list gives the ruby icon and an
        // amount of 0, since only GOLD picks the other icon.
        var share = rewardData.event_reward.FirstOrDefault();
        if (SprPriceIcon != null)
            SprPriceIcon.SpriteName = share?.RewardType == eREWARD_TYPE.GOLD ? GoldIcon : RubyIcon;

        LblPrice?.Text = GameUtility.GetCommaThreeDigits(share?.rewardCount ?? 0);
        RefreshRewardBtn(rewardState);
    }

    public void RefreshRewardBtn(EvenPlanRewardState rewardState)
    {
        // The two widgets follow different rules: the dim is off only while the reward is
        // receivable, and the tab is on only once it is received. An unreceivable offer thus has
        // its dim on and its tab off.
        GameUtility.SetActive(SprRewardBtnDim?.GameObject, rewardState != EvenPlanRewardState.Receivable);
        RewardTab?.SetEnable(rewardState == EvenPlanRewardState.Received);
    }

    /// <summary>A product's price: the store's sign before a real-money price, or the currency's sprite.</summary>
    public void SetPrice(CShopInfo shopInfo)
    {
        var text = shopInfo.GetPriceName("");
        switch ((ePRICE_TYPE)shopInfo.m_priceType)
        {
            case ePRICE_TYPE.MONEY:
                GameUtility.SetActive(SprPriceIcon?.GameObject, false);
                var sign = ShopStateManager.GetMoneyPriceSign(shopInfo);
                // A backslash from the store is replaced by the full-width won sign; any other
                // sign is kept as it comes. Two spaces part the sign from the price.
                text = (sign == BackslashSign ? WonSign : sign) + SignGap + text;
                break;
            // A price type outside these cases changes only the text and leaves the icon as it
            // was.
            case ePRICE_TYPE.RUBY or ePRICE_TYPE.MIREL:
                GameUtility.SetActive(SprPriceIcon?.GameObject, true);
                SprPriceIcon?.SpriteName = (ePRICE_TYPE)shopInfo.m_priceType == ePRICE_TYPE.RUBY ? RubyIcon : GoldIcon;
                break;
        }

        LblPrice?.Text = text;
    }

    public void InitBox(EventRewardData rewardData)
    {
        RewardSlotType = SlotType.NORMAL;
        EventRewardData = rewardData;
        SetSlotInfo();
        // Replaces the text from SetSlotInfo, which blanks counts below 1: here a zero or a
        // missing reward is written as a number too.
        LblRewardCount?.Text = GameUtility.GetCommaThreeDigits(RewardGroupData?.rewardCount ?? 0);
    }

    public void SetShopTexture()
    {
        TexIcon?.tex_Icon.Texture = null;
    }

    /// <summary>A cash-back slot leads to the shop, closing the centre; any other shows the event's rewards.</summary>
    public void OnClickRewardInfo()
    {
        if (RewardSlotType == SlotType.PAYBACK)
        {
            UIStateManager.SendEventMessage("CloseEventPopup");
            ShopStateManager.Instance.OpenShopConsumable();
            return;
        }

        UIStateManager.SendEventMessage("OnClickRewardInfo");
    }

    public void OnClickReward()
    {
        // Both ids are -1 until InitPayBack sets them, and Init does not touch them, so a slot
        // filled only by Init sends no claim.
        if (EventTableIdx < 0 || RewardDBIdx < 0)
            return;

        var first = EventRewardData?.event_reward.FirstOrDefault();
        // The null stands where RaiseClaim of the row base passes the parent of the button's dim.
        // The list holds at most the first reward.
        UIStateManager.SendEventMessage(
            "REQ_EventPlanGetReward",
            EventTableIdx,
            RewardDBIdx,
            null,
            first is null ? new List<RewardData>() : new List<RewardData> { first }
        );
    }

    /// <summary>The reward's name as a shop's reward slot gives it: goods by their own texts, rows by their names.</summary>
    public static string GetRewardName(RewardData rewardData) => ShopAccrueSlot.GetRewardName(rewardData);

    public void OnClickIconSlot()
    {
        if (RewardGroupData is not { } reward)
            return;

        UIUtility.OpenAlertPopupItemDescription(
            (eREWARD_TYPE)reward.rewardType,
            IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc,
            reward.rewardValue
        );
    }
}
