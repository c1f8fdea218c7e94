/*
 * Runs the wheel page from token check to reward. OnClickStart only sends a request; the answer
 * comes back through RandomRouletteState to GetRewardIndex, which stores the drawn index and
 * starts the RunningRoulette routine. That routine, or skipRunEffect if the player skips, lights
 * the drawn slot, plays the landing effect and finishes in EndSpin, which reports the reward.
 * While a spin runs, cor_RunEff is set and changing the event is barred, so a path that stops the
 * spin must undo both, as EndSpin and DataInit do.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The roulette's page: the token held and what a spin costs, the ring of eight slots with their chances, and the
/// spin, which runs the highlight round to the slot that the server drew, lands on it and shows the reward.
/// </summary>
public sealed class RandomRouletteWnd : EventPanelBase
{
    private const int NotEnoughTicketsText = 792210;
    private const string RareLanding = "UI/FX_UI_shop_buy 1";
    private const string Landing = "UI/shop/FX_UI_shop_buy";
    private const float LandingSeconds = 1f;
    /// <summary>
    /// Turns the summed chance values into percent: 150 + 100 = 250 becomes 2.5, shown as "2.5%".
    /// </summary>
    private const float ChanceScale = 0.01f;
    private const int RareMark = 1;

    [Bind]
    public Sprite? SprChallengeIcon;

    [Bind]
    public IconSlot? TexChallengeicon;

    [Bind]
    public Sprite? SprNeedChallengeIcon;

    [Bind]
    public IconSlot? TexNeedChallengeicon;

    [Bind]
    public Label? LblChallengeCount;

    [Bind]
    public Label? lbl_NeedTicketCount;

    [Bind]
    public GameObject? SprStartDim;

    [Bind]
    public RandomRouletteItem[] Items = [];

    [Bind]
    public GameObject? go_EffProtector;

    /// <summary>
    /// The count as last read by Init or Refresh; the affordability check reads the holdings afresh
    /// instead.
    /// </summary>
    public int ChallengeCount { get; private set; }

    public GameObject? goEffect { get; private set; }

    /// <summary>The running spin, or null when the wheel stands.</summary>
    public Routine? cor_RunEff { get; private set; }

    /// <summary>
    /// The drawn slot, checked against the ring by GetRewardIndex; the skip and EndSpin depend on
    /// it.
    /// </summary>
    public int rewardIdx { get; private set; }

    private EventMainData? Row => CurrentEventPanelData?.EventTableData;

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        if (CurrentEventPanelData is null)
            return;

        ChallengeCount = GetChallengeTokenCount();
        lbl_NeedTicketCount?.Text = (Row?.token_count ?? 0).ToString(CultureInfo.InvariantCulture);
        // A negative index means that there is no slot to unlight.
        Refresh(-1);
        SetChallengeIcon();
        SetRouletteItems();
        GameUtility.SetActive(go_EffProtector, false);
    }

    public override void DataInit()
    {
        // Stopping the routine keeps it from reaching EndSpin, so the right to change events is
        // given back here; otherwise it would stay barred.
        if (cor_RunEff is not null)
        {
            StopRoutine(cor_RunEff);
            cor_RunEff = null;
            EventMainStateManager.SetIsCanChange(true);
        }

        DestroyEffect();
        foreach (var item in Items)
        {
            item.SetSelect(false);
            item.DestroyEffect();
        }
    }

    public override void GetRewardIndex(int idx)
    {
        // An index outside the ring starts no spin and leaves the last drawn index as it was.
        if (idx < 0 || idx >= Items.Length)
            return;

        rewardIdx = idx;
        Run(idx);
    }

    /// <summary>What the player holds of the event's token.</summary>
    public int GetChallengeTokenCount()
    {
        var user = VData.Instance.UserData;
        return (eNEED_TOKEN)(Row?.need_token ?? 0) switch
        {
            eNEED_TOKEN.GOLD => (int)Math.Min(user.Gold, int.MaxValue),
            eNEED_TOKEN.RUBY => (int)user.Ruby,
            eNEED_TOKEN.ITEM => VData.Instance.AvatarInvenMng.GetInvenCount(Row!.token_index, checkLinked: true),
            eNEED_TOKEN.ACTION_POINT => user.ActionPoint,
            eNEED_TOKEN.RANK_POINT => (int)user.GetActor().pvpRankPoint,
            _ => 0,
        };
    }

    public void Refresh(int initIdx)
    {
        ChallengeCount = GetChallengeTokenCount();
        if (initIdx >= 0 && initIdx < Items.Length)
            Items[initIdx].SetSelect(false);

        // Too few tokens turn the cost red and show the dim object over the start.
        var isShort = !IsCanRoulette();
        LblChallengeCount?.Text = GameUtility.GetCommaThreeDigits(ChallengeCount);
        lbl_NeedTicketCount?.Color = GameUtility.GetColor(isShort ? eUICOLOR.RED : eUICOLOR.WHITE);
        GameUtility.SetActive(SprStartDim, isShort);
    }

    public void SetChallengeIcon()
    {
        if (SprChallengeIcon == null || SprNeedChallengeIcon == null || TexChallengeicon == null)
            return;

        if (TexNeedChallengeicon == null || Row is not { } row)
            return;

        var token = (eNEED_TOKEN)row.need_token;
        var isItem = token == eNEED_TOKEN.ITEM;
        var sprite = SpriteOf(token);
        GameUtility.SetActive(TexChallengeicon.GameObject, isItem);
        GameUtility.SetActive(TexNeedChallengeicon.GameObject, isItem);
        // An item token uses the two icon slots and other known tokens use the two sprites; a
        // token with no sprite name shows neither.
        GameUtility.SetActive(SprChallengeIcon.GameObject, !isItem && sprite is not null);
        GameUtility.SetActive(SprNeedChallengeIcon.GameObject, !isItem && sprite is not null);
        if (sprite is not null)
        {
            SprChallengeIcon.SpriteName = sprite;
            SprNeedChallengeIcon.SpriteName = sprite;
        }

        if (!isItem || ItemInfoDataManager.Instance.Get(row.token_index) is null)
            return;

        var icon = new RewardData(eREWARD_TYPE.ITEM, row.token_index, 1, 0);
        TexChallengeicon.SetIconSlot(icon);
        TexNeedChallengeicon.SetIconSlot(icon);
    }

    /// <summary>Fills each slot of the ring that its two conditions describe; the others keep what they showed.</summary>
    public void SetRouletteItems()
    {
        if (Row is not { } row)
            return;

        var groups = row.event_condition;
        // The conditions come in two halves that describe the same slots: with 16 groups, slot 3
        // reads groups 3 and 11. The first half gives the reward and the rare mark, and both
        // halves add to the chance.
        var half = groups.Count / 2;
        for (var index = 0; index < Items.Length; index++)
        {
            // Slots without a partner in the second half are passed over: with 10 groups only
            // slots 0 to 4 are filled.
            if (index >= groups.Count || half + index >= groups.Count)
                continue;

            var first = groups[index];
            var second = groups[half + index];
            if (first.value2 < 1 || second.value2 < 1)
                continue;

            if (EventRewardDataManager.Instance.Get(first.value2) is not { } reward)
                continue;

            Items[index].Init(reward, first.value3 == RareMark, (first.value1 + second.value1) * ChanceScale);
        }
    }

    public void DestroyItemEffect()
    {
        foreach (var item in Items)
            item.DestroyEffect();
    }

    /// <summary>
    /// Holding exactly the cost is enough; a missing row counts as a cost of zero.
    /// </summary>
    public bool IsCanRoulette() => GetChallengeTokenCount() >= (Row?.token_count ?? 0);

    public void OnClickStart()
    {
        if (IsCanRoulette())
            UIStateManager.SendEventMessage("REQ_EventPlanRoulette");
        else
            UIManager.Instance.AlertPopupState(NotEnoughTicketsText.ToText(eSTRING_TYPE.UI));
    }

    public void Run(int rewardIdx)
    {
        // A spin still running is stopped first, so two routines never move the highlight at once.
        if (cor_RunEff is not null)
            StopRoutine(cor_RunEff);

        GameUtility.SetActive(go_EffProtector, true);
        cor_RunEff = StartRoutine(RunningRoulette(rewardIdx));
    }

    public IEnumerator RunningRoulette(int rewardIdx)
    {
        EventMainStateManager.SetIsCanChange(false);
        GameUtility.SetActive(SprStartDim, true);
        // Writes the stored count without reading the holdings again; the fresh number appears
        // when EndSpin calls Refresh.
        LblChallengeCount?.Text = GameUtility.GetCommaThreeDigits(ChallengeCount);
        var jitter = RandomGenerator.GetRandomNumber(-1, 1);
        // Each step lights one slot, waits its seconds and unlights it, so one highlight seems to
        // travel round the ring.
        foreach (var (slot, seconds) in RouletteSpin.Steps(rewardIdx, Items.Length, jitter))
        {
            Items[slot].SetSelect(true);
            yield return new WaitForSeconds(seconds);
            Items[slot].SetSelect(false);
        }

        // The last step has unlit its slot, so the drawn one is lit again here for the landing.
        Items[rewardIdx].SetSelect(true);
        yield return EffectRun(Items[rewardIdx], Items[rewardIdx].IsRare);
        GameUtility.SetActive(go_EffProtector, false);
        EndSpin();
    }

    /// <summary>The landing: the effect over the drawn slot, and a second for it to show.</summary>
    public IEnumerator EffectRun(RandomRouletteItem slot, bool isRare)
    {
        goEffect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, isRare ? RareLanding : Landing);
        if (goEffect != null)
        {
            GameUtility.SetInstancingObject(goEffect, slot.Transform, isSameParentLayer: true);
            goEffect.Transform.LocalPosition = slot.SprSelect?.Transform.LocalPosition ?? Vector3.Zero;
        }

        // The wait runs even if no effect could be loaded, so the landing lasts one second either
        // way.
        yield return new WaitForSeconds(LandingSeconds);
    }

    public void DestroyEffect()
    {
        if (goEffect != null)
            ResManager.Destroy(goEffect);

        goEffect = null;
    }

    /// <summary>Lands at once on the drawn slot; a skip while the wheel stands does nothing, so no reward is shown twice.</summary>
    public void OnClickSkip()
    {
        if (cor_RunEff is null)
            return;

        StartRoutine(skipRunEffect());
    }

    public IEnumerator skipRunEffect()
    {
        // Stopped before it can reach EndSpin, leaving the reward message to this routine.
        StopRoutine(cor_RunEff);
        GameUtility.SetActive(go_EffProtector, false);
        // The stopped routine may have left a slot lit in the middle of a step, so the whole ring
        // is cleared first.
        foreach (var item in Items)
            item.SetSelect(false);

        Items[rewardIdx].SetSelect(true);
        yield return EffectRun(Items[rewardIdx], Items[rewardIdx].IsRare);
        EndSpin();
    }

    /// <summary>
    /// The shared end of a full and a skipped spin. Clearing cor_RunEff marks the wheel as
    /// standing, and Refresh reads the token count again and sets the dim object by it. The drawn
    /// slot stays lit, as -1 unlights none.
    /// </summary>
    private void EndSpin()
    {
        cor_RunEff = null;
        UIStateManager.SendEventMessage("GetReward", Items[rewardIdx].GetReward());
        Refresh(-1);
        EventMainStateManager.SetIsCanChange(true);
        DestroyEffect();
    }

    /// <summary>
    /// Null covers item tokens, whose picture comes from the icon slots, and kinds without a
    /// sprite; SetChallengeIcon hides the sprites for both.
    /// </summary>
    private static string? SpriteOf(eNEED_TOKEN token) =>
        token switch
        {
            eNEED_TOKEN.GOLD => "icon_mirel",
            eNEED_TOKEN.RUBY => "icon_ruby",
            eNEED_TOKEN.ACTION_POINT => "icon_actionpoint",
            eNEED_TOKEN.RANK_POINT => "icon_rewardpoint",
            _ => null,
        };
}
