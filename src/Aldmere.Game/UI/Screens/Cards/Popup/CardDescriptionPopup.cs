using AldNet;

namespace Aldmere;

/// <summary>
/// The view of one card over the screen that asked for it: its slot and header frame, its three abilities, its
/// description or element, its price, and from the bag the buttons that act on it.
/// </summary>
public sealed partial class CardDescriptionPopup : Behaviour
{
    private const int TitleText = 50070;
    private const int StorageCaptionText = 50098;
    private const int SaleCaptionText = 10303;
    private const int AttributeTabText = 51001;
    private const int DescriptionTabText = 51002;
    private const string RubyIcon = "icon_ruby";
    private const string GoldIcon = "icon_mirel";

    /// <summary>The element texts by element, for armour cards and for weapon cards.</summary>
    private static readonly Dictionary<eELEMENT, (int Armour, int Weapon)> AttributeTexts = new()
    {
        [eELEMENT.FIRE] = (51007, 51003),
        [eELEMENT.WATER] = (51008, 51004),
        [eELEMENT.GROUND] = (51010, 51006),
        [eELEMENT.WIND] = (51009, 51005),
    };

    private static readonly eELEMENT[] Elements = [eELEMENT.FIRE, eELEMENT.WATER, eELEMENT.GROUND, eELEMENT.WIND];

    [Bind]
    public Transform OffsetDescriptin = null!;

    [Bind]
    public GameObject GoStats = null!;

    [Bind]
    public GameObject GoStory = null!;

    [Bind]
    public GameObject GoEtc = null!;

    [Bind]
    public GameObject? GoDesc;

    [Bind]
    public GameObject? GoDesc2;

    [Bind]
    public GameObject? GoAttr;

    [Bind]
    public Label? LabelTitle;

    [Bind]
    public UICommonTab? SprLock;

    /// <summary>Combines the card with another of its rarity, from the bag's card pages.</summary>
    [Bind]
    public GameObject? CombineButton;

    [Bind]
    public Sprite SprBg = null!;

    [Bind]
    public CardSlot Slot = null!;

    [Bind]
    public Sprite? DimFull;

    [Bind]
    public Sprite? DimHalfL;

    [Bind]
    public Sprite? DimHalfR;

    [Bind]
    public CardDescriptionInfoBasicFrame BasicFrame = null!;

    [Bind]
    public CardDescriptionInfoAlbumFrame AlbumFrame = null!;

    [Bind]
    public CardDescriptionInfoGachaFrame GachaFrame = null!;

    [Bind]
    public Label? LabelStorable;

    [Bind]
    public Sprite? costIcon;

    [Bind]
    public Label? LabelGold;

    [Bind]
    public Label? LabelStats;

    [Bind]
    public Label? LabelStatValue;

    [Bind]
    public Label? LabelSubStat;

    [Bind]
    public Label? LabelSubStatValue;

    [Bind]
    public Label LabelBonusStat = null!;

    [Bind]
    public Label? LabelBonusStatValue;

    [Bind]
    public Label? LabelDescription;

    [Bind]
    public Label? LabelDescription2;

    [Bind]
    public VButton[] Buttons = [];

    [Bind]
    public GameObject? GoExchangeBuyButton;

    [Bind]
    public Label? LabelExchangeBuyPoint;

    [Bind]
    public UICommonTab? TabAttribute;

    [Bind]
    public UICommonTab? TabDescription;

    [Bind]
    public Sprite? SprAttribute;

    [Bind]
    public Label? LblAttribute;

    [Bind]
    public Sprite?[] SprAttributeArr = [];

    private int _starLevel = 1;

    /// <summary>The card sits in the left half of the screen; only the bag's and the exchange's forms set it.</summary>
    public bool IsLeft { get; set; }

    /// <summary>The player is choosing the socket that the card goes into.</summary>
    public bool IsWaitEquip { get; private set; }

    public InvenPanelManager? InvenMng { get; set; }

    public ItemCard? CardUt { get; private set; }

    /// <summary>The price shown, as the price line holds it: a value with its currency.</summary>
    public UIGold GoldPrice => new(LabelGold, costIcon);

    /// <summary>The three dims of the screen behind the popup.</summary>
    public DimSprite Dim => new(DimFull, DimHalfL, DimHalfR);

    protected override void Awake()
    {
        base.Awake();
        TabAttribute?.SetString(AttributeTabText);
        TabDescription?.SetString(DescriptionTabText);
    }

    public void OnEnter(ItemCard? card, CardSlot? slot)
    {
        CardUt = card;
        card?.SetAbility();
        RenewalItem(card);
    }

    public void UpdateCardInfo(ItemCard? card)
    {
        CardUt = card;
        RenewalItem(card);
    }

    /// <summary>Fills the body: title, slot, abilities, description and price.</summary>
    public void RenewalItem(ItemCard? card)
    {
        LabelTitle?.Text = TitleText.ToText(eSTRING_TYPE.UI);
        Slot.Init(card, CardSlot.StateMode.DescriptionPopup, false, InvenPanelManager.TapState.None);
        SetAbilityLine(LabelStats, LabelStatValue, card?.AbilityMain);
        SetAbilityLine(LabelSubStat, LabelSubStatValue, card?.AbilitySub);
        var bonus = card?.AbilityBonus;
        GameUtility.SetActive(LabelBonusStat.Transform.Parent?.GameObject, bonus is not null);
        if (bonus is not null)
            SetAbilityLine(LabelBonusStat, LabelBonusStatValue, bonus);

        var description = card?.TableBaseData?.description_name.ToText() ?? "";
        LabelDescription?.Text = description;
        LabelDescription2?.Text = description;
        RenewalPrice(card);
    }

    /// <summary>In the storage tab the rubies that storing costs; anywhere else the gold that selling brings.</summary>
    private void RenewalPrice(ItemCard? card)
    {
        var isStorage = InvenMng?.GetMode() == InvenPanelManager.TapState.CardStorage;
        var (caption, price, icon) = isStorage
            ? (StorageCaptionText, (card?.TableBaseData?.storage_cost ?? 0).ToString("N0"), RubyIcon)
            : (SaleCaptionText, (card?.SellPrice ?? 0).ToString("n0"), GoldIcon);
        LabelStorable?.Text = caption.ToText(eSTRING_TYPE.UI);
        costIcon?.SpriteName = icon;
        GoldPrice.SetGold(price);
    }

    /// <summary>One of a card's abilities: its title and its value.</summary>
    public static void SetAbilityLine(Label? title, Label? value, AbilityValue? ability)
    {
        title?.Text = ability?.OptionTitle ?? "";
        value?.Text = ability?.OptionValueStr ?? "";
    }

    public void SetBasicInfo(ItemCard? card)
    {
        GameUtility.SetActive(GoAttr, false);
        GameUtility.SetActive(GoDesc, true);
        GameUtility.SetActive(GoDesc2, false);
        ShowFrame(BasicFrame);
        BasicFrame.RenewalInfo(card);
    }

    public void SetAlbumInfo(ItemCard? card)
    {
        GameUtility.SetActive(GoAttr, false);
        GameUtility.SetActive(GoDesc, false);
        GameUtility.SetActive(GoDesc2, true);
        GameUtility.SetActive(SprLock?.GameObject, false);
        ShowFrame(AlbumFrame);
        AlbumFrame.Init();
        AlbumFrame.RenewalInfo(card);
    }

    public void SetGachaInfo(ItemCard? card)
    {
        GameUtility.SetActive(GoAttr, false);
        GameUtility.SetActive(GoDesc, false);
        GameUtility.SetActive(GoDesc2, true);
        GameUtility.SetActive(SprLock?.GameObject, false);
        ShowFrame(GachaFrame);
        GachaFrame.RenewalInfo(card);
    }

    private void ShowFrame(Behaviour shown)
    {
        foreach (Behaviour frame in new Behaviour[] { BasicFrame, AlbumFrame, GachaFrame })
            frame.GameObject.SetActive(frame == shown);
    }

    public void SetTitleName(ItemCard? card) =>
        LabelTitle?.Text = card?.TableBaseData?.item_name.ToText(eSTRING_TYPE.ITEM) ?? "";

    public void SetOffset(float x, float y) => OffsetDescriptin.LocalPosition = new Vector3(x, y, 0);

    public void SetDim(bool enable, bool full, bool left) => Dim.SetDim(enable, full, left);

    /// <summary>
    /// Sizes the background; a width of 0 or less keeps the width, a height of 0 or less the height. The frame keeps
    /// its top edge, where the title and the card stand, so that a shorter frame gives up room at its foot.
    /// </summary>
    public void SetDimensions(int width, int height)
    {
        var (oldWidth, oldHeight) = (SprBg.Width, SprBg.Height);
        SprBg.Pivot = Pivot.Top;
        if (width > 0)
            SprBg.Width = width;
        if (width <= 0 || height > 0)
            SprBg.Height = height;

        FollowShadow(SprBg.Width - oldWidth, SprBg.Height - oldHeight);
    }

    /// <summary>The frame's shadow, beside it under the same parent, grows and shrinks with it from the same top.</summary>
    private void FollowShadow(int widthChange, int heightChange)
    {
        if (SprBg.Transform.Parent?.Find(FrameShadow)?.GetComponent<Sprite>() is not { } shadow)
            return;

        shadow.Pivot = Pivot.Top;
        shadow.Width += widthChange;
        shadow.Height += heightChange;
    }

    private const string FrameShadow = "Shadow";

    public void SetCardSlotPos(Vector3 position) => Slot.Transform.LocalPosition = position;

    public void SetCardSlotScale(Vector3 scale) => Slot.Transform.LocalScale = scale;

    public void SetStatsEnable(bool isEnabled) => GoStats.SetActive(isEnabled);

    public void SetStoryEnable(bool isEnabled) => GoStory.SetActive(isEnabled);

    public void SetEtcEnable(bool isEnabled) => GoEtc.SetActive(isEnabled);

    public void SetStatsPos(Vector3 position) => GoStats.Transform.LocalPosition = position;

    /// <summary>Shows the basic frame's experience gauge and its label, or hides them.</summary>
    public void SetExpInfo(bool isShown) => BasicFrame.SetExpInfo(isShown);

    /// <summary>The element block: the card's element, what it is weak to, what it beats, and the one left over.</summary>
    public void SetAttribute(ItemInfoData row)
    {
        var element = row.element;
        SprAttribute?.SpriteName = CardUtil.GetCardElementSpriteName(element);
        if (LblAttribute is not null && AttributeTexts.TryGetValue(element, out var texts))
            LblAttribute.Text = (row.card_Type == eCARD_TYPE.WEAPON_CARD ? texts.Weapon : texts.Armour).ToText(
                eSTRING_TYPE.UI
            );

        var weak = CardUtil.GetWeaknessElement(element);
        var strong = CardUtil.GetStrengthElement(element);
        var left = Elements.FirstOrDefault(
            other => other != weak && other != element && other != strong,
            eELEMENT.NONE
        );
        eELEMENT[] shown = [weak, element, left, strong];
        for (var place = 0; place < Math.Min(shown.Length, SprAttributeArr.Length); place++)
            SprAttributeArr[place]?.SpriteName = CardUtil.GetCardElementSpriteName(shown[place]);
    }

    public void OnClickClose() => UIStateManager.SendEventMessage("OnClickCloseCardDescPopup", this);

    /// <summary>The inner tabs tell the popup which was pressed; the popup's layout does not change with them.</summary>
    public void OnClickInnerTab(GameObject go)
    {
        if (go == TabAttribute?.GameObject)
            UIStateManager.SendEventMessage("OnClickCardAttributeTab", this);
        else if (go == TabDescription?.GameObject)
            UIStateManager.SendEventMessage("OnClickCardDescriptionTab", this);
    }

    public void SetInnerTab(CardDescPopupTab tab) { }
}

/// <summary>The price line of the card popup: its value and the icon of its currency.</summary>
public readonly record struct UIGold(Label? LabelGold, Sprite? SpriteGold)
{
    public void SetGold(string text) => LabelGold?.Text = text;
}

/// <summary>The three dims behind the card popup: the whole screen, or the half that the card does not stand in.</summary>
public readonly record struct DimSprite(Sprite? DimFull, Sprite? DimHalfL, Sprite? DimHalfR)
{
    public void SetDim(bool enable, bool full, bool left)
    {
        GameUtility.SetActive(DimFull?.GameObject, enable && full);
        if (DimHalfL is null || DimHalfR is null)
            return;

        DimHalfL.GameObject.SetActive(enable && !full && left);
        DimHalfR.GameObject.SetActive(enable && !full && !left);
    }
}
