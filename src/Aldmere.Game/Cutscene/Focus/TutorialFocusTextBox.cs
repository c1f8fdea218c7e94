namespace Aldmere;

/// <summary>
/// The focus's speech box. It sits beside the focused widgets and the hand without covering either, on the first
/// free side in an order that follows the hand, and never leaves the screen.
/// </summary>
public partial class TutorialFocusTextBox : Behaviour
{
    [Bind]
    public Label? TextLabel;

    [Bind]
    public Widget? BackgroundWidget;

    public int MarginFromHand = 10;

    /// <summary>Kept with the box; the placement leaves it aside.</summary>
    public int MarginFromFocus = 30;

    public int ScreenEdgeMargin = 20;

    public TutorialHand? TutorialHand { get; set; }

    public Vector3 focusMinLocal { get; private set; }

    public Vector3 focusMaxLocal { get; private set; }

    private float W => BackgroundWidget?.Width ?? 0;

    private float H => BackgroundWidget?.Height ?? 0;

    /// <summary>
    /// What the box keeps clear of where a side allows, beside the focused widgets and the hand, as the skill list
    /// beside a look at the skill's description; in the same frame as the focus's bounds.
    /// </summary>
    private IReadOnlyList<(Vector3 Min, Vector3 Max)> keptClear = [];

    /// <summary>The box's height as it is made, room for the most lines that it holds; null until it first shows.</summary>
    private int? fullHeight;

    public void OnEnter(
        string text,
        eTextBoxPosition position,
        Vector3 focusMin,
        Vector3 focusMax,
        IReadOnlyList<(Vector3 Min, Vector3 Max)>? clearWherePossible = null
    )
    {
        TextLabel?.Text = text;
        focusMinLocal = focusMin;
        focusMaxLocal = focusMax;
        keptClear = clearWherePossible ?? [];
        GameObject.SetActive(true);
        StartRoutine(CalculatePositionNextFrame(position));
    }

    /// <summary>Hidden for two frames while the label and its background settle their size, then shown in place.</summary>
    public IEnumerator CalculatePositionNextFrame(eTextBoxPosition position)
    {
        SetAlpha(0);
        yield return null;
        yield return null;
        if (BackgroundWidget == null)
            yield break;

        BackgroundWidget.UpdateAnchors();
        FitToLines();
        CalculatePosition(position);
        SetAlpha(1);
    }

    public void OnExit() => GameObject.SetActive(false);

    /// <summary>
    /// The box as high as its words' lines and the margins above and below them, up to its full height: words of two
    /// lines take the room of two, where the full box would reach over what stands beside them.
    /// </summary>
    private void FitToLines()
    {
        if (BackgroundWidget == null || TextLabel == null)
            return;

        fullHeight ??= BackgroundWidget.Height;
        var margins = fullHeight.Value - TextLabel.Height;
        var lines = (int)MathF.Ceiling(TextLabel.PrintedSize.Y);
        BackgroundWidget.Height = Math.Min(fullHeight.Value, lines + margins);
    }

    public void SetAlpha(float alpha)
    {
        TextLabel?.Alpha = alpha;
        BackgroundWidget?.Alpha = alpha;
    }

    public void CalculatePosition(eTextBoxPosition position)
    {
        if (GetComponentInParent<UIRoot>() is not { } root)
            return;

        var screenHalfWidth = root.ManualWidth / 2f;
        var screenHalfHeight = root.ManualHeight / 2f;
        var area = GetRestrictedArea();
        Transform.LocalPosition = position switch
        {
            eTextBoxPosition.Top => ClampToScreen(GetTopPosition(area), screenHalfWidth, screenHalfHeight),
            eTextBoxPosition.Bottom => ClampToScreen(GetBottomPosition(area), screenHalfWidth, screenHalfHeight),
            eTextBoxPosition.Left => ClampToScreen(GetLeftPosition(area), screenHalfWidth, screenHalfHeight),
            eTextBoxPosition.Right => ClampToScreen(GetRightPosition(area), screenHalfWidth, screenHalfHeight),
            eTextBoxPosition.Auto => PlaceAuto(area, screenHalfWidth, screenHalfHeight),
            _ => ClampToScreen(Vector3.Zero, screenHalfWidth, screenHalfHeight),
        };
    }
}
