/*
 * Shows what each rune gives at the saved group's level and compares one buff row with its
 * successor. Init blanks the detail labels, fills the slots, then opens the chosen rune's row
 * through OnClickBuffSlot, which records the row's id and rune and writes the labels through
 * InitObject. The arrows step from that recorded id and come back through OnClickBuffSlot, so
 * CurBuffID and curRune change there alone. ShownRow picks the row for a level and also serves the
 * rune popup.
 */
namespace Aldmere;

/// <summary>
/// The knights screen's tab of the runes: the four runes at the saved group's level, and one buff row of a rune's
/// ladder beside the row after it; the arrows step through the rows by their ids.
/// </summary>
public sealed class Knights_Buff : Behaviour
{
    private const int LevelText = 1232;
    private const int LastLevelText = 20010;
    private const string NoNext = "-";

    [Bind]
    public KnightsBuffSlot[] Buffslots = [];

    [Bind]
    public Sprite spr_BuffIcon = null!;

    [Bind]
    public Label lbl_BuffName = null!;

    [Bind]
    public Label lbl_BuffDesc = null!;

    [Bind]
    public Label lbl_CurLv = null!;

    [Bind]
    public Label lbl_CurTotalLv = null!;

    [Bind]
    public Label lbl_CurBuffDesc = null!;

    [Bind]
    public Label lbl_NextLv = null!;

    [Bind]
    public Label lbl_NextTotalLv = null!;

    [Bind]
    public Label lbl_NextBuffDesc = null!;

    [Bind]
    public Label lbl_SelectLv = null!;

    public int CurBuffID { get; private set; }

    public Rune curRune { get; private set; }

    public void Init(Rune rune)
    {
        InitObject(false, "", "", "", "", "", "", "", "", "", "");
        SetBuffSlots();
        // The row is read back from the slot, so the slots must be filled first. Rune value 1 sits
        // in slot 0; a value of 0 gives index -1, which yields null and leaves the panel blank.
        var shown = Buffslots.ElementAtOrDefault((int)rune - 1)?.buffData;
        if (shown is not null)
            OnClickBuffSlot(rune, shown.Id);
    }

    /// <summary>Each rune's slot shows the row that the saved group's level reaches.</summary>
    public void SetBuffSlots()
    {
        var level = KnightsData.GetGroup.GroupLevel;
        for (var slot = 0; slot < Buffslots.Length; slot++)
        {
            // A slot whose rune has no reached row is not initialised here and keeps its state.
            if (ShownRow((Rune)(slot + 1), level, out var row))
                Buffslots[slot].Init(row, KnightsBuffSlotMode.INFO, false);
        }
    }

    public void OnClickBuffSlot(Rune rune, int buffID)
    {
        // An unknown id returns before any field changes, so the row on show stays.
        if (KnightsBuffDataManager.Instance.Get(buffID) is not { } current)
            return;

        CurBuffID = buffID;
        curRune = rune;
        // The successor is the row whose id is one higher; when the table has none, the last-level
        // text and dashes fill its labels.
        var next = KnightsBuffDataManager.Instance.Get(buffID + 1);
        InitObject(
            true,
            current.LargeIconName,
            current.Name.ToText(),
            current.EffectDesc.ToText(),
            LevelOf(current.Level),
            LevelOf(current.NeedGroupLevel),
            current.ConceptDesc.ToText(),
            next is null ? LastLevelText.ToText(eSTRING_TYPE.UI) : LevelOf(next.Level),
            next is null ? NoNext : LevelOf(next.NeedGroupLevel),
            next is null ? NoNext : next.ConceptDesc.ToText(),
            LevelOf(current.NeedGroupLevel)
        );
    }

    /// <summary>
    /// Ten of the arguments are strings passed by position, so a swapped pair still compiles and
    /// lands in the wrong labels.
    /// </summary>
    public void InitObject(
        bool hasRune,
        string buffIcon,
        string buffname,
        string buffDesc,
        string curLv,
        string curTotalLv,
        string curDesc,
        string nextLv,
        string nextTotlaLv,
        string nextDesc,
        string selectLv
    )
    {
        spr_BuffIcon.GameObject.SetActive(hasRune);
        spr_BuffIcon.SpriteName = buffIcon;
        lbl_BuffName.Text = buffname;
        lbl_BuffDesc.Text = buffDesc;
        lbl_CurLv.Text = curLv;
        lbl_CurTotalLv.Text = curTotalLv;
        lbl_CurBuffDesc.Text = curDesc;
        lbl_NextLv.Text = nextLv;
        lbl_NextTotalLv.Text = nextTotlaLv;
        lbl_NextBuffDesc.Text = nextDesc;
        lbl_SelectLv.Text = selectLv;
    }

    public void OnClickNextBuffInfo() => StepTo(CurBuffID + 1);

    public void OnClickPrevBuffInfo() => StepTo(CurBuffID - 1);

    /// <summary>The last row of a rune's ladder that a group level reaches; none when the level reaches none.</summary>
    public static bool ShownRow(Rune rune, int groupLevel, out KnightsBuffData row)
    {
        // On false the row is null despite its type, so callers must test the result first.
        row = null!;
        if (KnightsBuffDataManager.Instance.GetOrderedRuneSet(rune) is not { } ladder)
            return false;

        // Relies on the ladder rising by needed level: with steps needing 1, 5 and 10, a group at
        // level 7 gets the one needing 5.
        var reached = ladder.LastOrDefault(step => step.NeedGroupLevel <= groupLevel);
        if (reached is null)
            return false;

        row = reached;
        return true;
    }

    private void StepTo(int id)
    {
        // An id without a row is ignored, and the rune on record is passed along unchanged.
        if (KnightsBuffDataManager.Instance.Get(id) is not null)
            OnClickBuffSlot(curRune, id);
    }

    private static string LevelOf(int value) => string.Format(LevelText.ToText(eSTRING_TYPE.UI), value);
}
