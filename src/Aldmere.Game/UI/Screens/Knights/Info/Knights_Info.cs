using System.Globalization;

namespace Aldmere;

/// <summary>
/// The knights screen's tab of the group: its name and grade, its five places, its rune and today's knights points,
/// and the rosters from which heroes are placed. It changes nothing itself: each press raises an event that the
/// knights screen answers, calling back here to redraw.
/// </summary>
public sealed partial class Knights_Info : Behaviour
{
    private const string PointsFormat = "{0,4}/{1,-4}";

    public KnightsData.Group? curKnightsData { get; private set; }

    public KnightsBuffData? buffData { get; private set; }

    public int GroupLv { get; private set; }

    [Bind]
    public GameObject[] spr_Stars = [];

    [Bind]
    public Label lbl_KnightsName = null!;

    [Bind]
    public Picture? spr_MarkBg;

    [Bind]
    public Picture? spr_Mark;

    [Bind]
    public KnightsEquipSlot[] equipSlot = [];

    [Bind]
    public GameObject go_curKingdom = null!;

    [Bind]
    public Label lbl_GroupLv = null!;

    [Bind]
    public GameObject go_UpgradeDim = null!;

    [Bind]
    public KnightsBuffSlot equipBuffSlot = null!;

    [Bind]
    public GameObject notiBuffSlot = null!;

    [Bind]
    public GameObject notiSubmitButton = null!;

    /// <summary>Enabled while the group on screen is the saved one; the host disables it while edits wait.</summary>
    [Bind]
    public UICommonTab QuickSlotMode = null!;

    /// <summary>The quick slots: the order keeps one group, so the first is open and on screen, the rest locked.</summary>
    [Bind]
    public KnightsQuickSlot[] btn_QuickSlot = [];

    [Bind]
    public GameObject go_KnightsGroupHelp = null!;

    [Bind]
    public ProgressBar pg_DailyAchivePoint = null!;

    [Bind]
    public Label lbl_DailyAchivePoint = null!;

    [Bind]
    public GameObject go_AchivePointHelp = null!;

    [Bind]
    public GameObject go_dimAutoEquip = null!;

    [Bind]
    public GameObject btn_autoEquip = null!;

    [Bind]
    public GameObject? btn_register;

    /// <summary>The group is away on a kingdom request; fixed when the tab opens.</summary>
    public bool cur_Kingdom { get; private set; }

    public void Init(KnightsData.Group curData)
    {
        curKnightsData = curData;
        UIStateManager.SendEventMessage("RefreshDummyGroup");
        buffData = curData.Rune == Rune.None ? null : KnightsBuffDataManager.Instance.Get(curData.BuffTableId);
        cur_Kingdom = curData.KingdomRequestState != KnightsData.Group.RequestState.Idle;
        GroupLv = curData.GroupLevel;
        SetGrade();
        SetEquipSlot(curData, KnightsEquipSlotMode.NONE);
        go_curKingdom.SetActive(cur_Kingdom);
        go_UpgradeDim.SetActive(cur_Kingdom);
        SetGroupLv(GroupLv);
        SetBuff(buffData);
        SetKnightsPoint();
        DrawQuickSlots();
        if (curInfoTab == KnightsInfoTab.NONE)
            curInfoTab = KnightsInfoTab.CLASS;

        SetInfoRedDot(curData);
        SetKnightsInfoTab(curInfoTab, true);
        SetBuffSlots();
        EnableAutoEquip(true);
    }

    /// <summary>Draws the five places: all away on a request, all in one asked mode, or each as it is filled.</summary>
    public void SetEquipSlot(KnightsData.Group selectData, KnightsEquipSlotMode eMode)
    {
        var members = selectData.GetMember();
        for (var i = 0; i < members.Length && i < equipSlot.Length; i++)
            equipSlot[i].Init(i, members[i], PlaceMode(members[i], eMode));
    }

    public void SetGroupLv(int groupLv) => lbl_GroupLv.Text = groupLv.ToString(CultureInfo.CurrentCulture);

    public void SetBuff(KnightsBuffData? data)
    {
        notiBuffSlot.SetActive(data is null || data.Rune == Rune.None);
        equipBuffSlot.Init(data, BuffSlotMode(data), false);
    }

    /// <summary>
    /// Marks where the player should look next: a shareable group without an own hero marks the own roster's tab, one
    /// with an own hero marks the submit button.
    /// </summary>
    public void SetInfoRedDot(KnightsData.Group group)
    {
        var saved = KnightsData.GetGroup;
        var canShare = saved.ShareRemainSec > 0 || saved.CanFreeShare;
        var wantsMembers = saved.Rune != Rune.None && !saved.IsRunning && canShare;
        var hasOwnHero = group.GetMember().Any(member => member?.tabType == KnightsInfoTab.CLASS);
        tab_Class.SetEnableNew(wantsMembers && !hasOwnHero);
        notiSubmitButton.SetActive(wantsMembers && hasOwnHero);
        KnightsData.ShowEquipRedDot = wantsMembers && !hasOwnHero;
    }

    /// <summary>Dims the recommended line-up button when asked, and always while the group is away.</summary>
    public void EnableAutoEquip(bool isOn) => go_dimAutoEquip.SetActive(!isOn || cur_Kingdom);

    public KnightsBuffSlotMode IsEquipRune(KnightsBuffData row) =>
        KnightsData.GetGroup.Rune == row.Rune
            ? KnightsBuffSlotMode.LIST_DEFAULT_EQUIPED
            : KnightsBuffSlotMode.LIST_NONE;

    public Transform GetBuffBtnTransform() => equipBuffSlot.Transform;

    public Transform GetAutoEquipBtnTransform() => btn_autoEquip.Transform;

    public void OnClickGradeUpgrade() => UIStateManager.SendEventMessage("OpenKnightsUpgradePopup");

    public void OnClickGradeUpHelp() => go_AchivePointHelp.SetActive(true);

    public void OnClickCloseGradeUpHelp() => go_AchivePointHelp.SetActive(false);

    public void OnClickKnightsGroupInfo() => go_KnightsGroupHelp.SetActive(true);

    public void OnClickCloseKnightsGroupInfo() => go_KnightsGroupHelp.SetActive(false);

    public void OnClickBuffTab() { }

    public void OnCliCkQuickSlots_1() { }

    public void OnCliCkQuickSlots_2() { }

    public void OnCliCkQuickSlots_3() { }

    public void OnCliCkQuickSlots_4() { }

    public void SetEmblem() { }

    public void SetQuickSlots() { }

    private void DrawQuickSlots()
    {
        for (var slot = 0; slot < btn_QuickSlot.Length; slot++)
        {
            var isTheGroup = slot == 0;
            btn_QuickSlot[slot].Init(isTheGroup, slot + 1, isTheGroup);
        }
    }

    private KnightsEquipSlotMode PlaceMode(KnightsInvenData? member, KnightsEquipSlotMode eMode)
    {
        if (cur_Kingdom)
            return KnightsEquipSlotMode.KINGDOM;

        if (eMode != KnightsEquipSlotMode.NONE)
            return eMode;

        return member is null ? KnightsEquipSlotMode.EMPTY : KnightsEquipSlotMode.EQUIP;
    }

    private KnightsBuffSlotMode BuffSlotMode(KnightsBuffData? data)
    {
        if (cur_Kingdom)
            return KnightsBuffSlotMode.SLOT_KINGDOM;

        return data is not null && data.Rune != Rune.None
            ? KnightsBuffSlotMode.SLOT_EQUIP
            : KnightsBuffSlotMode.SLOT_NONE;
    }

    /// <summary>The stars of the order's grade and its name.</summary>
    private void SetGrade()
    {
        for (var i = 0; i < spr_Stars.Length; i++)
            spr_Stars[i].SetActive(i < KnightsData.KnightsRank);

        lbl_KnightsName.Text = KnightsData.KnightsName;
    }

    /// <summary>Today's knights points against the cap of the order's grade.</summary>
    private void SetKnightsPoint()
    {
        if (!KnightsRankDataManager.Instance.TryGetValue(KnightsData.KnightsRank, out var rank))
        {
            pg_DailyAchivePoint.Value = 0;
            lbl_DailyAchivePoint.Text = "";
            return;
        }

        var cap = rank.DailyPointsPerLevel;
        var earned = KnightsData.DailyAchievedKnightsPoint;
        pg_DailyAchivePoint.Value = cap == 0 ? 0 : (float)earned / cap;
        lbl_DailyAchivePoint.Text = string.Format(CultureInfo.CurrentCulture, PointsFormat, earned, cap);
    }

    /// <summary>Each rune shows the last row of its ladder that the group's level has reached.</summary>
    private void SetBuffSlots()
    {
        var level = curKnightsData?.GroupLevel ?? 0;
        for (var i = 0; i < Buffslots.Length; i++)
        {
            var ladder = KnightsBuffDataManager.Instance.GetOrderedRuneSet((Rune)(i + 1));
            var reached = ladder?.LastOrDefault(row => row.NeedGroupLevel <= level);
            if (reached is not null)
                Buffslots[i].Init(reached, IsEquipRune(reached), cur_Kingdom);
        }
    }
}
