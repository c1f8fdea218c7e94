/*
 * Turns a buff row and a mode into what one slot shows. Init stores both and draws through
 * SetKnightsBuffSlotsMode, where LookOf maps the mode to a set of flags and SetInitObject applies
 * them. A press goes the other way: OnCliCkKnightsBuffSlot reads the stored mode and raises a UI
 * event for other code to handle.
 */
namespace Aldmere;

/// <summary>
/// One group buff or rune of the knights: the group's own buff slot, a row of a rune's ladder, or a rune that the
/// founding popup shows. Its mode decides its marks and what pressing it raises.
/// </summary>
public sealed class KnightsBuffSlot : UIBase
{
    private const int NoBuffName = 51000037;
    private const int NoBuffDesc = 66013;
    private const int LevelFormat = 100001232;
    private const string NoEquipIndex = "0";

    [Bind]
    public Sprite spr_BuffIcon = null!;

    [Bind]
    public Label lbl_BuffName = null!;

    [Bind]
    public Label lbl_BuffDesc = null!;

    [Bind]
    public Label? lbl_BuffLv;

    [Bind]
    public GameObject? spr_Dim;

    [Bind]
    public GameObject? spr_Select;

    [Bind]
    public GameObject? spr_Selected;

    [Bind]
    public GameObject? spr_Equiped;

    [Bind]
    public Label? lbl_EquipIndex;

    [Bind]
    public GameObject? go_Protect;

    public KnightsBuffData? buffData { get; private set; }

    /// <summary>
    /// Follows the data given to Init, with Rune.None when there is none; GetEquipSlot compares it
    /// with the group's rune.
    /// </summary>
    public Rune curRune { get; private set; }

    /// <summary>
    /// Decides what a press raises. Drawing does not read it, so setting it alone leaves the slot's
    /// look unchanged.
    /// </summary>
    public KnightsBuffSlotMode mode { get; set; }

    public bool isKingdom { get; private set; }

    /// <summary>What one mode shows: the row's texts and icon or the empty slot's, and which marks are on.</summary>
    private readonly record struct Look(
        bool ShowsIcon,
        bool ShowsRow,
        bool IsEmptySlot,
        bool UsesEffect,
        bool ShowsLevel,
        bool Select,
        bool Dim,
        bool Selected,
        bool Protect
    );

    /// <summary>
    /// Stores everything before drawing, because SetInitObject reads buffData and isKingdom from
    /// the slot and not from its arguments.
    /// </summary>
    public void Init(KnightsBuffData? data, KnightsBuffSlotMode eMode, bool IsKingdom)
    {
        buffData = data;
        curRune = data?.Rune ?? Rune.None;
        mode = eMode;
        isKingdom = IsKingdom;
        SetKnightsBuffSlotsMode(eMode);
    }

    /// <summary>
    /// Changes the look only and leaves mode as it was, so a press still answers to the stored
    /// mode. A caller that wants both to change sets mode as well.
    /// </summary>
    public void SetKnightsBuffSlotsMode(KnightsBuffSlotMode eMode) => SetInitObject(LookOf(eMode));

    /// <summary>Whether the saved group carries this slot's rune.</summary>
    public bool GetEquipSlot() => KnightsData.GetGroup.Rune == curRune;

    /// <summary>
    /// SLOT_KINGDOM, CREATE_POPUP and LIST_SELECT have no case here, so pressing a slot in those
    /// modes raises nothing.
    /// </summary>
    public void OnCliCkKnightsBuffSlot()
    {
        switch (mode)
        {
            case KnightsBuffSlotMode.SLOT_NONE or KnightsBuffSlotMode.SLOT_EQUIP:
                UIStateManager.SendEventMessage("OnClickNoneBuffSlot");
                break;
            case KnightsBuffSlotMode.LIST_NONE:
                UIStateManager.SendEventMessage("OnClickUnEquipKnightsBuffSlots", buffData!, this);
                break;
            case KnightsBuffSlotMode.LIST_SELECTABLE
            or KnightsBuffSlotMode.LIST_DEFAULT_EQUIPED
            or KnightsBuffSlotMode.LIST_SELECT_EQUIPED:
                UIStateManager.SendEventMessage("OnClickSelectModeKnightsBuffSlots", buffData!, this);
                break;
            case KnightsBuffSlotMode.INFO:
                UIStateManager.SendEventMessage("OnClickBuffInfoSlot", curRune);
                break;
        }
    }

    /// <summary>
    /// The flags follow the order of Look's parameters. LIST_SELECT_EQUIPED, for example, turns on
    /// the icon, the row, the level, Select, Dim and Selected, and leaves Protect off. An unknown
    /// mode turns everything off, which gives blank texts and not the empty slot's wording.
    /// </summary>
    private static Look LookOf(KnightsBuffSlotMode eMode) =>
        eMode switch
        {
            KnightsBuffSlotMode.SLOT_NONE => new(false, false, true, false, false, false, false, false, false),
            KnightsBuffSlotMode.SLOT_EQUIP => new(true, true, false, false, false, false, false, false, false),
            KnightsBuffSlotMode.SLOT_KINGDOM => new(true, true, false, false, false, false, false, false, true),
            KnightsBuffSlotMode.CREATE_POPUP => new(true, true, false, true, false, false, false, false, false),
            KnightsBuffSlotMode.LIST_NONE or KnightsBuffSlotMode.LIST_SELECTABLE or KnightsBuffSlotMode.INFO => new(
                true,
                true,
                false,
                false,
                true,
                false,
                false,
                false,
                false
            ),
            KnightsBuffSlotMode.LIST_SELECT => new(true, true, false, false, true, true, true, false, false),
            KnightsBuffSlotMode.LIST_DEFAULT_EQUIPED => new(true, true, false, false, true, false, true, true, false),
            KnightsBuffSlotMode.LIST_SELECT_EQUIPED => new(true, true, false, false, true, true, true, true, false),
            _ => new(false, false, false, false, false, false, false, false, false),
        };

    /// <summary>Draws the slot in one look; without a row its texts and icon stay empty.</summary>
    private void SetInitObject(Look look)
    {
        // Null when the mode shows no row or no data was given; the lines below turn either case
        // into empty texts.
        var row = look.ShowsRow ? buffData : null;
        spr_BuffIcon.GameObject.SetActive(look.ShowsIcon);
        spr_BuffIcon.SpriteName = row?.LargeIconName ?? "";
        // The empty slot's wording wins over any row; otherwise a missing row gives an empty name.
        lbl_BuffName.Text = look.IsEmptySlot ? NoBuffName.ToText(eSTRING_TYPE.UI) : row?.Name.ToText() ?? "";
        lbl_BuffDesc.Text = look.IsEmptySlot ? NoBuffDesc.ToText(eSTRING_TYPE.UI) : DescriptionOf(row, look);
        // The marks and labels declared nullable are skipped when a slot's layout does not have
        // them.
        lbl_BuffLv?.Text = look.ShowsLevel && row is not null ? string.Format(LevelFormat.ToText(), row.Level) : "";
        spr_Select?.SetActive(look.Select);
        spr_Dim?.SetActive(look.Dim);
        spr_Selected?.SetActive(look.Selected);
        spr_Equiped?.SetActive(false);
        lbl_EquipIndex?.Text = NoEquipIndex;
        // Either source is enough: the SLOT_KINGDOM look turns the mark on by itself, and
        // isKingdom turns it on in any mode.
        go_Protect?.SetActive(look.Protect || isKingdom);
    }

    /// <summary>
    /// Picks the effect text for CREATE_POPUP, the one mode whose look sets UsesEffect, and the
    /// concept text for the others that show a row.
    /// </summary>
    private static string DescriptionOf(KnightsBuffData? row, Look look)
    {
        if (row is null)
            return "";

        return look.UsesEffect ? row.EffectDesc.ToText() : row.ConceptDesc.ToText();
    }
}
