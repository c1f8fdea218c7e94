namespace Aldmere;

/// <summary>A list over a few recycled rows: made once, and filled again as the list scrolls.</summary>
public abstract class InviteListBase : UIBase
{
    [Bind]
    public GameObject? LineObject;

    [Bind]
    public ScrollView? ListScrollView;

    [Bind]
    public WrapList? ListWrapContent;

    /// <summary>How many row objects are made.</summary>
    public virtual int InitMinCount => 4;

    protected override void Awake()
    {
        base.Awake();
        if (LineObject == null || ListWrapContent == null)
            return;

        for (var i = 0; i < InitMinCount; i++)
        {
            var row = Instantiate(LineObject, ListWrapContent.Transform);
            row.Transform.LocalPosition = Vector3.Zero;
            row.SetActive(true);
        }

        LineObject.SetActive(false);
        ListWrapContent.MinIndex = 0;
        ListWrapContent.MaxIndex = InitMinCount;
        ListWrapContent.OnInitializeItem = OnInitializeItem;
    }

    public virtual bool HasItem(int realIndex) => false;

    public virtual void SetItem(GameObject row, int realIndex) { }

    public virtual void RemoveAllItems() { }

    public void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        var has = HasItem(realIndex);
        row.SetActive(has);
        if (has)
            SetItem(row, realIndex);
    }

    /// <summary>Sets the last index; a reset, or a list that shrank below the rows made, starts again at the top.</summary>
    public void InitList(int maxIndex, bool reset)
    {
        if (ListWrapContent == null)
            return;

        var before = ListWrapContent.MaxIndex;
        ListWrapContent.MaxIndex = maxIndex;
        var shrankBelowRows = before >= InitMinCount - 1 && maxIndex < InitMinCount - 1;
        if (reset || shrankBelowRows)
            WidgetUtility.ResetWrapContent(ListScrollView, ListWrapContent);
        else
            RefeshList();
    }

    public void RefeshList()
    {
        ListWrapContent?.WrapContent();
        ListScrollView?.RestrictWithinBounds(false);
    }
}
