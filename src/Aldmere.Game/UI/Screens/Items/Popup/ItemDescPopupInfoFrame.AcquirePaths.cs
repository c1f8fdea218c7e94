/*
 * Takes the item's sources from its table row into pathList and itemId, which the scrolling list
 * later reads back by index. SetAcquireItemPath has to run before the list is opened, because the
 * click hands over only pathList.Count and OnInitializeItem, which looks up each entry itself.
 */
namespace Aldmere;

// The button that lists where the item is got, with a shortcut to each source.
public sealed partial class ItemDescPopupInfoFrame
{
    [Bind]
    public VButton? btn_acquire_item_path_popup;

    [Bind]
    public GameObject? acquire_item_path_popup;

    [Bind]
    public ScrollView? acquire_scrollView;

    [Bind]
    public WrapList? acquire_wrapContent;

    public List<eSHORTCUTS_ACQUIRE_ITEM> pathList { get; } = [];

    public int itemId { get; private set; }

    private void SetAcquireItemPath(ItemUnit item)
    {
        if (btn_acquire_item_path_popup is null)
            return;

        var path = item.TableBaseData!.acquire_item_path;
        var shown = AcquireShortcuts.setActiveShortcutBtn(path);
        btn_acquire_item_path_popup.GameObject.SetActive(shown);
        // With nothing to show, pathList and itemId keep the last item's values behind the hidden
        // button.
        if (!shown)
            return;

        pathList.Clear();
        pathList.AddRange(AcquireShortcuts.Of(path));
        itemId = item.TemplateID;
    }

    /// <summary>Opens or closes the list of sources.</summary>
    public void OnClickAcquireItemPath(ItemUnit? itemUnit) =>
        AcquireShortcuts.ToggleList(
            acquire_item_path_popup,
            acquire_scrollView,
            acquire_wrapContent,
            pathList.Count,
            OnInitializeItem
        );

    public void OnClickAcquireItemPath() => OnClickAcquireItemPath(null);

    public void OnInitializeItem(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<ItemAcquirePathSlot>() is not { } slot)
            return;

        // An index outside pathList hides its slot instead of filling it: with 3 paths, 0 to 2 are
        // shown, while -1 and 3 are turned off.
        var inside = realIndex >= 0 && realIndex < pathList.Count;
        go.SetActive(inside);
        if (inside)
            slot.Init(pathList[realIndex], itemId);
    }
}
