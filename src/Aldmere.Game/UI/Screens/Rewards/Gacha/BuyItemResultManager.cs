/*
 * Runs the result view of an item gacha from start to cleanup. One of the Init overloads records
 * the source, works out directing and whether buying again is offered, and passes both on through
 * Show, which starts ShowResult. That routine loads the background, waits for PlayMachine, makes
 * the icons and only then reveals the buttons and the destination text. Its last step sends
 * ShowResultComplete, on which BuyItemResultState allows closing. Effects and icons are kept in
 * two lists, and Clear has to run before the view is discarded.
 */
using System.Collections;
using AldNet;

namespace Aldmere;

/// <summary>
/// What an item gacha gave: the capsule machine first, then every reward as an icon with its rarity's glow on two
/// arcs, where the rewards went, and the buttons to close, buy again or skip the machine.
/// </summary>
public sealed partial class BuyItemResultManager : Behaviour
{
    private const string BackgroundPath = "CommonBg/ItemGacha_bg.png";
    private const string RewardTemplate = "Effect/FXUI_GachaItem";
    private const string MailSprite = "Btnmail";
    private const string InventorySprite = "icon_Inven";
    private const int ToInventoryText = 8794;
    private const int ToMailText = 8795;

    [Bind]
    public Picture? TexBG;

    [Bind]
    public GameObject? go_EnterActionPoint;

    [Bind]
    public Sprite? SprPrice;

    [Bind]
    public Label? LblPriceTitle;

    [Bind]
    public Label? LblPrice;

    [Bind]
    public Label? LblOneMore;

    [Bind]
    public GameObject? ReBuyBtn;

    [Bind]
    public GameObject? CloseBtn;

    [Bind]
    public GameObject? SkipBtn;

    [Bind]
    public Label? LblRecvType;

    [Bind]
    public Sprite? SprRecvType;

    [Bind]
    public Grid? ButtonsGrid;

    /// <summary>
    /// Each Init sets this before Show, because PlayMachine reads it to choose the machine and
    /// colour its capsules.
    /// </summary>
    private GachaDirectingInfo directing = GachaDirectingInfo.none;
    private CRewardList rewards = new();
    /// <summary>
    /// Decided by Init but applied by ShowResult after the machine, so the button does not appear
    /// early.
    /// </summary>
    private bool isReBuyOffered;

    /// <summary>
    /// The icons hang under a shared UI panel when UIManager is valid, not under this object, so
    /// Clear needs this list to find them.
    /// </summary>
    public List<GameObject> GachaItemEffectList { get; } = [];

    public List<GameObject> EffectList { get; } = [];

    /// <summary>Whether the gacha's pools hold a piece of equipment of the fourth rarity.</summary>
    public bool hasSSRItem { get; set; }

    public bool IsSkip { get; private set; }

    public int ShopInfoTemplateID { get; private set; }

    public RequestRandomBoxData? RandBoxData { get; private set; }

    public CShopInfo? ShopInfo { get; private set; }

    /// <summary>A product of the item gacha kind bought in the shop.</summary>
    public void Init(CRewardList rewardList, int shopInfoTemplateID, CShopInfo? shopInfo)
    {
        ShopInfoTemplateID = shopInfoTemplateID;
        ShopInfo = shopInfo;
        RandBoxData = null;
        ShowPrice(shopInfo);
        GameUtility.SetActive(TexBG, false);
        // A missing shop row turns into product id 0 for the lookup.
        var gacha = ItemGachaInfoDataManager.Instance.Get(
            ShopInfoDataManager.Instance.Get(shopInfoTemplateID)?.product_id ?? 0
        );
        directing = GetGachaDirectingInfo(rewardList.m_lstReward, gacha);
        // Comparing a null price type gives false, so a purchase without a shop row counts as not
        // paid with money and buying again stays open.
        var isMoney = shopInfo?.m_priceType == (int)ePRICE_TYPE.MONEY;
        // Without a limit there is always something left. With one, 2 bought of 3 still offers
        // another purchase, and 3 of 3 does not.
        var isLimitLeft =
            shopInfo is null
            || !ShopStateManager.IsLimitBuyCount(shopInfo)
            || shopInfo.m_buyCountBonusCount < shopInfo.m_buyMaxCount;
        Show(rewardList, !isMoney && isLimitLeft);
    }

    /// <summary>A random box opened from the bag.</summary>
    public void Init(CRewardList rewardList, RequestRandomBoxData randData)
    {
        ShopInfoTemplateID = 0;
        ShopInfo = null;
        RandBoxData = randData;
        directing = GachaDirectingInfo.none;
        // Only a box with a positive gacha_reward gets its directing worked out; others keep none.
        // The reward type decides whether that id is looked up among packages or item gachas.
        if (randData.ItemInfo is { gacha_reward: >= 1 } box)
        {
            directing =
                box.gacha_Reward_Type == eGACHA_REWARD_TYPE.PACKAGE
                    ? GetGachaDirectingInfo(
                        rewardList.m_lstReward,
                        ItemPackageDataManager.Instance.Get(box.gacha_reward)
                    )
                    : GetGachaDirectingInfo(
                        rewardList.m_lstReward,
                        ItemGachaInfoDataManager.Instance.Get(box.gacha_reward)
                    );
        }

        if (SprPrice != null)
            GameUtility.SetActive(go_EnterActionPoint, false);

        // Centres the label sideways and keeps its height. The right side is evaluated only when
        // the label exists, so a missing label is skipped whole.
        LblOneMore?.Transform.LocalPosition = LblOneMore.Transform.LocalPosition with { X = 0, Z = 0 };
        // Another opening is offered while ResItemCount is above zero.
        Show(rewardList, randData.ResItemCount > 0);
    }

    /// <summary>An item gacha received by mail.</summary>
    public void Init(List<CRewardData> rewardList, long itemGachaTemplateID)
    {
        ShopInfoTemplateID = 0;
        ShopInfo = null;
        RandBoxData = null;
        // Ids of zero or less skip the lookup and keep the plain staging.
        directing =
            itemGachaTemplateID > 0
                ? GetGachaDirectingInfo(rewardList, ItemGachaInfoDataManager.Instance.Get((int)itemGachaTemplateID))
                : GachaDirectingInfo.none;
        // The bare list is wrapped so that all sources share Show; only m_lstReward is filled
        // here.
        Show(new CRewardList { m_lstReward = rewardList }, isReBuy: true);
    }

    public void Clear()
    {
        foreach (var effect in EffectList)
            ResManager.Destroy(effect);

        EffectList.Clear();
        // Each icon's GachaItemEffect is told to clean up before its object is destroyed, since
        // the component cannot be reached through it afterwards. OrNull passes over icons that are
        // already gone.
        foreach (var reward in GachaItemEffectList)
        {
            reward.OrNull()?.GetComponent<GachaItemEffect>()?.Destroy();
            ResManager.Destroy(reward);
        }

        GachaItemEffectList.Clear();
    }

    public void OnClickClose() => UIStateManager.SendEventMessage("CloseBuyItemResult");

    /// <summary>Skips the machine: its effects go at once, and the rewards follow at the next frame.</summary>
    public void OnClickSkip()
    {
        // PlayMachine tests this flag in its loop, so the rewards follow without waiting out the
        // remaining time.
        IsSkip = true;
        foreach (var effect in EffectList)
            ResManager.Destroy(effect);

        EffectList.Clear();
        GameUtility.SetActive(SkipBtn, false);
    }

    /// <summary>
    /// The fields are filled before the routine starts because ShowResult takes its input from them
    /// and not from parameters.
    /// </summary>
    private void Show(CRewardList rewardList, bool isReBuy)
    {
        rewards = rewardList;
        isReBuyOffered = isReBuy;
        StartRoutine(ShowResult());
    }

    /// <summary>The price row, from the bought row: the currency's name and the price.</summary>
    private void ShowPrice(CShopInfo? shopInfo)
    {
        GameUtility.SetActive(go_EnterActionPoint, true);
        // Without a row the price area is shown but its labels keep their present text.
        if (shopInfo is null)
            return;

        // The label shows the enum member's name; a value with no member would appear as its
        // number.
        LblPriceTitle?.Text = ((ePRICE_TYPE)shopInfo.m_priceType).ToString();
        LblPrice?.Text = shopInfo.GetPriceName(null);
    }

    private IEnumerator ShowResult()
    {
        if (TexBG != null)
        {
            // The local copy is what a late callback checks, so a picture destroyed while the
            // texture was loading is left alone.
            var background = TexBG;
            void Arrived(Texture2D? texture)
            {
                if (texture == null || background == null)
                    return;

                background.Texture = texture;
                GameUtility.SetActive(background, true);
            }

            // The same handler takes the direct result and the load callback. A null direct result
            // is ignored, and the background then appears when the callback brings a texture.
            Arrived(
                ResManager.Load<Texture2D>(eResourcePathCategoryTypes.Image, BackgroundPath, loadCallBack: Arrived)
            );
        }

        GameUtility.SetActive(LblRecvType, false);
        // Waiting here keeps icons and buttons back until the machine has finished or been
        // skipped.
        yield return StartRoutine(PlayMachine());
        GameUtility.SetActive(TexBG, true);
        // A copy is made because TakeChangedItem removes entries as the icons claim them, and the
        // reward list must keep its own. An empty list becomes null, which turns the matching off.
        List<CItemInfo>? changed = rewards.m_lstChangedItem is { Count: > 0 } items ? [.. items] : null;
        for (var index = 0; index < rewards.m_lstReward.Count; index++)
            GachaItemEffectList.Add(MakeReward(rewards.m_lstReward[index], index, rewards.m_lstReward.Count, changed));

        GameUtility.SetActive(SkipBtn, false);
        GameUtility.SetActive(ReBuyBtn, isReBuyOffered);
        UIStateManager.SendEventMessage("ShowReButButton");
        GameUtility.SetActive(CloseBtn, true);
        // The grid is laid out after the buttons' visibility is settled, so that it arranges the
        // final set.
        if (ButtonsGrid != null)
        {
            ButtonsGrid.Enabled = true;
            ButtonsGrid.Reposition();
        }
        // One answer for the whole list picks both the text and the sprite, so the two agree.
        var isMail = UIUtility.ContainRecvToMailBoxReward(rewards);
        if (LblRecvType != null)
        {
            LblRecvType.Text = (isMail ? ToMailText : ToInventoryText).ToText(eSTRING_TYPE.UI);
            GameUtility.SetActive(LblRecvType, true);
        }

        SprRecvType?.SpriteName = isMail ? MailSprite : InventorySprite;
        // Sent last, because BuyItemResultState unlocks closing on this message.
        UIStateManager.SendEventMessage("ShowResultComplete");
    }
}
