using System.Collections;

namespace Aldmere.Widgets;

public partial class PopupList
{
    /// <summary>The seconds that opening takes.</summary>
    protected const float AnimationSeconds = 0.15f;

    private const float HighlightSeconds = 0.06f;

    public bool IsAnimated { get; set; } = true;

    protected Sprite? HighlightWidget { get; private set; }

    protected Label? HighlightedLabel { get; private set; }

    /// <summary>Whether the highlight is following a label that is still on its way.</summary>
    protected bool IsTweening { get; set; }

    /// <summary>Puts the highlight behind a label.</summary>
    protected void Highlight(Label label, bool instant)
    {
        if (HighlightWidget is not { } highlight)
            return;

        HighlightedLabel = label;
        bool slides = !instant && IsAnimated && highlight.Enabled;
        highlight.Enabled = true;
        TweenPosition.Begin(highlight.GameObject, slides ? HighlightSeconds : 0f, GetHighlightPosition()).Method =
            TweenMethod.EaseOut;
        if (slides && !IsTweening)
        {
            IsTweening = true;
            StartRoutine(UpdateTweenPosition());
        }
    }

    /// <summary>Where the highlight belongs, in its parent's space.</summary>
    protected virtual Vector3 GetHighlightPosition()
    {
        if (HighlightWidget == null || HighlightedLabel == null)
            return Vector3.Zero;

        Box text = WidgetBounds.RectangleOf(HighlightedLabel.Transform, HighlightWidget.Transform.Parent);
        return new Vector3(text.Center - HighlightWidget.LocalBox.Center, 0f);
    }

    /// <summary>Keeps the sliding highlight aimed at its label.</summary>
    protected virtual IEnumerator UpdateTweenPosition()
    {
        while (HighlightWidget.OrNull()?.GetComponent<TweenPosition>() is { Enabled: true } slide)
        {
            slide.To = GetHighlightPosition();
            yield return null;
        }

        IsTweening = false;
    }

    /// <summary>Fades a widget in.</summary>
    protected static void AnimateColor(Widget widget)
    {
        float alpha = widget.Alpha;
        widget.Alpha = 0f;
        TweenAlpha.Begin(widget.GameObject, AnimationSeconds, alpha).Method = TweenMethod.EaseOut;
    }

    /// <summary>
    /// Slides an object into its place from the height given, or from the top when the list opens downward.
    /// </summary>
    protected virtual void AnimatePosition(GameObject obj, bool placeAbove, float bottom) =>
        SlideFrom(obj, placeAbove ? bottom : 0f);

    /// <summary>Fades a widget in and slides it into its place.</summary>
    protected void Animate(Widget widget, bool placeAbove, float bottom)
    {
        AnimateColor(widget);
        AnimatePosition(widget.GameObject, placeAbove, bottom);
    }

    /// <summary>Moves an object to a height and has it return from there.</summary>
    protected static void SlideFrom(GameObject obj, float startY)
    {
        Vector3 place = obj.Transform.LocalPosition;
        obj.Transform.LocalPosition = place with { Y = startY };
        TweenPosition.Begin(obj, AnimationSeconds, place).Method = TweenMethod.EaseOut;
    }

    /// <summary>Unrolls an object from one row to its full height, away from the control.</summary>
    protected void AnimateScale(GameObject obj, bool placeAbove, float height)
    {
        float start = MathF.Min(ActiveFontSize * ActiveFontScale, height);
        obj.Transform.LocalScale = new Vector3(1f, start / height, 1f);
        TweenScale.Begin(obj, AnimationSeconds, Vector3.One).Method = TweenMethod.EaseOut;
        if (placeAbove)
            SlideFrom(obj, obj.Transform.LocalPosition.Y - (height - start));
    }

    protected void OnItemHover(GameObject entry, bool isOver)
    {
        if (isOver && entry.GetComponentInChildren<Label>() is { } label)
            Highlight(label, instant: false);
    }

    protected void OnItemPress(GameObject entry, bool isPressed) => OnItemHover(entry, isPressed);

    protected void OnItemClick(GameObject entry)
    {
        if (PointerListener.Get(entry).Parameter is not string text)
            return;

        CloseSelf();
        Choose(text, int.TryParse(entry.Name, out int index) ? index : Items.IndexOf(text));
    }

    private void AnimateOpening(bool above)
    {
        AnimateColor(Background!);
        AnimateScale(Background!.GameObject, above, Background.Height);
        float bottom = Labels[^1].Transform.LocalPosition.Y;
        foreach (Widget widget in Labels.Append<Widget>(HighlightWidget!))
            Animate(widget, above, bottom);
    }
}
