namespace Aldmere;

/// <summary>
/// A scrolling list of the guild panel: a few rows reused as it scrolls, each asked of the list for the entry that it
/// comes to stand for. The list sets its range as a highest index; rows past its entries hide.
/// </summary>
public abstract class GuildListBase : Behaviour
{
    [Bind]
    public ScrollView ListScrollView = null!;

    [Bind]
    public WrapList ListWrapContent = null!;

    /// <summary>Whether the range has been set since the list was made.</summary>
    public bool IsSettingIndex { get; private set; }

    /// <summary>The rows that the list keeps at the least; the templates show no more than these at once.</summary>
    public virtual int InitMinCount => 5;

    /// <summary>The rows that show an entry now.</summary>
    public IEnumerable<T> ShownRows<T>()
        where T : Behaviour =>
        ListWrapContent.GameObject.GetComponentsInChildren<T>().Where(row => row.GameObject.ActiveSelf);

    protected override void Awake()
    {
        base.Awake();
        if (!IsSettingIndex)
        {
            ListWrapContent.MinIndex = 0;
            ListWrapContent.MaxIndex = InitMinCount;
        }

        ListWrapContent.OnInitializeItem = OnInitializeItem;
    }

    /// <summary>A list filled while it was hidden fills its rows as it shows.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (IsSettingIndex)
            RefeshList();
    }

    // A list filled while still hidden has not woken yet, so it takes its rows' callback here too.
    private void Hook() => ListWrapContent.OnInitializeItem ??= OnInitializeItem;

    /// <summary>Sets the range; a list that shrank below its rows, or one asked to, goes back to its start.</summary>
    public void InitList(int maxIndex, bool reset)
    {
        Hook();
        var oldMax = ListWrapContent.MaxIndex;
        ListWrapContent.MinIndex = 0;
        ListWrapContent.MaxIndex = maxIndex;
        var shrank = maxIndex < InitMinCount - 1 && oldMax >= InitMinCount - 1;
        if (shrank || reset)
            ResetList();
        else
            RefeshList();

        IsSettingIndex = true;
    }

    public void ResetList()
    {
        ListWrapContent.ResetToStart();
        ListScrollView.ResetPosition();
        ListWrapContent.Refresh();
    }

    public void RefeshList() => ListWrapContent.Refresh();

    public void OnInitializeItem(GameObject? row, int wrapIndex, int realIndex)
    {
        if (row == null)
            return;

        var has = HasItem(realIndex);
        row.SetActive(has);
        if (has)
            SetItem(row, realIndex);
    }

    public virtual bool HasItem(int realIndex) => false;

    public virtual void SetItem(GameObject row, int realIndex) { }

    public virtual void RemoveAllItems() { }
}
