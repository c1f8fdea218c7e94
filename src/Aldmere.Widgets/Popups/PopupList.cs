namespace Aldmere.Widgets;

/// <summary>The side of its control on which a popup list opens.</summary>
public enum PopupPosition
{
    Auto,
    Above,
    Below,
}

/// <summary>What opens a popup list.</summary>
public enum PopupOpenOn
{
    Click = 0,
    DoubleClick = 2,

    /// <summary>Only code. Opened for another selected object, it appears at the pointer.</summary>
    Manual = 3,
}

/// <summary>A control that opens a list of texts to choose from. One list is open at a time.</summary>
public partial class PopupList : Behaviour, IClickHandler, IDoubleClickHandler, ISelectHandler
{
    /// <summary>The list that is open, or whose handlers are running.</summary>
    public static PopupList? Current
    {
        get => field.OrNull();
        protected set;
    }

    /// <summary>Turns an entry into the text that is shown for it, in lists that are localised.</summary>
    public static Func<string, string> Localize { get; set; } = entry => entry;

    public static bool IsOpen => DropDown != null;

    /// <summary>The object that holds the open list.</summary>
    public static GameObject? DropDown
    {
        get => field.OrNull();
        private set;
    }

    public List<string> Items { get; set; } = [];

    /// <summary>A sprite name for each entry, in lists whose entries have pictures.</summary>
    public List<string> ItemPictures { get; set; } = [];

    public bool ShowPictures { get; set; }

    public string PictureAtlasName { get; set; } = "";

    /// <summary>A label that is kept showing the chosen entry.</summary>
    public Label? Label { get; set; }

    public PopupOpenOn OpenOn { get; set; }

    public bool IsLocalized { get; set; }

    /// <summary>Run when an entry is chosen, by the player or through <see cref="Value"/>.</summary>
    public List<EventDelegate> ChangeHandlers { get; set; } = [];

    /// <summary>The chosen entry; null for none.</summary>
    public string? Value
    {
        get => SelectedText;
        set => Choose(value, value is null ? -1 : Items.IndexOf(value));
    }

    /// <summary>The place of the chosen entry; -1 when it is not known.</summary>
    public int SelectedIndex { get; private set; } = -1;

    private string? SelectedText { get; set; }

    public void Select(int index) => Choose(Items[index], index);

    public void OnClick() => Trigger(PopupOpenOn.Click);

    public void OnDoubleClick() => Trigger(PopupOpenOn.DoubleClick);

    /// <summary>Losing the selection closes the list, unless it went to one of the list's own entries.</summary>
    public virtual void OnSelect(bool isSelected)
    {
        if (!isSelected && !HoldsSelection())
            CloseSelf();
    }

    /// <summary>Closes the list if it is this one that is open.</summary>
    public void CloseSelf()
    {
        if (Current != this)
            return;

        DropDown?.SetActive(false);
        Destroy(DropDown);
        DropDown = null;
        Current = null;
        Labels.Clear();
    }

    protected string TextOf(string entry) => IsLocalized ? Localize(entry) : entry;

    protected bool IsChosen(int index) => Items[index] == Value && (SelectedIndex < 0 || SelectedIndex == index);

    /// <summary>Drops a choice that is no longer among the entries.</summary>
    protected void ForgetMissingChoice()
    {
        if (Value is null || !Items.Contains(Value))
            (SelectedText, SelectedIndex) = (null, -1);
    }

    protected override void Start() => ShowChoice();

    protected override void OnDisable() => CloseSelf();

    private void Trigger(PopupOpenOn gesture)
    {
        if (gesture != OpenOn)
            return;

        if (Current == this && IsOpen)
            CloseSelf();
        else
            Show();
    }

    private bool HoldsSelection() =>
        DropDown is { } open && UICamera.SelectedObject?.Transform.IsChildOf(open.Transform) == true;

    private void Choose(string? entry, int index)
    {
        (SelectedText, SelectedIndex) = (entry, index);
        ShowChoice();

        (PopupList? open, Current) = (Current, this);
        EventDelegate.Execute(ChangeHandlers);
        Current = IsOpen ? open ?? Current : null;
    }

    private void ShowChoice()
    {
        if (Value is not null)
            Label.OrNull()?.Text = TextOf(Value);
    }
}
