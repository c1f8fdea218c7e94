/*
 * Shows the board from the values held by EventMainDataManager and sends the draw and reset
 * requests. Init is the full redraw: it reads tickets, prices, slots and reset time and restarts
 * the countdown, and RefreshRewardList leads back to it. A click on draw only sends a request;
 * GetRewardIndex then runs the staged effect, which redraws the board and sends GetReward at its
 * end, as SkipEffect does early. The countdown and the effect are held in cor_RemainSec and
 * cor_GachaEff, and a running one is stopped before another starts.
 */
using System.Collections;
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The costume board's page: nine slots drawn one at a time for board tickets, each draw costing more than the last,
/// a three-stage effect over the board before the prize, and a reset that is free once its time has come and else
/// costs rubies for each interval still to wait.
/// </summary>
public sealed class Weapon3x3CostumWnd : EventPanelBase
{
    private const int TimeText = 1254;
    private const int FreeCostText = 7890;
    private const int NoTicketsText = 8036;
    private const int ResetQuestionText = 8037;
    private const int ToShopText = 8051;
    private const int NotEnoughText = 100050284;
    private const int CurrencyShopTab = 2;
    private const int HelpSlot = 4;
    private const float SecondsPerMillisecond = 0.001f;
    private const float FirstStageSeconds = 1f;
    private const float SecondStageSeconds = 1.2f;
    private const float ThirdStageSeconds = 1.25f;
    private const string NoCost = "-";
    private const string CostFormat = "x{0}";

    [Bind]
    public Label? lbl_hasTicket;

    [Bind]
    public Label? lbl_RefreshTime;

    [Bind]
    public Label? lbl_RefreshPayValue;

    [Bind]
    public GameObject? go_RefreshFreeTitle;

    [Bind]
    public GameObject? go_RefreshPayTitle;

    [Bind]
    public Weapon3x3CostumItem[] Items = [];

    [Bind]
    public Label? lbl_TicketCount;

    [Bind]
    public GameObject? go_GachaBtnDim;

    [Bind]
    public GameObject? go_EffProtector;

    [Bind]
    public GameObject? go_SlotEff;

    /// <summary>
    /// The price shown and the one checked on a reset; the countdown rewrites it once a second.
    /// </summary>
    public int RefreshPayRubyCount { get; private set; }

    public int RefreshPayRubyMaxCount { get; private set; }

    /// <summary>
    /// Seconds until the reset is free, zero or negative once it is.
    /// </summary>
    public float remainSec { get; private set; }

    public Routine? cor_RemainSec { get; private set; }

    public Routine? cor_GachaEff { get; private set; }

    public int rewardIndex { get; private set; }

    private static EventMainDataManager Board => EventMainDataManager.Instance;

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        if (CurrentEventPanelData is null)
            return;

        if (cor_GachaEff is not null)
            StopRoutine(cor_GachaEff);

        cor_GachaEff = null;
        lbl_hasTicket?.Text = Board.GetOwnedTicketCount().ToString(CultureInfo.CurrentCulture);
        var interval = BasisType.Weapon3x3CostumeEventRefreshRubyPayValueTime.GetInt();
        // The price cap is the whole intervals in the full wait times the price of one. A wait of
        // 7200000 with an interval of 600000 at 10 rubies gives 12 * 10 = 120. A zero interval
        // would divide by zero, so it gives a cap of 0 instead.
        var intervals = interval == 0 ? 0 : BasisType.Weapon3x3CostumeEventInitTime.GetInt() / interval;
        RefreshPayRubyMaxCount = intervals * BasisType.Weapon3x3CostumeEventRefreshRubyPayValue.GetInt();
        ShowResetTime();
        if (cor_RemainSec is not null)
            StopRoutine(cor_RemainSec);

        // The countdown loops without end, so the earlier one has to be stopped above or two would
        // run side by side.
        cor_RemainSec = StartRoutine(startRefreshTime());
        SetSlots();
        InitEffect();
        SetDrawCost();
    }

    public override void RefreshRewardList(bool isReset)
    {
        // The flag makes no difference here: the whole page is drawn again, or nothing happens if
        // the event has no panel data.
        if (EventMainStateManager.GetEventPanelData(eEVENT_UX_TYPE.WEAPON_3x3_COSTUM_EVENT) is { } data)
            Init(data);
    }

    /// <summary>A draw's reply: the board's effect runs, and the prize shows at its end.</summary>
    public override void GetRewardIndex(int idx)
    {
        if (cor_GachaEff is not null)
            StopRoutine(cor_GachaEff);

        cor_GachaEff = StartRoutine(startGachaEff(idx));
    }

    /// <summary>The reset's countdown and its price, once a second, until the page is drawn again.</summary>
    public IEnumerator startRefreshTime()
    {
        while (true)
        {
            ShowResetTime();
            // The table holds milliseconds while remainSec holds seconds, so the interval is
            // converted before the two are divided.
            var interval = BasisType.Weapon3x3CostumeEventRefreshRubyPayValueTime.GetInt() * SecondsPerMillisecond;
            // Needs the remainSec that ShowResetTime has just set. The cap matters because
            // ResetIntervals rounds up and the cap rounds down: a full wait of 25 minutes in
            // 10-minute intervals counts as 3 at the start but is charged as 2.
            RefreshPayRubyCount = Math.Clamp(
                ResetIntervals(remainSec, interval) * BasisType.Weapon3x3CostumeEventRefreshRubyPayValue.GetInt(),
                0,
                RefreshPayRubyMaxCount
            );
            lbl_RefreshPayValue?.Text = RefreshPayRubyCount.ToString(CultureInfo.CurrentCulture);
            yield return new WaitForSeconds(1f);
        }
    }

    /// <summary>The intervals still to wait: whole ones, and one more for a remainder of a whole second or more.</summary>
    public static int ResetIntervals(float secondsLeft, float interval)
    {
        if (secondsLeft <= 0 || interval <= 0)
            return 0;

        // With 1250.4 seconds left and an interval of 600, whole is 2 and the remainder 50, giving
        // 3. With 1200.4 left the remainder is cut to 0, giving 2.
        var whole = (int)(secondsLeft / interval);
        var remainder = (int)(secondsLeft % interval);
        return whole + (remainder > 0 ? 1 : 0);
    }

    public void InitEffect()
    {
        foreach (var slot in Items)
        {
            slot.OnEffect_1(false);
            slot.OnEffect_2(false);
            slot.OnEffect_3(false);
        }

        // Puts back the idle look, the reverse of what startGachaEff sets when it begins.
        GameUtility.SetActive(go_EffProtector, false);
        GameUtility.SetActive(go_SlotEff, true);
    }

    public void OnClickGachaItem()
    {
        if (Board.HasSufficientPaybackTicket())
        {
            NetworkManager.Instance.RequestDefiniteGachaReward().WrapNetworkErrors();
            return;
        }

        UIManager.Instance.AlertPopupState(
            NoTicketsText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            TabGachaBtn,
            ToShopText.ToText(eSTRING_TYPE.UI)
        );
    }

    public void OnClickGachaItemRefresh() =>
        UIManager.Instance.AlertPopupState(
            ResetQuestionText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            RES_OnClickGachaItemRefresh
        );

    public void RES_OnClickGachaItemRefresh()
    {
        // A free reset has a price of 0 and so passes this test without rubies.
        if (VData.Instance.UserData.Ruby >= RefreshPayRubyCount)
        {
            NetworkManager.Instance.RequestDefiniteGachaInit().WrapNetworkErrors();
            return;
        }

        UIManager.Instance.AlertPopupState(
            string.Format(CultureInfo.CurrentCulture, NotEnoughText.ToText(), eREWARD_TYPE.RUBY.GetName(0)),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            TabRuby
        );
    }

    public void TabRuby() => UIStateManager.SendEventMessage("CloseEventPanel", CurrencyShopTab);

    public void TabGachaBtn() => UIStateManager.SendEventMessage("CloseEventPanel_ToCostumeTab");

    /// <summary>The odds of the board: the pool of its centre slot.</summary>
    public void OnClickHelp()
    {
        var slots = Board.weaponCostumeEventRewardData;
        // The index counts from 0, so this is the fifth slot. With fewer slots, or no pool in that
        // one, no help opens.
        if (slots?.ElementAtOrDefault(HelpSlot)?.rewardData is not { } pool)
            return;

        var first = pool.item_Gacha_Group.FirstOrDefault();
        // The pool's first item decides for the whole pool. An unknown item compares null with 0,
        // which is false.
        var isOutfit = (int?)ItemInfoDataManager.Instance.Get(first.itemGachaIndex)?.equip_Type == 0;
        UIStateManager.SendEventMessage("OnClickHelpBtn", new List<ItemGachaRandomData> { pool }, isOutfit);
    }

    /// <summary>
    /// Runs three stages of 1, 1.2 and 1.25 seconds, 3.45 in all, each switching off the one
    /// before. The index is kept only so that SkipEffect can send it.
    /// </summary>
    public IEnumerator startGachaEff(int RewardIdx)
    {
        rewardIndex = RewardIdx;
        GameUtility.SetActive(go_EffProtector, true);
        GameUtility.SetActive(go_SlotEff, false);
        foreach (var slot in Items)
            slot.OnEffect_1(true);

        yield return new WaitForSeconds(FirstStageSeconds);
        foreach (var slot in Items)
        {
            slot.OnEffect_1(false);
            slot.OnEffect_2(true);
        }

        yield return new WaitForSeconds(SecondStageSeconds);
        foreach (var slot in Items)
        {
            slot.OnEffect_2(false);
            slot.OnEffect_3(true);
        }

        yield return new WaitForSeconds(ThirdStageSeconds);
        foreach (var slot in Items)
            slot.OnEffect_3(false);

        GameUtility.SetActive(go_EffProtector, false);
        GameUtility.SetActive(go_SlotEff, true);
        // This reaches Init, which stops this very routine. The message below is still sent
        // because no yield lies between them; adding one would lose the prize popup.
        RefreshRewardList(true);
        UIStateManager.SendEventMessage("GetReward");
    }

    /// <summary>Ends a running draw effect at once; with none running it does nothing.</summary>
    public void SkipEffect()
    {
        if (cor_GachaEff is null)
            return;

        StopRoutine(cor_GachaEff);
        cor_GachaEff = null;
        // Called directly because RefreshRewardList does nothing without panel data, and the
        // protector would then stay up.
        InitEffect();
        RefreshRewardList(true);
        UIStateManager.SendEventMessage("GetReward", rewardIndex);
    }

    private void ShowResetTime()
    {
        // Both times are on the scale of seconds since startup, so a change of the device's clock
        // does not move the countdown.
        remainSec = Board.weaponCostumeRefreshRealTime - Time.RealtimeSinceStartup;
        lbl_RefreshTime?.Text = remainSec > 0 ? TimeLeftText(TimeSpan.FromSeconds(remainSec)) : "0";
        GameUtility.SetActive(go_RefreshFreeTitle, remainSec <= 0);
        GameUtility.SetActive(go_RefreshPayTitle, remainSec > 0);
    }

    /// <summary>
    /// Uses the total hours, so a wait of more than a day keeps counting: 1 day, 2 hours, 3 minutes
    /// and 4 seconds gives 26, 3 and 4.
    /// </summary>
    private static string TimeLeftText(TimeSpan left) =>
        string.Format(
            CultureInfo.CurrentCulture,
            TimeText.ToText(eSTRING_TYPE.UI),
            (int)left.TotalHours,
            left.Minutes,
            left.Seconds
        );

    private void SetSlots()
    {
        var slots = Board.weaponCostumeEventRewardData ?? [];
        // Limited to the bound items, as the loop below is, so the sum covers just the slots on
        // show. A slot's pos counts from 1, hence the step down to an index.
        var shown = slots
            .Take(Items.Length)
            .Select(slot =>
                (Entry: slot.rewardData?.item_Gacha_Group.ElementAtOrDefault(slot.pos - 1) ?? default, slot.isGet)
            );
        // Summed before a slot is drawn, because each share is divided by the total still open.
        // Open weights of 3000 and 1000 sum to 40, so the first shows 3000 / 40 = 75%.
        var sum = Weapon3x3CostumItem.SumOfOpen(shown);
        foreach (var (slot, index) in slots.Take(Items.Length).Select((slot, index) => (slot, index)))
            Items[index].Init(slot.pos, slot.rewardData, slot.isGet, sum);
    }

    private void SetDrawCost()
    {
        var draws = Board.weaponCostumeCount;
        // The next draw's number is draws + 1. With nine slots and nine draws made, 9 is less than
        // 10, so no price shows and the button is dimmed.
        if ((Board.weaponCostumeEventRewardData?.Count ?? 0) < draws + 1)
        {
            lbl_TicketCount?.Text = NoCost;
            GameUtility.SetActive(go_GachaBtnDim, true);
            return;
        }

        var cost = BasisType.Weapon3x3CostumeEventTicketPayValue.GetInt(draws + 1);
        lbl_TicketCount?.Text =
            cost == 0
                ? FreeCostText.ToText(eSTRING_TYPE.UI)
                : string.Format(CultureInfo.CurrentCulture, CostFormat, cost);
        GameUtility.SetActive(go_GachaBtnDim, false);
    }
}
