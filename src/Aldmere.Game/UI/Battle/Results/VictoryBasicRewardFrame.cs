/*
 * Turns a victory's rewards into slots on fixed anchors and plays a burst over them. OnEnter must
 * come first: it collects the rewards, makes the slots and lays out the strip, in that order, as
 * the later steps read what the earlier ones stored. CorEffect then runs the burst, and
 * OnCompleteEffect cuts it short and shows the slots. RewardList holds what was won,
 * VictoryRewardSlotList the slots filled from it, and VictoryRewardSlotEffectList the bursts in
 * play, which OnDestroy clears up with the slots.
 */
using AldNet;
using VictoryType = Aldmere.CBasicVictoryInfo.eVictoryType;

namespace Aldmere;

/// <summary>The strip of a victory's rewards, revealed with a burst. Gold is not here: the records show it.</summary>
public sealed class VictoryBasicRewardFrame : Behaviour
{
    /// <summary>The slot places that the strip's layout is built for.</summary>
    public const int MaxSlotSize = 5;

    private const string BurstEffect = "UI/Scene/FX_UI_last2";
    private const int ScrollingCount = 3;
    private const int CenteredCount = 4;
    private const float CenteredWidth = 510;
    private const float SlotHalfWidth = 69;
    private const int SlotSound = 172;
    private const float SoundVolume = 0.8f;
    private const float SoundDelay = 0.7f;

    /// <summary>Holds the scroll view, and the burst.</summary>
    [Bind]
    public Transform? OffsetScrollView;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public Grid? Grid;

    /// <summary>One anchor per slot place; there are no more slots than anchors.</summary>
    [Bind]
    public Transform[] SlotOffsets = [];

    /// <summary>The slot template, kept hidden.</summary>
    [Bind]
    public VictoryRewardItem? VictoryRewardItem;

    [Bind]
    public Label? LabelInvenFull;

    /// <summary>Seconds of the reveal's burst.</summary>
    public float RewardEffectDuration { get; set; } = 2.7f;

    public CBasicVictoryInfo? VictoryInfo { get; private set; }

    public List<object> RewardList { get; } = [];

    /// <summary>
    /// Can be shorter than RewardList, since a reward without an anchor gets no slot: 7 rewards on
    /// 5 anchors give 5 slots.
    /// </summary>
    public List<VictoryRewardItem> VictoryRewardSlotList { get; } = [];

    public List<GameObject> VictoryRewardSlotEffectList { get; } = [];

    public void OnEnter()
    {
        VictoryInfo = VictoryStateManager.Instance.BasicVictoryInfo;
        GameUtility.SetActive(VictoryRewardItem, false);
        SetRewardData();
        Renewal();
        ResetRewardPosition();
    }

    /// <summary>
    /// Ends at once when there is nothing to show. Otherwise the burst runs as a routine of its own
    /// beside this one, which waits for the same duration so that a caller yielding on it resumes
    /// about when the burst ends.
    /// </summary>
    public IEnumerator CorEffect()
    {
        if (RewardList.Count == 0)
            yield break;

        StartRoutine(CorEffectSlot());
        yield return new WaitForSeconds(RewardEffectDuration);
        yield return null;
    }

    public void OnCompleteEffect()
    {
        // Stopping comes first, so that a waiting burst cannot resume after its effect is gone. A
        // stopped burst never reaches its own clean-up, which is why DestroyEffect follows.
        StopAllRoutines();
        foreach (var slot in VictoryRewardSlotList)
            slot.GameObject.SetActive(true);

        DestroyEffect();
    }

    public void SetRewardScrollViewSize(Vector2 size)
    {
        if (ScrollView != null)
            ScrollView.Panel.ClipSize = size;
    }

    public void SetScrollViewLocalPosition(Vector3 localPosition)
    {
        if (OffsetScrollView != null)
            OffsetScrollView.LocalPosition = localPosition;
    }

    /// <summary>Centres a strip of a few slots.</summary>
    public void ResetPosition()
    {
        var count = VictoryRewardSlotList.Count;
        if (count > CenteredCount || ScrollView == null || Grid == null)
            return;

        var width = ScrollView.Panel.ClipSize.X;
        var grid = Grid.Transform.LocalPosition;
        Grid.Transform.LocalPosition = new Vector3(-width / 2 + SlotHalfWidth, grid.Y, grid.Z);
        // Half of the width beyond 510, plus half a slot for each free place out of five. With a
        // width of 650 and 3 slots: 70 + 69 * 2 = 208. It is added to the present position, so
        // each call moves the view on from where it stands.
        var shift = (width - CenteredWidth) / 2 + SlotHalfWidth * (MaxSlotSize - count);
        ScrollView.Transform.LocalPosition += new Vector3(shift, 0, 0);
    }

    public VictoryRewardItem? CreateSlot(int index)
    {
        // An index without an anchor, or a missing template, gives null, and Renewal passes over
        // that reward.
        if (index >= SlotOffsets.Length || VictoryRewardItem == null)
            return null;

        var slot = GameUtility.Instantiate<VictoryRewardItem>(VictoryRewardItem.GameObject, SlotOffsets[index]);
        if (slot != null)
            slot.Transform.LocalPosition = Vector3.Zero;

        return slot;
    }

    public void DestroyEffect()
    {
        foreach (var effect in VictoryRewardSlotEffectList.Where(effect => effect != null))
            ResManager.Destroy(effect);

        VictoryRewardSlotEffectList.Clear();
    }

    /// <summary>
    /// Bursts over the whole strip; the index 0 means that only the first slot gets ActiveEffect
    /// afterwards.
    /// </summary>
    public IEnumerator CorEffectSlot() => Burst(OffsetScrollView, 0);

    public IEnumerator CorEffectSlot(int itemIndex) =>
        Burst(itemIndex < SlotOffsets.Length ? SlotOffsets[itemIndex] : null, itemIndex);

    public IEnumerator CorEffectSlotSound()
    {
        yield return new WaitForSeconds(SoundDelay);
        SoundManager.Instance.PlaySFX(SlotSound, SoundVolume);
    }

    protected override void OnDestroy()
    {
        foreach (var slot in VictoryRewardSlotList.Where(slot => slot != null))
            EngineObject.Destroy(slot.GameObject);

        DestroyEffect();
        base.OnDestroy();
    }

    // Every reward but gold; a chapter's rewards also go to the tally of auto play.
    private void SetRewardData()
    {
        var rewards = VictoryInfo?.RewardList?.m_lstReward;
        if (rewards is null)
            return;

        foreach (var reward in rewards.Where(IsShown))
        {
            RewardList.Add(reward);
            if (DungeonManager.IsDungeon(DungeonType.Scenario))
                DungeonAutoPlayManager.Instance.AddAutoRewardList(reward);
        }
    }

    private static bool IsShown(CRewardData? reward) =>
        reward is not null && reward.m_reward_Type is not (eREWARD_TYPE.NONE or eREWARD_TYPE.GOLD);

    private void Renewal()
    {
        for (var index = 0; index < RewardList.Count; index++)
        {
            if (CreateSlot(index) is not { } slot)
                continue;

            // RewardList holds plain objects, so the run-time type picks the OnEnter overload, and
            // only slots that were filled enter the slot list.
            switch (RewardList[index])
            {
                case CCardInfo card:
                    slot.OnEnter(card);
                    break;
                case CItemInfo item:
                    slot.OnEnter(item);
                    break;
                case CRewardData reward:
                    slot.OnEnter(reward);
                    break;
                default:
                    continue;
            }

            VictoryRewardSlotList.Add(slot);
        }
    }

    private void ResetRewardPosition()
    {
        // Anchors follow the number of rewards, not of slots: with 2 rewards, anchors 0 and 1 are
        // on and the rest off.
        for (var i = 0; i < SlotOffsets.Length; i++)
            SlotOffsets[i].GameObject.SetActive(i < RewardList.Count);

        // The strip always fits its places, so its rewards keep to its middle rather than to its left end.
        if (Grid != null)
        {
            Grid.Transform.LocalPosition = Grid.Transform.LocalPosition with { X = 0 };
            Grid.Reposition();
        }

        if (ScrollView == null)
            return;

        ScrollView.ContentPivot = Pivot.Center;
        // Three rewards or fewer leave the view where it is; from the fourth on it is reset, after
        // the pivot has been set.
        if (RewardList.Count > ScrollingCount)
            ScrollView.ResetPosition();
    }

    private IEnumerator Burst(Transform? parent, int slotIndex)
    {
        var effect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, BurstEffect);
        if (effect != null && parent != null)
        {
            GameUtility.AddChild(effect.Transform, parent, Vector3.Zero, Quaternion.Identity, Vector3.One);
            var isPass = VictoryInfo?.VictoryType == VictoryType.Pass;
            GameUtility.SetLayer(effect, isPass ? GameConf.layer_Ui2 : GameConf.layer_Ui1);
            VictoryRewardSlotEffectList.Add(effect);
        }

        yield return new WaitForSeconds(RewardEffectDuration);
        // Checked after the wait, because with no slot at that place there is nothing to trigger.
        if (slotIndex < VictoryRewardSlotList.Count)
            VictoryRewardSlotList[slotIndex].ActiveEffect();

        if (effect != null)
        {
            // Dropped from the list before it is destroyed, so that DestroyEffect does not destroy
            // it a second time.
            VictoryRewardSlotEffectList.Remove(effect);
            ResManager.Destroy(effect);
        }
    }
}
