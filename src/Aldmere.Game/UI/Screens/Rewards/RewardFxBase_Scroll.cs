/*
 * Lays out merged rewards either in a plain grid or, for long lists, in ten slots that a wrapping
 * list reuses as it scrolls. Renewal merges, picks the layout, creates the slots and places them;
 * StartAnimation then fades the popup in and turns the slots on. In the scrolling layout the list
 * calls OnInitializeItem to refill a row from combinedData, so that list and IsUseScroll must be
 * set before the list is refreshed.
 */
using AldNet;

namespace Aldmere;

/// <summary>The presentation of ordinary rewards: equal ones merge, and from ten on the row scrolls.</summary>
public sealed class RewardFxBase_Scroll : RewardFxBase
{
    /// <summary>The slot objects made for a scrolling row, and the count from which the row scrolls.</summary>
    public const int CountMaxSlot = 10;

    /// <summary>The grid takes the list's cell width from this many rewards on.</summary>
    private const int WideGridCount = 5;

    public bool IsUseScroll { get; private set; }

    public List<CRewardData> combinedData { get; private set; } = [];

    public override void Renewal()
    {
        combinedData = RewardMerging.Merge(RewardList);
        // The count after merging decides: twelve rewards that fold into nine stay in the grid.
        IsUseScroll = combinedData.Count >= CountMaxSlot;
        if (IsUseScroll)
            InitWrapContent();
        else
            GameUtility.SetActive(RewardMng.ScrollView, false);

        Transform? parent = IsUseScroll ? RewardMng.WrapContent?.Transform : RewardMng.Grid?.Transform;
        if (parent == null)
            return;

        // Twelve merged rewards still get ten slots, filled with entries 0 to 9; entries 10 and 11
        // appear when OnInitializeItem refills a row.
        var count = IsUseScroll ? CountMaxSlot : combinedData.Count;
        for (var i = 0; i < count; i++)
        {
            var slot = CreateSlot(i, parent, combinedData[i]);
            if (slot != null && IsUseScroll)
                LetSlotScroll(slot);
        }

        SetSlotPosition();
        if (!IsUseScroll || RewardMng.WrapContent is not { } list)
            return;

        // The last valid index, not the count: 11 for twelve entries. Refresh comes after the
        // handler, the slots and this limit are in place.
        list.MaxIndex = combinedData.Count - 1;
        list.Refresh();
    }

    public void InitWrapContent()
    {
        if (RewardMng.WrapContent is { } list)
            list.OnInitializeItem = OnInitializeItem;
    }

    public void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (!IsUseScroll)
            return;

        // Inactive objects are searched too, because a row hidden earlier for an index out of
        // range must find its slot again when it gets a valid one.
        var slot = row.GetComponentInChildren<CommonRewardEffectSlot>(includeInactive: true);
        var isShown = slot != null && realIndex >= 0 && realIndex < combinedData.Count;
        row.SetActive(isShown);
        if (isShown)
            slot!.OnEnter(combinedData[realIndex], isCardSmallSlot: true);
    }

    /// <summary>Centres a scrolling row; a wide grid takes the list's cell width.</summary>
    public void SetSlotPosition()
    {
        var list = RewardMng.WrapContent;
        if (IsUseScroll && list != null)
        {
            var count = SlotList?.Count ?? 0;
            // An even count has no middle slot, so the row shifts by half a cell. Ten slots of
            // size 100 give 50 - 100 x 5 = -450, which centres cells running from 0 to 900.
            var half = count % 2 == 0 ? list.ItemSize / 2f : 0;
            list.Transform.LocalPosition = new Vector3(half - list.ItemSize * (count / 2), 0, 0);
            return;
        }

        if (RewardMng.Grid is not { } grid)
            return;

        if (combinedData.Count >= WideGridCount && list != null)
            grid.CellWidth = list.ItemSize;

        grid.Reposition();
    }

    public override IEnumerator StartAnimation()
    {
        LockClose(true);
        IsAnimation = true;
        yield return FadeIn();
        foreach (var slot in SlotList ?? [])
            slot.GameObject.SetActive(true);

        LockClose(false);
        CutsceneManager.SendEventMessage("TutorialSetLockClosePopupSetting");
        IsAnimation = false;
    }

    private void LetSlotScroll(CommonRewardEffectSlot slot)
    {
        foreach (var part in new Behaviour?[] { slot.IconSlot, slot.CardSlot })
        {
            if (part == null)
                continue;

            // The collider lets a drag that begins on the icon or card be picked up there, and
            // DragScroll passes it to the scroll view.
            WidgetTools.AddWidgetCollider(part.GameObject);
            part.GameObject.GetOrAddComponent<DragScroll>().ScrollView = RewardMng.ScrollView;
        }
    }
}
