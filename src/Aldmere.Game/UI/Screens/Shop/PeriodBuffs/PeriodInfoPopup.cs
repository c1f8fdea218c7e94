/*
 * Shows the list of benefits in a recycling scroll list. Awake registers OnInitializeItem with the
 * wrap list, and Init stores the entries, switches between list and hint, sets the index range and
 * refreshes. The wrap list hands a row object and an index to OnInitializeItem, which passes the
 * entry at that index to the row's PeriodInfoCtrl.
 */
namespace Aldmere;

/// <summary>The town's list of the hero's running benefits, one recycled row each, or a hint when there are none.</summary>
public sealed class PeriodInfoPopup : Behaviour
{
    private const int TitleText = 100008547;
    private const int EmptyHintText = 100008557;

    [Bind]
    public Label? title;

    [Bind]
    public WidgetAligner? hintAligner;

    [Bind]
    public Label? hint;

    [Bind]
    public GameObject? scrollObj;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContents;

    public List<AvatarMonthlyInfo> PeriodInfoList { get; private set; } = [];

    protected override void Awake()
    {
        if (WrapContents is { } rows)
        {
            rows.MinIndex = 0;
            rows.OnInitializeItem = OnInitializeItem;
        }

        if (hint is { } label)
            label.Text = EmptyHintText.ToText();
    }

    public void Init(List<AvatarMonthlyInfo>? list)
    {
        if (title is { } label)
            label.Text = TitleText.ToText();

        // Keeps the caller's list itself, not a copy, and rows read it whenever they are recycled;
        // null counts as empty.
        PeriodInfoList = list ?? [];
        var isEmpty = PeriodInfoList.Count == 0;
        GameUtility.SetActive(scrollObj, !isEmpty);
        GameUtility.SetActive(hint?.GameObject, isEmpty);
        if (isEmpty)
        {
            hintAligner?.SetWidgets();
            return;
        }

        if (WrapContents is not { } rows)
            return;

        rows.MaxIndex = Math.Max(PeriodInfoList.Count - 1, 0);
        rows.ResetToStart();
        ScrollView?.ResetPosition();
        rows.Refresh();
        // Scrolling is on only when the rows are taller than the panel: at 100 per row and a
        // height of 350, three rows stay fixed and four scroll.
        if (ScrollView is { } view)
            view.Enabled = view.Panel.Height < rows.ItemSize * PeriodInfoList.Count;
    }

    public void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<PeriodInfoCtrl>() is not { } ctrl)
            return;

        // An index outside the current list hides its row instead of reading past the end.
        var has = realIndex >= 0 && realIndex < PeriodInfoList.Count;
        row.SetActive(has);
        if (has)
            ctrl.Init(PeriodInfoList[realIndex]);
    }

    public void ClosePopup() => GameObject.SetActive(false);
}
