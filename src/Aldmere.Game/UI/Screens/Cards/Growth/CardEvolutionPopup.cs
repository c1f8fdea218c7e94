/*
 * Shows what a card's evolution costs and gives, and sends the request for it. Init finds the
 * evolution row through the card's base data, builds a preview of the result and has
 * InitEvolutionInfo fill in the costs and work out IsAllEnough; without a card,
 * InitEvolutionNullInfo empties the view instead. OnClickEvolution relies on the card, row and
 * flag left by Init, so Init must come first. StartEvolutionEffect copies the current card's slot
 * and shows SelectCard in it.
 */
using static Aldmere.AlertPopupScript;

namespace Aldmere;

/// <summary>
/// A full card's evolution: the card, the card that it becomes, the gold and the two materials that it costs with what
/// the player holds of each, and the evolution's effect. The strengthening screen shows it as its evolution panel.
/// </summary>
public sealed partial class CardEvolutionPopup : Behaviour
{
    private const int ChosenText = 14105;
    private const int NoneChosenText = 2219;
    private const int ShortText = 32018;
    private const eSTRING_TYPE TextKind = (eSTRING_TYPE)100000000;

    public string str_Zero = "0";

    [Bind]
    public Label lbl_CardName = null!;

    [Bind]
    public CardSlot CurrentCardSlot = null!;

    [Bind]
    public CardSlot ResultCardSlot = null!;

    [Bind]
    public IconSlot iconSlot_Money = null!;

    [Bind]
    public Label lbl_MoneyCount = null!;

    /// <summary>
    /// Matched by index with lbl_Material_count: place 0 is the row's material_Item_Codename, place
    /// 1 its method_1_Material_Item_Codename.
    /// </summary>
    [Bind]
    public IconSlot[] iconSlot_Materials = [];

    [Bind]
    public Label[] lbl_Material_count = [];

    /// <summary>Covers the evolve button while the cost is not held.</summary>
    [Bind]
    public GameObject? InactiveBtn;

    [Bind]
    public Label? lbl_Notice;

    public ItemCard? SelectCard { get; private set; }

    public ItemCard? ResultCard { get; private set; }

    public CardEvolutionData? CardEvolutionTable { get; private set; }

    public bool IsSpecialEvolution { get; set; }

    /// <summary>
    /// Whether the holdings covered the cost when the view was last filled in. It does not follow
    /// later changes in the inventory; Init has to run again for that.
    /// </summary>
    public bool IsAllEnough { get; private set; }

    public void Init(ItemCard? itemCard)
    {
        if (itemCard is null)
        {
            SelectCard = null;
            ResultCard = null;
            CardEvolutionTable = null;
            CurrentCardSlot.Init(null, CardSlot.StateMode.Empty, false, default);
            ResultCardSlot.Init(null, CardSlot.StateMode.Empty, false, default);
            InitEvolutionNullInfo();
            lbl_Notice?.Text = NoneChosenText.ToText(TextKind);
            return;
        }

        SelectCard = itemCard;
        lbl_CardName.Text = itemCard.Name;
        CurrentCardSlot.Init(itemCard, CardSlot.StateMode.Idle, false, default);
        // A missing link is passed on as id 0. Where the lookups find no row, the result slot is
        // shown empty and no costs are filled in.
        CardEvolutionTable = CardEvolutionDataManager.Instance.Get(itemCard.TableBaseData?.card_Evolution ?? 0);
        ResultCard = PreviewOf(CardEvolutionTable?.reward_card_codename ?? 0);
        ResultCardSlot.Init(
            ResultCard,
            ResultCard is null ? CardSlot.StateMode.Empty : CardSlot.StateMode.Idle,
            false,
            default
        );
        InitEvolutionInfo();
        lbl_Notice?.Text = ChosenText.ToText(TextKind);
    }

    /// <summary>The card that the evolution gives, at its first level with the bonus of a new card.</summary>
    private static ItemCard? PreviewOf(int resultId)
    {
        if (ItemInfoDataManager.Instance.Get(resultId) is not { } row)
            return null;

        var option = ItemCardOptionDataManager.Instance.Get(row.card_Option);
        // The bonus is reached in two steps, from the card's option row to the ability row that
        // its bonus_Option2 names; a gap in either step gives 0.
        var bonus = ItemAbilityRandomDataManager.Instance.Get(option?.bonus_Option2 ?? 0)?.item_ability_1 ?? 0;
        // Made for the preview slot alone: no unique id is set, and the record is not put into the
        // inventory.
        var record = new CCardInfo
        {
            m_templateID = resultId,
            m_level = 1,
            m_bonus_ability = bonus,
            m_quickslot_index1 = -1,
            m_quickslot_index2 = -1,
            m_quickslot_index3 = -1,
            m_quickslot_index4 = -1,
        };
        return new ItemCard(record);
    }

    /// <summary>Each material with what the player holds of it, then the gold; the button stays covered when short.</summary>
    public void InitEvolutionInfo()
    {
        // Starts true, and each cost can only turn it false, so one shortage is enough. A card
        // without an evolution row leaves it true, but OnClickEvolution stops at the missing row
        // by itself.
        IsAllEnough = true;
        if (CardEvolutionTable is not { } row)
            return;

        (int Id, int Count)[] materials =
        [
            (row.material_Item_Codename, row.material_Item_Count),
            (row.method_1_Material_Item_Codename, row.method_1_Material_Item_Count),
        ];
        // Ends at the shorter of the two arrays, so a material is shown and checked only when the
        // template has a slot for it.
        for (var place = 0; place < materials.Length && place < iconSlot_Materials.Length; place++)
        {
            var (id, needed) = materials[place];
            var item = ItemInfoDataManager.Instance.Get(id);
            iconSlot_Materials[place].SetIconSlot(IconSlotInfo.GetItemInfo(item, needed, true, true), item);
            var owned = VData.Instance.AvatarInvenMng.GetInvenCount(id, true);
            // Holding 3 of 5 needed writes a red 3 and clears the flag on the next line; holding
            // exactly 5 writes a white 5 and leaves the flag alone.
            lbl_Material_count.ElementAtOrDefault(place)?.Text = Held(owned, owned < needed);
            IsAllEnough &= owned >= needed;
        }

        if (row.gold_Cost < 1)
            return;

        iconSlot_Money.SetIconSlot(IconSlotInfo.GetGoldInfo(row.gold_Cost, true));
        var gold = VData.Instance.UserData.GetPoint(eREWARD_TYPE.GOLD);
        lbl_MoneyCount.Text = Held(gold, gold < row.gold_Cost);
        IsAllEnough &= gold >= row.gold_Cost;
        GameUtility.SetActive(InactiveBtn, !IsAllEnough);
    }

    /// <summary>
    /// The label reads the colour from the code in brackets before the number, and N0 groups the
    /// digits: 12500 becomes 12,500 where the culture groups with commas.
    /// </summary>
    private static string Held(long owned, bool isShort) =>
        $"[{GameUtility.GetColorString(isShort ? eUICOLOR.RED : eUICOLOR.WHITE)}]{owned:N0}";

    /// <summary>
    /// Empties the two card slots as well, so it also works when called without Init. It leaves
    /// SelectCard and the evolution row as they are.
    /// </summary>
    public void InitEvolutionNullInfo()
    {
        lbl_CardName.Text = "";
        CurrentCardSlot.Init(null, CardSlot.StateMode.Empty, false, default);
        ResultCardSlot.Init(null, CardSlot.StateMode.Empty, false, default);
        foreach (var slot in iconSlot_Materials)
            ClearIcon(slot);
        foreach (var label in lbl_Material_count)
            label.Text = $"[{GameUtility.GetColorString(eUICOLOR.WHITE)}]{str_Zero}";
        ClearIcon(iconSlot_Money);
        lbl_MoneyCount.Text = str_Zero;
        IsAllEnough = false;
        GameUtility.SetActive(InactiveBtn, true);
    }

    private static void ClearIcon(IconSlot slot)
    {
        slot.tex_Icon.GameObject.SetActive(false);
        slot.spr_Icon.GameObject.SetActive(false);
        slot.lbl_Count.Text = "";
    }

    /// <summary>Checks the gold and materials, and names the card by where it lies: loose in the bag, or on the page.</summary>
    public void OnClickEvolution()
    {
        if (SelectCard is not { } card || CardEvolutionTable is not { } row)
            return;

        // Gold is read afresh and checked ahead of the flag, so a lack of it opens the gold popup,
        // and the plain alert below is left to speak for the materials.
        if (VData.Instance.UserData.Gold < row.gold_Cost)
        {
            UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.GOLD);
            return;
        }

        if (!IsAllEnough)
        {
            UIManager.Instance.AlertPopupState(ShortText.ToText(TextKind), BUTTONTYPE.OK);
            return;
        }

        // A card found neither on the current page nor in the bag sends no request.
        if (SourceOf(card) is not { } kind)
            return;

        NetworkManager.Instance.RequestCardEvolution(kind, card.CardInfo.m_uniqueID).WrapNetworkErrors();
    }

    /// <summary>
    /// Where the chosen card lies: on the hero's current page when it is placed there, else in the card bag. Known by
    /// the card's unique id, since choosing it rebuilds the page's cards as new objects.
    /// </summary>
    private static eINVENTORY? SourceOf(ItemCard card)
    {
        var inventory = VData.Instance.AvatarInvenMng;
        var id = card.CardInfo.m_uniqueID;
        var page = VData.Instance.UserData.GetActor().CardQuickSlotNumber;
        // Fetches whatever lies in the slot that the card's own record gives for this page. The
        // ids are then compared, since another card may lie there. On page 2 a match gives the
        // value one above CARD_QUICKSLOT_1.
        var placed = inventory.GetEquipCard(AvatarInventory.GetCardQuickSlotIndex(page, card.CardInfo));
        if (placed?.CardInfo.m_uniqueID == id)
            return (eINVENTORY)(page + (int)eINVENTORY.CARD_QUICKSLOT_1 - 1);

        return inventory.GetCurrentInvenCard(id) is not null ? eINVENTORY.INVEN_CARD : null;
    }

    /// <summary>
    /// Closing is left to whoever shows the view; as a popup, CardEvolutionPopupState answers by
    /// removing itself.
    /// </summary>
    public void OnClickClose() => UIStateManager.SendEventMessage("CloseCardEvolutionPopup");

    public void OnClickMoneySlot()
    {
        // Opens nothing without a row or when the evolution costs no gold.
        if (CardEvolutionTable is { gold_Cost: > 0 } row)
            UIUtility.OpenAlertPopupItemDescription(eREWARD_TYPE.GOLD, null, row.gold_Cost);
    }

    public void OnClickMaterialSlot_1() => DescribeMaterial(CardEvolutionTable?.material_Item_Codename ?? 0);

    public void OnClickMaterialSlot_2() => DescribeMaterial(CardEvolutionTable?.method_1_Material_Item_Codename ?? 0);

    private void DescribeMaterial(int id)
    {
        // The row is checked too, because the callers turn a missing one into id 0.
        if (CardEvolutionTable is not null && ItemInfoDataManager.Instance.Get(id) is { } item)
            UIUtility.OpenAlertPopupItemDescription(item, IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc);
    }
}
