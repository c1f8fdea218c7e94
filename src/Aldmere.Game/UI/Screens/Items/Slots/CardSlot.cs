/*
 * Draws one card in a list from four inputs: the card, the mode, the size and the inventory tab.
 * Init stores them together with the current UI state and then runs Build, which redraws the whole
 * slot in a fixed order. The picture may arrive later through LatePicture, which checks that it
 * still fits the card shown. Clicks reach OnClickCard only after SetClickEvent has attached it, as
 * Init does not do so.
 */
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>The list entry of one card: its picture, frame, stars, kind and element, and the marks of its mode.</summary>
public partial class CardSlot : UIListItem
{
    [Bind]
    public Sprite spr_DefaultIcon = null!;

    [Bind]
    public Picture tex_Icon = null!;

    [Bind]
    public Sprite spr_Bg = null!;

    [Bind]
    public Sprite spr_InvenLock = null!;

    [Bind]
    public Label lbl_Name = null!;

    [Bind]
    public Sprite spr_Rarity = null!;

    [Bind]
    public GameObject go_Star = null!;

    [Bind]
    public GameObject[] go_Stars = [];

    [Bind]
    public Sprite spr_EquipType = null!;

    [Bind]
    public Sprite spr_Element = null!;

    [Bind]
    public Sprite spr_Lock = null!;

    [Bind]
    public Sprite? spr_New;

    [Bind]
    public Label lbl_Limit = null!;

    [Bind]
    public Sprite spr_Dim = null!;

    [Bind]
    public Sprite spr_NotExpandable = null!;

    [Bind]
    public Sprite? spr_Equip;

    [Bind]
    public Sprite? spr_Check;

    [Bind]
    public Sprite? spr_Round;

    /// <summary>
    /// Setting this field redraws nothing, yet the next click already follows the new value. Go
    /// through Init to keep the look and the click behaviour in step.
    /// </summary>
    public StateMode Mode;
    public ItemCard? CardUt;
    public bool IsSmallSlot;
    public eEQUIP_SLOT equipSlot = eEQUIP_SLOT.NONE;
    /// <summary>
    /// Holds the name of the picture last asked for, which LatePicture compares with the texture
    /// that arrives.
    /// </summary>
    public string LoadTextureName = "";
    public UIState_Base? state;
    public Tab InvenPanelTapState;

    public ItemCard? GetItemCard => CardUt;

    /// <summary>The inventory panel under the interface's root, if there is one.</summary>
    public static InvenPanelManager? InvenMng =>
        UIManager.IsValid() ? UIManager.Instance.GetComponentInChildren<InvenPanelManager>() : null;

    /// <summary>
    /// A card whose table row is missing counts as having no record, so the stars and the marks
    /// built on this treat it like an empty slot.
    /// </summary>
    private CCardInfo? Record => CardUt?.TableBaseData is null ? null : CardUt.CardInfo;

    public void Init(ItemCard? card, StateMode mode, bool small, Tab tab)
    {
        CardUt = card;
        Mode = mode;
        IsSmallSlot = small;
        InvenPanelTapState = tab;
        state = UIStateManager.Instance.GetCurState();
        Build();
    }

    /// <summary>
    /// Passing Tab.None keeps the card storage rules in InitDim from applying to a card made from a
    /// table row.
    /// </summary>
    public void InitFromTable(ItemInfoData item, StateMode mode, bool small) =>
        Init(new ItemCard(item), mode, small, Tab.None);

    public void SetClickEvent() => GetComponent<VButton>()?.SetCallback(OnClickCard);

    public void InitLock() => spr_Lock.GameObject.SetActive(CardUt?.IsLock == true);

    protected override void Awake()
    {
        base.Awake();
        GetComponent<VButton>()?.btnSoundIdx = -1;
    }

    /// <summary>
    /// Each step switches its parts off as well as on, because the same slot may have shown another
    /// card or mode before.
    /// </summary>
    private void Build()
    {
        spr_DefaultIcon.GameObject.SetActive(
            Mode is StateMode.Empty or StateMode.SelectCard or StateMode.UpgradePopupEmpty
        );
        InitPicture();
        InitFrame();
        spr_InvenLock.GameObject.SetActive(Mode is StateMode.DeselectSlot or StateMode.Lock);
        InitName();
        InitKind();
        InitStars();
        InitLock();
        InitNewMark();
        lbl_Limit.GameObject.SetActive(Mode == StateMode.NotTrade);
        if (Mode == StateMode.NotTrade)
            lbl_Limit.Text = NotTradeText.ToText(eSTRING_TYPE.UI);

        // InitDim and InitChecks must run before InitRegistration. They reset the cover and both
        // marks, so running them later would wipe out what a registered card shows.
        InitDim();
        spr_NotExpandable.GameObject.SetActive(Mode == StateMode.NotExpandableSlot);
        InitChecks();
        InitRegistration();
        InitQuickSlotMark();
    }

    private void InitPicture()
    {
        var shown = Mode is not (StateMode.Lock or StateMode.Empty);
        tex_Icon.GameObject.SetActive(shown);
        if (!shown)
            return;

        if (CardUt?.TableBaseData is not { } row)
        {
            // The picture object stays visible in this mode, so the texture is cleared to keep the
            // previous card's picture from remaining.
            tex_Icon.Texture = null;
            return;
        }

        // The name is stored before the request so that the callback has the right name to compare
        // with, however soon it runs.
        LoadTextureName = IsSmallSlot ? row.GetIconNameS() : row.icon_Name_L;
        tex_Icon.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Item, LoadTextureName, LatePicture);
    }

    private void LatePicture(Texture2D texture)
    {
        // If the slot has moved on to another card while the texture loaded, the stored name no
        // longer contains the texture's name and the late picture is dropped.
        if (texture != null && CardUt?.TableBaseData is not null && LoadTextureName.Contains(texture.Name))
            tex_Icon.OrNull()?.Texture = texture;
    }

    private void InitFrame()
    {
        spr_Bg.GameObject.SetActive(CardUt is not null);
        if (CardUt is null)
            return;

        spr_Bg.SpriteName = CardUtil.GetCardFrameSpriteName(IsSmallSlot);
        spr_Bg.Color = CardUtil.GetCardRarityColor(CardUt.CardRarity);
    }

    private void InitName()
    {
        // A missing card or row gives 0, which hides the label just as a small slot does.
        var nameId = CardUt?.TableBaseData?.item_name ?? 0;
        var shown = !IsSmallSlot && nameId > 0;
        lbl_Name.GameObject.SetActive(shown);
        if (shown)
            lbl_Name.Text = nameId.ToText(eSTRING_TYPE.ITEM);
    }

    private void InitKind()
    {
        var row = CardUt?.TableBaseData;
        spr_Rarity.GameObject.SetActive(row is not null);
        spr_EquipType.GameObject.SetActive(row is not null);
        spr_Element.GameObject.SetActive(row is not null);
        if (row is null)
            return;

        spr_Rarity.SpriteName = CardUtil.GetCardRaritySpriteName(row.rarity);
        if (row.card_Type is eCARD_TYPE.WEAPON_CARD or eCARD_TYPE.ARMOR_CARD)
            spr_EquipType.SpriteName = CardUtil.GetCardBattleSpriteName(row.card_Type);

        spr_Element.SpriteName = CardUtil.GetCardElementSpriteName(row.element);
    }

    private void InitStars()
    {
        go_Star.SetActive(Record is not null);
        if (Record is not { } record)
            return;

        // The cap by array length keeps both loops inside go_Stars. With a level maximum of 5 and
        // five star objects, a level 3 card has all five switched off and then the first three on;
        // a level 7 record would light five.
        var levelMax = Math.Min(BasisType.CardGrowthLevelMax.GetInt(), go_Stars.Length);
        for (var i = 0; i < levelMax; i++)
            go_Stars[i].SetActive(false);

        for (var i = 0; i < Math.Min(record.m_level, go_Stars.Length); i++)
            go_Stars[i].SetActive(true);
    }

    private void InitNewMark()
    {
        if (spr_New is null)
            return;

        // A card without a record is looked up under id 0. The description popup hides the mark
        // even when the card is listed as new.
        var uniqueId = Record?.m_uniqueID ?? 0;
        spr_New.GameObject.SetActive(
            RedDotManager.NewCards.ContainsKey(uniqueId) && Mode != StateMode.DescriptionPopup
        );
    }
}
