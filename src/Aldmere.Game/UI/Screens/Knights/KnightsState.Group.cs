/*
 * Turns messages from the knights screen into edits of a working copy of the saved group, then
 * sends the result to the server. OnGroupEvent dispatches by message name: a pick-up fills
 * curSelectData, placing or removing a hero changes dummyGroup, and RedrawCopy recomputes its
 * level and buff. ApplyEquipKnight checks the copy and either sends it directly or goes through
 * SendWithShare, which settles the share time first. Requests leave through Modify. Throughout,
 * RefreshInfoTabModifyDim records whether unapplied changes remain, and the tab host reads that
 * flag before it lets the player leave the tab.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>Editing the group on the knights screen: picking heroes up, placing and removing them, and applying.</summary>
public sealed partial class KnightsState
{
    /// <summary>
    /// Index of the value under BasisType.KnightsInfo that holds the diamond price of a paid share.
    /// </summary>
    private const int PaidShareCostDetail = 2;
    private const int CancelQuestionText = 51000091;
    private const int NoOwnHeroText = 51000231;
    private const int FreeShareText = 51000233;
    private const int PaidShareText = 51000234;
    private const int PaidShareCurrencyText = 51000235;
    private const int NoShareLeftText = 51000236;
    /// <summary>
    /// Looked up with the default string type, while the text ids above are looked up with
    /// eSTRING_TYPE.UI; an id must keep the lookup it was made for.
    /// </summary>
    private const int TooFewDiamondsText = 100050284;
    private const int CurrencyShopTab = 1;

    /// <summary>The roster hero picked up to be placed, or null.</summary>
    public KnightsInvenData? curSelectData { get; private set; }

    /// <summary>The copy of the saved group that the player edits.</summary>
    public KnightsData.Group dummyGroup { get; private set; } = new(KnightsData.GetGroup);

    /// <summary>Whether the hero stands in the copy (that very entry).</summary>
    public bool EquippedWithDummy(KnightsInvenData data) => dummyGroup.GetMember().Contains(data);

    /// <summary>Whether some place holds another hero in the copy than in the saved group.</summary>
    public static bool HasDifferent(KnightsData.Group saved, KnightsData.Group copy) =>
        saved.GetMember().Zip(copy.GetMember()).Any(pair => pair.First?.cid != pair.Second?.cid);

    /// <summary>
    /// Marks the group as accepted and rebuilds through InitSelectMode(true), the same call by
    /// which OnClickInfoFrame drops unapplied changes.
    /// </summary>
    public void OnClickCancelEquipKnight()
    {
        KnightsMng?.RefreshInfoTabModifyDim(true);
        Info?.InitSelectMode(true);
        UIStateManager.SendEventMessage("RefreshCurInfoFrame");
    }

    /// <summary>
    /// Names are matched as plain strings and an unlisted one has no effect, so a rename must reach
    /// the senders too, such as CheckModifyKnights in the tab host.
    /// </summary>
    private void OnGroupEvent(EventMessage msg, KnightsManager host, Knights_Info info)
    {
        switch (msg.Msg)
        {
            case "OnClickUnEquipKnightsInvenSlot":
                PickUpFromSaved(info, msg.Param<KnightsInvenData>(0), msg.Param<KnightsInvenSlot>(1));
                break;
            case "OnClickSelectModeKnightsInvenSlot":
                PickUp(info, msg.Param<KnightsInvenData>(0));
                break;
            case "EquipKnight":
                EquipKnight(host, info, msg.Param<int>(0));
                break;
            case "KnightsInfoUnequip":
                Unequip(host, info, msg.Param<int>(0), msg.Param<KnightsEquipSlot>(1));
                break;
            // A message without a list counts as an empty line-up.
            case "SetRecommendedList":
                SetRecommendedList(host, info, msg.Param<List<KnightsInvenData?>>(0) ?? []);
                break;
            case "ApplyEquipKnight":
                ApplyEquipKnight(host, info, msg.Param<Action>(0));
                break;
            case "CancelEquipKnight":
                UIManager.Instance.AlertPopupState(
                    CancelQuestionText.ToText(eSTRING_TYPE.UI),
                    AlertPopupScript.BUTTONTYPE.YESORNO,
                    OkCallback: OnClickCancelEquipKnight
                );
                break;
            case "CancelEquipKnightImmediately":
                // The flag must be raised before the action runs: the action is often a tab click
                // such as OnClickShareFrame, which would ask the same question again while the
                // flag is down.
                host.RefreshInfoTabModifyDim(true);
                msg.Param<Action>(0)?.Invoke();
                break;
            case "OnClickNoneBuffSlot" when host.TabMode == KnightsManager.KnightsState.INFO:
                // The popup receives the copy, so it works on the group being edited and not on
                // the saved one.
                AddPopup(typeof(KnightsBuffPopupState), dummyGroup);
                break;
            case "OnClickUnEquipBuffSlot":
                TakeOffRune(info, msg.Param<KnightsBuffData>(0), msg.Param<KnightsBuffSlot>(1));
                break;
            case "OnClickSelectedKnightsInvenSlot" or "PopKingdomRequestExpFormula":
                break;
            case "ApplyEquipRune":
                // A rune chosen alone skips SendWithShare, as only a change of heroes needs share
                // time.
                Modify("", msg.Param<Rune>(0), false, false, null);
                break;
            case "RefreshEquipBuff":
                info.SetBuff(KnightsBuffDataManager.Instance.Get(dummyGroup.BuffTableId));
                info.SetInfoRedDot(dummyGroup);
                info.SetKnightsInfoTab(info.curInfoTab, false);
                // Drawn from the copy here, whereas opening the boss tab draws it from the saved
                // group.
                host.bossFrame.Init(dummyGroup);
                break;
        }
    }

    /// <summary>The rune comes off the copy; every rune of the row may be chosen again.</summary>
    private void TakeOffRune(Knights_Info info, KnightsBuffData? data, KnightsBuffSlot? slot)
    {
        if (slot is null)
            return;

        foreach (var rune in info.Buffslots.Where(rune => rune.curRune == slot.curRune))
            rune.Init(data, KnightsBuffSlotMode.LIST_SELECTABLE, false);

        foreach (var rune in info.Buffslots.Where(rune => rune.mode == KnightsBuffSlotMode.LIST_NONE))
            rune.mode = KnightsBuffSlotMode.LIST_SELECTABLE;

        info.InitSelectMode(false);
        info.RefreshList(false);
        // Reset only after the loops, because the first one finds its matches by this slot's
        // curRune.
        slot.Init(null, KnightsBuffSlotMode.SLOT_NONE, false);
        // Only the copy loses its rune here; ApplyEquipKnight later carries the value, None
        // included, into the saved group.
        dummyGroup.Rune = Rune.None;
    }

    /// <summary>A hero not yet in the group is picked up; the places wait for it over the saved group.</summary>
    private void PickUpFromSaved(Knights_Info info, KnightsInvenData? entry, KnightsInvenSlot? slot)
    {
        if (entry is null)
            return;

        curSelectData = entry;
        entry.SetMode(eKNIGHTS_INVEN_SLOT_MODE.SELECTED, false);
        slot?.Init(entry, false);
        WaitForPlace(info, KnightsData.GetGroup);
        info.InitSelectMode(false);
        info.RefreshList(false);
    }

    /// <summary>While editing, a tap picks a hero up in place of the one held before.</summary>
    private void PickUp(Knights_Info info, KnightsInvenData? entry)
    {
        if (entry is null)
            return;

        // Must come before the new assignment, since it clears curSelectData. Tapping the held
        // hero again therefore returns it and picks it up once more, leaving it selected.
        PutBackSelection(info);
        curSelectData = entry;
        entry.SetMode(eKNIGHTS_INVEN_SLOT_MODE.SELECTED, false);
        info.RefreshList(false);
        WaitForPlace(info, dummyGroup);
    }

    private static void WaitForPlace(Knights_Info info, KnightsData.Group shown)
    {
        var members = shown.GetMember();
        // Stops at the shorter of the two arrays: with five slots and three members, places 0 to 2
        // are redrawn and the other two slots stay as they were.
        for (var place = 0; place < info.equipSlot.Length && place < members.Length; place++)
            info.equipSlot[place].Init(place, members[place], KnightsEquipSlotMode.CANSELECT);
    }

    /// <summary>The held hero takes the place; placed again it moves, and whoever stood there goes back to the roster.</summary>
    private void EquipKnight(KnightsManager host, Knights_Info info, int index)
    {
        var members = dummyGroup.GetMember();
        if (curSelectData is not { } picked || index < 0 || index >= members.Length)
            return;

        // Clearing the earlier place first keeps a hero from standing twice. Moving from place 0
        // to 2 empties 0, sends the hero at 2 back to the roster and fills 2; placing it again on
        // its own place finds that place already empty, so nobody is sent back.
        var earlier = Array.FindIndex(members, member => member?.cid == picked.cid);
        if (earlier >= 0)
            members[earlier] = null;

        if (members[index] is { } standing)
            info.SetKnightsData(standing.cid, standing.tabType);

        members[index] = picked;
        info.SetEquipSlot(dummyGroup, KnightsEquipSlotMode.NONE);
        // Runs after the placement because the mark is decided by looking for the hero in the
        // copy; any earlier, a newly placed hero would be marked as absent.
        PutBackSelection(info);
        RedrawCopy(info);
        info.SetKnightsInfoTab(info.curInfoTab, false);
        info.EnableAutoEquip(true);
        // The comparison goes place by place, so two heroes swapping places count as a change,
        // while undoing every move by hand marks the group as accepted again.
        host.RefreshInfoTabModifyDim(!HasDifferent(KnightsData.GetGroup, dummyGroup));
    }

    private void Unequip(KnightsManager host, Knights_Info info, int index, KnightsEquipSlot? slot)
    {
        var members = dummyGroup.GetMember();
        if (slot is null || index < 0 || index >= members.Length)
            return;

        // The roster entry is looked up from the slot's data while the member is removed by index,
        // so the caller must pass a slot and an index that belong together.
        if (slot.Data is { } leaving)
            info.GetKnightsData(leaving.cid, leaving.tabType)?.SetMode(eKNIGHTS_INVEN_SLOT_MODE.SELECTMODE, false);

        info.InitSelectMode(false);
        slot.Init(index, null, KnightsEquipSlotMode.EMPTY);
        // The place is emptied before RedrawCopy so that the sum leaves the hero out: levels 10,
        // 20 and 30 without the 20 give 40.
        members[index] = null;
        RedrawCopy(info);
        info.RefreshList(false);
        info.EnableAutoEquip(true);
        host.RefreshInfoTabModifyDim(!HasDifferent(KnightsData.GetGroup, dummyGroup));
    }

    /// <summary>The copy's level is the sum of its heroes' levels; its buff follows.</summary>
    private void RedrawCopy(Knights_Info info)
    {
        // Empty places add zero, so a group without heroes has level 0.
        dummyGroup.GroupLevel = dummyGroup.GetMember().Sum(member => member?.level ?? 0);
        info.SetGroupLv(dummyGroup.GroupLevel);
        dummyGroup.SetGroupBuffByMember();
        info.SetBuff(KnightsBuffDataManager.Instance.Get(dummyGroup.BuffTableId));
        info.SetInfoRedDot(dummyGroup);
    }

    /// <summary>The held hero goes back to the roster, marked when it stands in the copy.</summary>
    private void PutBackSelection(Knights_Info info)
    {
        if (curSelectData is not { } held)
            return;

        held.SetMode(eKNIGHTS_INVEN_SLOT_MODE.SELECTMODE, EquippedWithDummy(held));
        curSelectData = null;
    }

    private void ApplyEquipKnight(KnightsManager host, Knights_Info info, Action? action)
    {
        // A hero still held was never placed by this pick-up, so it is returned and the places
        // leave their waiting state before the copy is read.
        if (curSelectData is not null)
        {
            PutBackSelection(info);
            info.SetEquipSlot(dummyGroup, KnightsEquipSlotMode.NONE);
            info.SetInfoRedDot(dummyGroup);
            info.SetKnightsInfoTab(info.curInfoTab, true);
        }

        // Raised ahead of the request because the action may be a tab click that asks again while
        // the flag is down. Refuse and AskPaidShare lower it again.
        host.RefreshInfoTabModifyDim(true);
        var ids = dummyGroup.GetMember().ParseGroupInfoToString();
        var saved = KnightsData.GetGroup;
        // Copied before anything is sent, since the calls below take the rune from the saved
        // group.
        saved.Rune = dummyGroup.Rune;
        saved.SetBuff();
        var ownAccount = VData.Instance.UserData.UID;
        var members = dummyGroup.GetMember();
        var isEmpty = members.All(member => member is null);
        // An empty group passes, which lets the player dissolve it; otherwise at least one hero
        // must carry the player's own uid. Three heroes of other accounts are refused, two of them
        // beside one own hero are accepted.
        if (!isEmpty && !members.Any(member => member?.uid == ownAccount))
        {
            Refuse(host, NoOwnHeroText);
            return;
        }

        // With the same heroes in the same places at most the rune has changed, so no share time
        // is needed.
        if (!HasDifferent(saved, dummyGroup))
        {
            Modify(ids, saved.Rune, false, false, action);
            return;
        }

        SendWithShare(host, ids, action);
    }

    /// <summary>The recommended line-up is sent at once, through the share that the group can still take.</summary>
    private void SetRecommendedList(KnightsManager host, Knights_Info info, List<KnightsInvenData?> lineUp)
    {
        var ids = lineUp.ParseGroupInfoToString();
        // Each hero of the saved group goes through the same call as one displaced in EquipKnight;
        // OfType skips the empty places.
        foreach (var member in KnightsData.GetGroup.GetMember().OfType<KnightsInvenData>())
            info.SetKnightsData(member.cid, member.tabType);

        SendWithShare(host, ids, null);
    }

    /// <summary>A change of heroes needs share time: running, the day's free share, or a share paid in diamonds.</summary>
    private void SendWithShare(KnightsManager host, string ids, Action? action)
    {
        // The order sets what the player pays: with 120 seconds left the change goes out without a
        // question, and diamonds are asked for only when no free share remains.
        var saved = KnightsData.GetGroup;
        if (saved.ShareRemainSec > 0)
            Modify(ids, saved.Rune, true, false, action);
        else if (saved.CanFreeShare)
            UIManager.Instance.AlertPopupState(
                FreeShareText.ToText(eSTRING_TYPE.UI),
                OkCallback: () => Modify(ids, KnightsData.GetGroup.Rune, true, false, action)
            );
        else if (saved.CanPaidShare)
            AskPaidShare(host, ids, action);
        else
            Refuse(host, NoShareLeftText);
    }

    private void AskPaidShare(KnightsManager host, string ids, Action? action)
    {
        // Lowered while the question stands, so declining leaves the changes marked as unapplied;
        // PayShare raises it once the payment can go ahead.
        host.RefreshInfoTabModifyDim(false);
        var cost = BasisType.KnightsInfo.GetInt(PaidShareCostDetail);
        UIManager.Instance.AlertPopupStateWithPoint(
            PaidShareText.ToText(eSTRING_TYPE.UI),
            PaidShareCurrencyText.ToText(eSTRING_TYPE.UI),
            PointPopupParam.ePointType.Diamond,
            cost,
            AlertPopupScript.BUTTONTYPE.YESORNO,
            OkCallback: () => PayShare(host, ids, action, cost)
        );
    }

    private void PayShare(KnightsManager host, string ids, Action? action, int cost)
    {
        // An exact balance is enough: at a cost of 50, 50 diamonds pay and 49 lead to the shop
        // question.
        if (VData.Instance.UserData.Diamond >= cost)
        {
            host.RefreshInfoTabModifyDim(true);
            Modify(ids, KnightsData.GetGroup.Rune, true, true, action);
            return;
        }

        var question = string.Format(
            CultureInfo.CurrentCulture,
            TooFewDiamondsText.ToText(),
            eREWARD_TYPE.PAY_CASH.GetName()
        );
        // Accepting only sends the message that carries the shop tab; the change is not resumed,
        // and its action is not run.
        UIManager.Instance.AlertPopupState(
            question,
            AlertPopupScript.BUTTONTYPE.YESORNO,
            OkCallback: () => UIStateManager.SendEventMessage("CloseEventPanel", CurrencyShopTab)
        );
    }

    private static void Refuse(KnightsManager host, int text)
    {
        UIManager.Instance.AlertPopupState(text.ToText(eSTRING_TYPE.UI));
        // Undoes the flag that ApplyEquipKnight raised, so leaving the tab still asks about the
        // changes.
        host.RefreshInfoTabModifyDim(false);
    }

    /// <summary>
    /// The request is not awaited here, so follow-up work belongs in the action handed to it, not
    /// after a call to this method.
    /// </summary>
    private void Modify(string ids, Rune rune, bool hasDifferent, bool isPaid, Action? action) =>
        NetworkManager
            .Instance.RequestModifyKnightsGroup(ids, rune, dummyGroup, hasDifferent, isPaid, action)
            .WrapNetworkErrors();
}
