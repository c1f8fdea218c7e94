namespace Aldmere.Widgets;

public partial class InputField
{
    private const float BlinkSeconds = 1f;
    private const float PlaceholderAlpha = 0.45f;
    private const char PasswordMark = '•';

    private Color? defaultColor;
    private float lastEditTime;

    /// <summary>The first character that the label shows; a long text slides so that the caret stays in view.</summary>
    private int firstShown;

    /// <summary>Shown, faintly, while the text is empty.</summary>
    public string Placeholder
    {
        get;
        set
        {
            field = value;
            UpdateLabel();
        }
    } = "";

    public bool IsPassword { get; set; }

    /// <summary>The colour of the text; by default the one that the label had at first.</summary>
    public Color DefaultColor
    {
        get => defaultColor ??= Label?.Color ?? Color.White;
        set => defaultColor = value;
    }

    public Color CaretColor { get; set; } = Color.White;

    public Color SelectionColor { get; set; } = new(0.35f, 0.55f, 1f, 0.5f);

    [NotCloned]
    private bool IsAwake { get; set; }

    /// <summary>Writes the text, or the placeholder, into the label.</summary>
    public void UpdateLabel()
    {
        // While a template is being filled, the label may not have its own settings yet.
        if (!IsAwake || Label is not { } label)
            return;

        label.Markup = false;
        label.Overflow = label.Overflow == LabelOverflow.ShrinkContent ? LabelOverflow.ClampContent : label.Overflow;
        label.OverflowEllipsis = !IsSelected;

        bool showsPlaceholder = text.Length == 0 && !IsSelected;
        string shown =
            showsPlaceholder ? Placeholder
            : IsPassword ? new string(PasswordMark, text.Length)
            : text;
        label.Color = showsPlaceholder ? DefaultColor.WithAlpha(DefaultColor.A * PlaceholderAlpha) : DefaultColor;
        firstShown = IsSelected ? SlideToCaret(label, shown) : 0;
        label.Text = shown[firstShown..];
        ShowCursor();
    }

    protected override void Awake()
    {
        IsAwake = true;
        UpdateLabel();
    }

    private static int CharactersThatFit(Label label, string shown, int first)
    {
        label.Text = shown[first..];
        return label.IsTruncated ? label.Layout.ClusterOf(label.Layout.Lines[^1].End) : label.Text.Length;
    }

    private int SlideToCaret(Label label, string shown)
    {
        int first = Math.Min(firstShown, caret);
        while (first > 0 && CharactersThatFit(label, shown, first - 1) > shown.Length - first)
            first--;

        while (caret - first - CharactersThatFit(label, shown, first) is > 0 and int hidden)
            first += (hidden + 1) / 2;

        return first < caret && char.IsLowSurrogate(shown[first]) ? first + 1 : first;
    }

    private void ShowCursor()
    {
        bool isLit = (Time.Unscaled - lastEditTime) % BlinkSeconds < BlinkSeconds / 2f;
        Label?.Cursor = IsSelected
            ? new TextCursor(caret - firstShown, Math.Max(anchor - firstShown, 0), isLit, CaretColor, SelectionColor)
            : null;
    }
}
