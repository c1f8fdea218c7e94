namespace Aldmere;

/// <summary>
/// The drop-down of the name search: the names of the category's items that hold the typed text, with the text
/// picked out in each; a tapped name goes into the search input.
/// </summary>
public sealed class ExchangeSearchManager : Behaviour
{
    private const string PlainColour = "[F8E7CC]{0}[-]";
    private const string MatchColour = "[CE820A]{0}[-]";
    private const int RowHeight = 35;
    private const int BackgroundPadding = 15;
    private const int LeastHeight = 222;

    [Bind]
    public ExchangeBuyWnd? BuyWnd;

    [Bind]
    public GameObject? DropList;

    [Bind]
    public Grid? GridItem;

    [Bind]
    public Sprite? SpriteDropBG;

    [Bind]
    public Label? TempCopyComponent;

    /// <summary>When set, a chosen name goes here instead of the buy tab's input.</summary>
    public InputField? dummyInput;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    public List<Label> ComponentList { get; } = [];

    public int ItemCount { get; private set; } = 1;

    public List<string> ItemNames { get; private set; } = [];

    public string SearchValue { get; private set; } = "";

    /// <summary>The names shown now, for the journeys.</summary>
    public IEnumerable<ExchangeSearchListItem> ShownRows =>
        WrapContent
            .OrNull()
            ?.GameObject.GetComponentsInChildren<ExchangeSearchListItem>()
            .Where(row => row.GameObject.ActiveInHierarchy)
        ?? [];

    public void SetSearchItemList(List<string>? names, string typed)
    {
        if (GridItem == null || SpriteDropBG == null || names is null)
            return;

        if (names.Count == 0)
        {
            DropList?.SetActive(false);
            return;
        }

        DropList?.SetActive(true);
        ItemNames = names;
        ItemCount = names.Count;
        SearchValue = typed;
        ReflashList();
    }

    public void Init() => ReflashList();

    public void ReflashList()
    {
        if (WrapContent == null)
            return;

        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = ItemCount - 1;
        WrapContent.OnInitializeItem = OnInitializeItem;
        WrapContent.ResetToStart();
        ScrollView?.ResetPosition();
        WrapContent.Refresh();
    }

    public void OnInitializeItem(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<ExchangeSearchListItem>() is not { } row)
            return;

        if (realIndex < 0 || realIndex >= ItemCount || realIndex >= ItemNames.Count)
        {
            go.SetActive(false);
            return;
        }

        go.SetActive(true);
        var name = ItemNames[realIndex];
        row.Init(name, SetTextColor(name, SearchValue));
    }

    /// <summary>The name with the first occurrence of the typed text in the highlight colour, as plain text.</summary>
    public static string SetTextColor(string text, string value)
    {
        var at = string.IsNullOrEmpty(value) ? -1 : text.IndexOf(value, StringComparison.OrdinalIgnoreCase);
        if (at < 0)
            return string.Format(PlainColour, text);

        var before = string.Format(PlainColour, text[..at]);
        var match = string.Format(MatchColour, text.Substring(at, value.Length));
        var after = string.Format(PlainColour, text[(at + value.Length)..]);
        return before + match + after;
    }

    /// <summary>The drop-down as a column of labels, one for each name, its background as tall as they need.</summary>
    public void SetComboBoxList(List<string>? names, string typed)
    {
        if (GridItem == null || SpriteDropBG == null || names is null || TempCopyComponent == null)
            return;

        DropList?.SetActive(true);
        SearchValue = typed;
        for (var position = 0; position < Math.Max(names.Count, ComponentList.Count); position++)
        {
            if (position >= ComponentList.Count)
                ComponentList.Add(
                    WidgetTools.AddChild(GridItem.GameObject, TempCopyComponent.GameObject).GetComponent<Label>()!
                );

            var label = ComponentList[position];
            var isShown = position < names.Count;
            label.GameObject.SetActive(isShown);
            if (isShown && label.GetComponent<ExchangeSearchListItem>() is { } row)
                row.Init(names[position], SetTextColor(names[position], typed));
        }

        SpriteDropBG.Height = DropHeight(names.Count);
    }

    public static int DropHeight(int names) => Math.Max((RowHeight * names) + BackgroundPadding, LeastHeight);

    /// <summary>Puts the tapped name into the input and closes the drop-down.</summary>
    public void SelectText(ExchangeSearchListItem row)
    {
        var input = dummyInput ?? BuyWnd?.InputSearch;
        input?.Set(row.RealName, false);
        Clear();
    }

    /// <summary>Closes the drop-down, which holds the scroll view of the names.</summary>
    public void Clear() => DropList?.SetActive(false);
}
