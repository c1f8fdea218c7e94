/*
 * Controls a card opening and its buttons. Awake hides the buttons and fills in the price, and
 * Init then starts OneCardAnimation or StartElevenCardAnimation, depending on type. Both end in
 * EndAnimation, which unlocks taps and closing and lets OfferNext decide about buying again. Until
 * then OnCloseButtonClick means skip for eleven cards and does nothing for one. Effects made by
 * CreateCardFx are recorded in EffectList, and OnDestroy removes them together with the objects
 * that were moved to other panels.
 */
namespace Aldmere;

/// <summary>
/// The cards of an opening on the table: one that turns over by itself, or eleven dealt on two arcs and turned one by
/// one, with effects that grow with each card's rarity. At the end the cards can be tapped for their details, and a
/// box that has more to open offers the next.
/// </summary>
public sealed partial class CardOpenEffect : Behaviour
{
    public enum TYPE
    {
        OneCardOpenEffect = 0,
        ElevenCardOpenEffect = 1,
    }

    public const string CardEffectPrefix = "UI/Card/";
    public const string OneCardGlow = "UI/shop/Item/FX_UI_shop_Item_gacha_icon2";
    private const int InBagText = 8794;
    private const int InMailText = 8795;
    private const int OpenSound = 114;
    private const float SoundVolume = 0.8f;
    private const float OneCardStars = 1.5f;
    private const float OneCardLinger = 3;
    private const int LowestGrade = 1;
    private const int HighestGrade = 6;
    private const eSTRING_TYPE TextKind = (eSTRING_TYPE)100000000;

    /// <summary>
    /// Has to be set before Init, which chooses the animation by it.
    /// </summary>
    public TYPE type;

    [Bind]
    public GameObject? ani_Star;

    [Bind]
    public Label? TitleName;

    [Bind]
    public GameObject? SkipBtn;

    [Bind]
    public GameObject? CloseBtn;

    [Bind]
    public GameObject? CardRoot1;

    [Bind]
    public GameObject? CardRoot2;

    [Bind]
    public GameObject? BackPanel;

    [Bind]
    public GameObject? btnsGrid;

    [Bind]
    public GameObject? ReBuyBtn;

    /// <summary>The cover that makes buy again look shut while the player cannot pay it; a tap still says why.</summary>
    [Bind]
    public GameObject? ReBuyDim;

    [Bind]
    public Sprite? SprPrice;

    [Bind]
    public Label? LblPriceTitle;

    [Bind]
    public Label? LblPrice;

    [Bind]
    public Label? LblOneMore;

    [Bind]
    public GameObject? OneMorePoint;

    [Bind]
    public Label? LblRecvType;

    [Bind]
    public CardSlot? one_CardSlot;

    public bool bool_ActiveRecv { get; private set; }

    public List<GameObject> CardEffectObjs { get; private set; } = [];

    public GameObject? backgrounObj { get; set; }

    /// <summary>
    /// Turns the meaning of OnCloseButtonClick from skipping to closing.
    /// </summary>
    public bool isAnimationEnd { get; private set; }

    public AnimationControl[] ac { get; private set; } = [];

    public List<ItemCard> CardList { get; private set; } = [];

    public List<GameObject> EffectList { get; private set; } = [];

    /// <summary>
    /// These lights are also in EffectList, which is what gets them destroyed; this list only finds
    /// them by card.
    /// </summary>
    public List<GameObject> FollowObjList { get; private set; } = [];

    /// <summary>
    /// Set by a tap on close during the opening. The dealing routine reads it after the last card,
    /// and SkipFrame resets it.
    /// </summary>
    public bool IsSkipSchedule { get; private set; }

    public bool IsCanSkip { get; private set; }

    public bool IsOneMoreRandBoxOpen { get; private set; }

    public GameObject? GoCardSlotEffect { get; private set; }

    /// <summary>
    /// Filled by Deal with disabled colliders, which EndAnimation enables together.
    /// </summary>
    public List<BoxCollider> cardSlot_Box { get; } = [];

    protected override void Awake()
    {
        base.Awake();
        isAnimationEnd = false;
        IsOneMoreRandBoxOpen = false;
        SetBtn(SkipBtn, false);
        SetBtn(CloseBtn, false);
        SetBtn(ReBuyBtn, false);
        // Runs before Init, so the price depends only on the shop's current entry and not on the
        // cards.
        SetReBuyPrice();
        SetBtn(LblRecvType?.GameObject, false);
    }

    protected override void OnDestroy()
    {
        ClearEffectList();
        ClearCardEffectObjList();
        ResManager.Destroy(backgrounObj);
        ResManager.Destroy(GoCardSlotEffect);
        // CardRoot2 and BackPanel are moved under UIManager's panels for eleven cards, so they
        // would outlive this object if they were not destroyed here.
        ResManager.Destroy(CardRoot2);
        ResManager.Destroy(BackPanel);
        base.OnDestroy();
    }

    public void Init(
        List<ItemCard> cardList,
        string titleName,
        bool isRandBoxOpen,
        bool isSendToMailBox,
        bool ActiveRecv
    )
    {
        TitleName?.Text = titleName;
        CardList = cardList;
        // The lists start empty for this opening; destroying what they held is the task of the two
        // Clear methods, not of this assignment.
        EffectList = [];
        CardEffectObjs = [];
        IsOneMoreRandBoxOpen = isRandBoxOpen;
        SoundManager.Instance.PlaySFX(OpenSound, SoundVolume);
        if (LblRecvType is not null && ActiveRecv)
            LblRecvType.Text = (isSendToMailBox ? InMailText : InBagText).ToText(TextKind);
        // Kept for EndAnimation, which shows the label only when the caller asked for it; the text
        // is set above but stays hidden until then.
        bool_ActiveRecv = ActiveRecv;
        if (type == TYPE.ElevenCardOpenEffect)
        {
            // Started by name, because SkipFrame stops it through the same name.
            StartRoutine(nameof(StartElevenCardAnimation));
            if (BackPanel is not null)
            {
                // The panel holds the glows behind the cards, and keeping the world pose leaves it
                // where it was on the screen.
                BackPanel.Transform.SetParent(UIManager.Instance.PanelVell2, keepWorldPose: true);
                GameUtility.SetLayer(BackPanel, UIManager.Instance.PanelVell2.GameObject.Layer);
            }

            return;
        }

        // Only the first card is shown in this mode. With an empty list the animation still runs,
        // so the view closes by itself all the same.
        if (cardList.Count > 0 && one_CardSlot is { } slot)
        {
            slot.Init(cardList[0], CardSlot.StateMode.Idle, false, InvenPanelManager.TapState.None);
            slot.GetComponent<VButton>()?.SetCallback(OnClickOneCardSlot);
            GoCardSlotEffect = CardEffects.Make(eResourcePathCategoryTypes.Effect, OneCardGlow, slot.Transform, true);
        }

        StartRoutine(OneCardAnimation());
    }

    private IEnumerator OneCardAnimation()
    {
        GameUtility.SetActive(ani_Star, true);
        yield return new WaitForSeconds(OneCardStars);

        EndAnimation();
        yield return new WaitForSeconds(OneCardLinger);

        // EndAnimation has set isAnimationEnd by now, so this call closes the view, about 4.5
        // seconds after the start if nobody closed it sooner.
        OnCloseButtonClick();
    }

    /// <summary>The cards may now be looked at, closed, or followed by the next box.</summary>
    private void EndAnimation()
    {
        SetBtn(LblRecvType?.GameObject, bool_ActiveRecv);
        isAnimationEnd = true;
        if (type == TYPE.ElevenCardOpenEffect)
            SetBtn(SkipBtn, false);
        SetBtn(CloseBtn, true);
        if (type == TYPE.ElevenCardOpenEffect)
        {
            foreach (var box in cardSlot_Box)
                box.Enabled = true;
        }

        // Visibility of the single buttons is settled before the grid that holds the row is shown.
        OfferNext();
        SetBtn(btnsGrid, true);
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
    }

    private void OfferNext()
    {
        var entry = ShopStateManager.IsValid() ? ShopStateManager.Instance.CurrentBuyItem : null;
        // A shop entry still visible on the screen takes priority: the offer then follows its
        // price, and the box branch below is not reached.
        if (entry.OrNull() is { } shown && shown.GameObject.ActiveInHierarchy)
        {
            // Purchases with money are not offered again. An entry without a ShopInfo passes the
            // pattern and keeps the button.
            SetBtn(ReBuyBtn, shown.ShopInfo is not { m_priceType: (int)ePRICE_TYPE.MONEY });
            // The cover needs a known price that the player cannot pay; a missing shop button
            // counts as no sale.
            SetBtn(ReBuyDim, shown.ShopInfo is { } again && !CanPay(again, shown.ShopButton?.IsSale() == true));
            return;
        }

        if (!IsOneMoreRandBoxOpen)
            return;

        if (LblOneMore is not null)
        {
            // With the price sprite hidden below, the label moves to the middle of its row and
            // keeps its height.
            var at = LblOneMore.Transform.LocalPosition;
            LblOneMore.Transform.LocalPosition = new Vector3(0, at.Y, 0);
        }

        SetBtn(SprPrice?.GameObject, false);
        SetBtn(ReBuyBtn, true);
    }

    public static void SetBtn(GameObject? button, bool enable) => GameUtility.SetActive(button, enable);

    /// <summary>Whether the player holds the price of one more of an entry; a price in another currency is not judged.</summary>
    public static bool CanPay(CShopInfo entry, bool isSale)
    {
        var user = VData.Instance.UserData;
        var price = ShopBuyItemPopup.UnitPrice(entry, isSale);
        // Holding exactly the price is enough: 300 rubies pay a price of 300, and 299 do not.
        // MIREL is compared with Gold.
        return (ePRICE_TYPE)entry.m_priceType switch
        {
            ePRICE_TYPE.MIREL => user.Gold >= price,
            ePRICE_TYPE.RUBY => user.Ruby >= price,
            ePRICE_TYPE.DIAMOND => user.Diamond >= price,
            _ => true,
        };
    }

    /// <summary>The price of buying the shop entry again, as its own button shows it.</summary>
    public void SetReBuyPrice()
    {
        var entry = ShopStateManager.IsValid() ? ShopStateManager.Instance.CurrentBuyItem : null;
        // Without a current entry or its button there is no price to copy, so the whole price area
        // is hidden.
        if (entry.OrNull()?.ShopButton is not { } button)
        {
            SetBtn(OneMorePoint, false);
            return;
        }

        SprPrice?.SpriteName = button.SpritePrice?.SpriteName ?? "";
        // The entry cannot be null here, since its button was found above. A missing ShopInfo
        // falls back to the name of price type 0.
        LblPriceTitle?.Text = ((ePRICE_TYPE)(entry!.ShopInfo?.m_priceType ?? 0)).ToString();
        LblPrice?.Text = button.LabelPrice?.Text ?? "";
    }

    /// <summary>After the opening, closes it; during the dealing of eleven, skips to the end once the cards lie.</summary>
    public void OnCloseButtonClick()
    {
        if (isAnimationEnd)
        {
            UIStateManager.SendEventMessage("CloseGatchPopup");
            return;
        }

        // A single card has no skip, so a tap before its end is ignored.
        if (type != TYPE.ElevenCardOpenEffect)
            return;

        UIStateManager.SendEventMessage("SkipCardGatchaEffect");
        SetBtn(SkipBtn, false);
        // The wish is recorded even when it can be met at once. During the dealing IsCanSkip is
        // false, and the routine acts on the flag after the last card.
        IsSkipSchedule = true;
        if (IsCanSkip)
            StartRoutine(SkipFrame());
    }

    /// <summary>
    /// IsCanSkip is not checked here, so the caller has to know that the cards already lie in
    /// place.
    /// </summary>
    public void OnSkip() => StartRoutine(SkipFrame());

    public void OnClickOneCardSlot()
    {
        if (one_CardSlot is not null)
            UIStateManager.SendEventMessage("OpenCardEffectDescPopup_2", one_CardSlot);
    }

    /// <summary>Catches the taps over the table; it does nothing.</summary>
    public void OnButtonShield() { }

    public void EffectReady() => SetBtn(SkipBtn, true);

    /// <summary>An effect of the card screens under a parent (the view's own parent without one), at a place.</summary>
    public GameObject? CreateCardFx(string prefabName, Vector3 pos, GameObject? parent)
    {
        // The position below is local to this holder, so the same numbers land elsewhere under
        // another parent.
        var holder = parent?.Transform ?? Transform.Parent;
        var effect = CardEffects.Make(eResourcePathCategoryTypes.Effect, CardEffectPrefix + prefabName, holder, true);
        if (effect is null)
            return null;

        effect.Transform.LocalPosition = pos;
        // Recording the effect makes ClearEffectList its owner; code that destroys one earlier has
        // to take it out of the list, as DropMarks does.
        EffectList.Add(effect);
        return effect;
    }

    /// <summary>
    /// Grades outside 1 to 6 use the nearest effect: 0 gives the name ending in 1, and 9 the one
    /// ending in 6.
    /// </summary>
    public static string GetFrontFxName(int grade) =>
        $"FX_UI_0_NEW_Card_Gacha{Math.Clamp(grade, LowestGrade, HighestGrade)}";

    public static string GetBackFxName(int grade) => $"{GetFrontFxName(grade)}_back";

    public static string GetCardName(int grade) => $"card_back_00{Math.Clamp(grade, LowestGrade, HighestGrade)}";

    /// <summary>
    /// Tints the back by rarity; values outside 1 to 6 leave the sprite white, which means
    /// untinted.
    /// </summary>
    public static Color GetCardBackColor(eRARITY rarity) =>
        (int)rarity switch
        {
            1 => new Color32(191, 191, 191),
            2 => new Color32(129, 171, 255),
            3 => new Color32(143, 251, 134),
            4 => new Color32(255, 225, 129),
            5 => new Color32(172, 129, 248),
            6 => new Color32(255, 129, 129),
            _ => Color.White,
        };

    /// <summary>
    /// A separate palette from the card backs. Grade 1 has no case of its own and shares the light
    /// grey with unknown grades.
    /// </summary>
    public static Color GetGradeColor(int grade) =>
        grade switch
        {
            2 => new Color32(143, 196, 75),
            3 => new Color32(95, 195, 244),
            4 => new Color32(221, 96, 255),
            5 => new Color32(224, 53, 37),
            6 => new Color32(227, 172, 50),
            _ => new Color32(229, 229, 229),
        };

    public void ClearEffectList()
    {
        foreach (var effect in EffectList)
            ResManager.Destroy(effect);
        EffectList.Clear();
    }

    public void ClearCardEffectObjList()
    {
        foreach (var card in CardEffectObjs)
            ResManager.Destroy(card);
        CardEffectObjs.Clear();
    }
}
