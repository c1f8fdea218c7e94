/*
 * Narrows the bag's gear and costumes down to what the ticked boxes allow and sends the unique ids
 * of the result to be broken up. UpdateFilter has to run before Init, because Init runs
 * SetTargetList, which reads the open flags. From then on each click on a box runs SetTargetList
 * again over the InvenList taken at Init, and OnConfirmCleanup works on the ItemList that the last
 * run left.
 */
using static Aldmere.AlertPopupScript;
using CostumeTab = Aldmere.InvenCostumeListPanel.TapStateCostume;
using TapStateItem = Aldmere.InvenItemListPanel.TapStateItem;

namespace Aldmere;

/// <summary>
/// Breaks up the gear chosen by slot group and rarity into materials: weapons, armour and trinkets on the item tab,
/// costumes on the costume tab. Very rare pieces are asked about first.
/// </summary>
public class FrameExtractionAllItem : InvenCleanupSubFrame
{
    private static readonly int[] Lines = [10346, 10351, 10353];
    private const int ConfirmText = 31000;
    private const int BagTooFullText = 31004;

    // The text of this question has its own id: the usual one names a character here.
    private const int RareQuestion = 68140;
    private const int WeaponOption = 0;
    private const int ArmourOption = 1;
    private const int TrinketOption = 2;
    private const int CostumeOption = 3;
    /// <summary>
    /// The order matches the check boxes: the place here plus FirstRarityOption is the box, so
    /// SUPER_RARE at 2 reads box 6.
    /// </summary>
    private static readonly eRARITY[] RarityOptions =
    [
        eRARITY.NORMAL,
        eRARITY.RARE,
        eRARITY.SUPER_RARE,
        eRARITY.SUPER_SPECIAL_RARE,
    ];
    private const int FirstRarityOption = 4;

    private static readonly eEQUIP_SLOT[] CostumeSlots =
    [
        eEQUIP_SLOT.COSTUME_ARMOR,
        eEQUIP_SLOT.COSTUME_WEAPON,
        eEQUIP_SLOT.LAYERED_COSTUME_ARMOR,
        eEQUIP_SLOT.LAYERED_COSTUME_WEAPON,
    ];

    [Bind]
    public Grid? _grid_type;

    [Bind]
    public GameObject? _go_weaponType;

    [Bind]
    public GameObject? _go_armorType;

    [Bind]
    public GameObject? _go_accessoryType;

    [Bind]
    public GameObject? _go_costumeType;

    public bool _open_weaponType { get; private set; }

    public bool _open_armorType { get; private set; }

    public bool _open_accesoryType { get; private set; }

    public bool _open_costumeType { get; private set; }

    public List<ItemUnit> InvenList { get; private set; } = [];

    public List<ItemUnit> ItemList { get; private set; } = [];

    public override InvenCleanupMode Mode => InvenCleanupMode.ItemExtract;

    public override void Init(bool isEnable)
    {
        base.Init(isEnable);
        if (isEnable)
            SetDesc(Lines);
    }

    /// <summary>The costume tab offers only the costume group; the other tabs everything else.</summary>
    public void UpdateFilter(bool isCostumeTab)
    {
        // The flags hold back a hidden group whose box is still ticked, as the saved ticks are
        // restored without regard to the tab.
        _open_weaponType = !isCostumeTab;
        _open_armorType = !isCostumeTab;
        _open_accesoryType = !isCostumeTab;
        _open_costumeType = isCostumeTab;
        GameUtility.SetActive(_go_weaponType, _open_weaponType);
        GameUtility.SetActive(_go_armorType, _open_armorType);
        GameUtility.SetActive(_go_accessoryType, _open_accesoryType);
        GameUtility.SetActive(_go_costumeType, _open_costumeType);
        _grid_type?.Reposition();
    }

    public override void SetInvenList()
    {
        var inventory = VData.Instance.AvatarInvenMng;
        InvenList =
        [
            .. inventory.GetItemList(eINVENTORY.INVEN_ITEM, TapStateItem.All, false).Where(IsCandidate),
            .. inventory.GetCostumeList(eINVENTORY.INVEN_COSTUME, CostumeTab.All, false).Where(IsCandidate),
        ];
        SetConfirmBtn(ConfirmText.ToText(TextKind));
    }

    public override void SetTargetList()
    {
        var options = GetSelectOptionList();
        ItemList = [.. InvenList.Where(item => IsChosen(item, options))];
        ShowTotals(ItemList);
    }

    private bool IsChosen(ItemUnit item, List<bool>? options)
    {
        // IsCandidate tested the lock when the list was filled; this test runs again at each
        // selection. The reads with ! rest on IsCandidate, which admits only items with ItemInfo
        // and a table row.
        if (item.IsNFT() || item.IsPreMint() || item.IsLock || item.ItemInfo!.m_item_level > 0)
            return false;

        var row = item.TableBaseData!;
        var slot = row.equip_Slot;
        // With no option list, as when a tick is missing, IsOn is false throughout and nothing is
        // chosen.
        var slotChosen =
            (IsOn(options, WeaponOption) && _open_weaponType && slot == eEQUIP_SLOT.WEAPON)
            || (IsOn(options, ArmourOption) && _open_armorType && IsArmourSlot(slot))
            || (IsOn(options, TrinketOption) && _open_accesoryType && IsTrinketSlot(slot))
            || (IsOn(options, CostumeOption) && _open_costumeType && CostumeSlots.Contains(slot));
        // A rarity outside RarityOptions gives -1 and is refused; without that test 4 - 1 would
        // read box 3, the costume box.
        var rarity = Array.IndexOf(RarityOptions, row.rarity);
        return slotChosen && rarity >= 0 && IsOn(options, FirstRarityOption + rarity);
    }

    public override void OnConfirmCleanup()
    {
        if (ItemList.Count == 0)
            return;

        var inventory = VData.Instance.AvatarInvenMng;
        // Comes before the question, so that the player is not asked about a request that would
        // not be sent.
        if (inventory.IsExtractionFull())
        {
            UIManager.Instance.AlertPopupState(BagTooFullText.ToText(TextKind), BUTTONTYPE.OK);
            return;
        }

        if (!inventory.IsPossibleSell(ItemList))
            return;

        // The ids are copied before the question opens, so the request sends this selection even
        // if ItemList is replaced before the answer.
        List<long> ids =
        [
            .. ItemList.Where(item => !item.IsNFT() && !item.IsPreMint()).Select(item => item.ItemInfo!.m_uniqueID),
        ];
        // One such piece is enough to ask about the whole list. The comparison relies on the order
        // of eRARITY, and only box 7 lets this rarity in.
        if (ItemList.Any(item => item.TableBaseData!.rarity >= eRARITY.SUPER_SPECIAL_RARE))
            UIManager.Instance.AlertPopupState(
                RareQuestion.ToText(TextKind),
                BUTTONTYPE.YESORNO,
                () => RequestItemExtraction(ids)
            );
        else
            RequestItemExtraction(ids);
    }

    public void RequestItemExtraction(List<long> ids) =>
        NetworkManager.Instance.RequestItemExtraction(ids).WrapNetworkErrors();
}
