/*
 * Builds slot copies for a list of rewards, places them, and runs the fade-in routine. OnEnter
 * picks one of two layouts: up to three rewards get a slot each under Grid, while more get four
 * slots under WrapContent, refilled through OnInitializeItem as the list scrolls. IsUseScroll
 * holds that choice, and Place and OnInitializeItem rely on it. IsAnimation links the Opening
 * routine with OnSkipClick, whose closing message EventMainRewardPopupState answers by removing
 * itself.
 */
namespace Aldmere;

/// <summary>
/// The received rewards in a centred row, scrolling when there are more than three. The first tap while they fade
/// in only lets the popup close; the next closes it.
/// </summary>
public sealed class EventMainRewardPopup : Behaviour
{
    /// <summary>
    /// Slots made in the scrolling layout whatever the list's length: ten rewards still share four
    /// slots.
    /// </summary>
    public const int CountMaxSlot = 4;
    private const int MostWithoutScroll = 3;
    private const int TitleText = 60005;
    private const int DescText = 7837;

    [Bind]
    public Label? LabelTitle;

    [Bind]
    public Label? LabelDesc;

    [Bind]
    public EventMainRewardSlot RewardSlot = null!;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    [Bind]
    public Grid? Grid;

    [Bind]
    public TweenAlpha? TweenAlpha;

    public bool IsAnimation { get; private set; }

    public List<RewardData> RewardList { get; private set; } = [];

    public List<EventMainRewardSlot> SlotList { get; } = [];

    public bool IsUseScroll { get; private set; }

    public void OnEnter(List<RewardData> rewardList)
    {
        // The caller's list is kept, not copied, because OnInitializeItem reads it by index long
        // after this method returns.
        RewardList = rewardList;
        LabelTitle?.Text = TitleText.ToText(eSTRING_TYPE.UI);
        LabelDesc?.Text = DescText.ToText(eSTRING_TYPE.UI);
        SlotList.Clear();
        IsUseScroll = rewardList.Count > MostWithoutScroll;
        GameUtility.SetActive(ScrollView?.GameObject, IsUseScroll);
        // Set before Place, whose Refresh call is made with this handler already in place.
        if (IsUseScroll && WrapContent != null)
            WrapContent.OnInitializeItem = OnInitializeItem;

        var parent = IsUseScroll ? WrapContent?.Transform : Grid?.Transform;
        var copies = IsUseScroll ? CountMaxSlot : rewardList.Count;
        for (var index = 0; index < copies && parent != null; index++)
        {
            // Null entries get no slot, so SlotList can be shorter than the reward list.
            if (rewardList.ElementAtOrDefault(index) is not { } reward)
                continue;

            if (CreateSlot(index, parent) is not { } slot)
                continue;

            slot.Init(reward);
            SlotList.Add(slot);
        }

        Place();
        StartRoutine(Opening());
    }

    /// <summary>
    /// A tap during the fade clears IsAnimation and unlocks closing but leaves the Opening routine
    /// running; a tap with the flag clear asks for the close.
    /// </summary>
    public void OnSkipClick()
    {
        if (!IsAnimation)
        {
            UIStateManager.SendEventMessage("OnSkipClosePopup");
            return;
        }

        IsAnimation = false;
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
    }

    /// <summary>A holder named after its place, with a shown copy of the slot template under it.</summary>
    private EventMainRewardSlot? CreateSlot(int index, Transform parent)
    {
        var holder = new GameObject($"Offset_{index}");
        GameUtility.AddChild(holder.Transform, parent, position: Vector3.Zero);
        var slot = GameUtility.Instantiate<EventMainRewardSlot>(RewardSlot.GameObject, holder.Transform);
        if (slot == null)
            return null;

        slot.Transform.LocalPosition = Vector3.Zero;
        slot.GameObject.SetActive(true);
        return slot;
    }

    private void Place()
    {
        if (!IsUseScroll)
        {
            Grid.OrNull()?.Reposition();
            return;
        }

        if (WrapContent == null)
            return;

        var width = WrapContent.ItemSize;
        var count = SlotList.Count;
        // Centres the slots with integer halves: four slots of width w give 0.5w - 2w = -1.5w, and
        // an odd count of three would give 0 - w = -w.
        var x = (count % 2 == 1 ? 0 : width * 0.5f) - (width * (count / 2));
        WrapContent.Transform.LocalPosition = new Vector3(x, 0, 0);
        WrapContent.MaxIndex = RewardList.Count - 1;
        WrapContent.Refresh();
    }

    private IEnumerator Opening()
    {
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        IsAnimation = true;
        TweenAlpha.OrNull()?.PlayForward();
        // With no tween the wait is zero seconds, so the lock is still released.
        yield return new WaitForSeconds(TweenAlpha?.Duration ?? 0);
        foreach (var slot in SlotList)
            slot.GameObject.SetActive(true);

        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        IsAnimation = false;
    }

    private void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (!IsUseScroll)
            return;

        // Inactive children are searched too, since a row hidden earlier for an index out of range
        // must be found again when it is reused.
        if (row.GetComponentInChildren<EventMainRewardSlot>(includeInactive: true) is not { } slot)
        {
            row.SetActive(false);
            return;
        }

        var isShown = realIndex >= 0 && realIndex < RewardList.Count;
        row.SetActive(isShown);
        if (isShown)
            slot.Init(RewardList[realIndex]);
    }
}
