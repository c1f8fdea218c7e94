namespace Aldmere;

/// <summary>The text box of the dialogue window, which types a line out, and the two name plates above it.</summary>
public class TalkBox : Behaviour
{
    private const float LetterSeconds = 0.025f;
    private const char TagStart = '[';
    private const char TagEnd = ']';

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public Sprite? Background;

    [Bind]
    public TalkName? LName;

    [Bind]
    public TalkName? RName;

    [Bind]
    public Label? Text;

    public bool IsPrinting { get; private set; }

    public string CachedText { get; private set; } = "";

    public Routine? coCached { get; private set; }

    public TalkName? Plate(bool left) => (left ? LName : RName).OrNull();

    public IEnumerator OnSetBg()
    {
        if (Background == null)
            yield break;

        Background.GameObject.SetActive(true);
        yield return UIUtility.GoSmoother(Background.GameObject, this);
    }

    /// <summary>Types a line out on the owner, after stopping any line that is still being typed.</summary>
    public IEnumerator OnStartTalk(string text, Behaviour owner)
    {
        owner.StopRoutine(coCached);
        IsPrinting = true;
        CachedText = text;
        Text?.Text = "";
        ScrollView.OrNull()?.ResetPosition();
        coCached = owner.StartRoutine(CoText(text));
        yield return coCached;
    }

    /// <summary>Writes one letter a step, and a whole markup tag in one, so that half a tag never shows.</summary>
    public IEnumerator CoText(string text)
    {
        Text?.Text = "";
        var height = Text?.Height ?? 0;
        var written = 0;
        var isInTag = false;
        while (true)
        {
            if (Text != null && Text.Height != height)
            {
                height = Text.Height;
                ScrollToEnd();
            }

            if (written >= text.Length || !IsPrinting)
            {
                IsPrinting = false;
                yield break;
            }

            var letter = text[written++];
            if (letter == TagStart)
                isInTag = true;
            else if (letter == TagEnd)
                isInTag = false;

            Text?.Text += letter;
            if (!isInTag)
                yield return new WaitForSeconds(LetterSeconds);
        }
    }

    public void OnComplteText()
    {
        IsPrinting = false;
        Text?.Text = CachedText;
        ScrollToEnd();
    }

    public void OnComplteText(string text)
    {
        CachedText = text;
        IsPrinting = false;
        Text?.Text = text;
        ScrollView.OrNull()?.InvalidateBounds();
    }

    public void OnEnd(string text)
    {
        if (!IsPrinting)
            return;

        StopAllRoutines();
        Text?.Text = text;
        IsPrinting = false;
    }

    public void OnExit()
    {
        StopAllRoutines();
        IsPrinting = false;
        Text?.Text = "";
    }

    public void SetName(string name, bool left) => Named(left)?.Name?.Text = name;

    public void SetClassName(string name, bool left) => Named(left)?.ClassName?.Text = name;

    // A name set at once shows its plate at once.
    private TalkName? Named(bool left)
    {
        var plate = Plate(left);
        plate?.ShowPlate(true);
        return plate;
    }

    protected override void Awake()
    {
        Background.OrNull()?.GameObject.SetActive(false);
        Text?.Text = "";
        IsPrinting = false;
    }

    /// <summary>Recomputes the text's bounds and shows its end when it is taller than the view.</summary>
    private void ScrollToEnd()
    {
        if (ScrollView == null)
            return;

        ScrollView.InvalidateBounds();
        if (ScrollView.ShouldMoveVertically)
            ScrollView.SetDragAmount(0, 1, updateScrollbars: false);
    }
}
