/*
 * Rewinds lists and scroll views, copies the look of labels and sprites, and switches scrolling on
 * or off. Each method keeps no state and works directly on the widgets passed in.
 */
namespace Aldmere;

/// <summary>Operations on lists, labels and sprites that many screens share. Missing widgets are skipped.</summary>
public static class WidgetUtility
{
    /// <summary>
    /// The scroll view is only a condition here: the list alone is reset, and not at all when
    /// either is missing.
    /// </summary>
    public static void ResetWrapContent(ScrollView? sc, WrapList? wc)
    {
        if (sc == null || wc == null)
            return;

        wc.ResetToStart();
    }

    public static void ResetWrapContent(WrapList? wc) => wc.OrNull()?.Refresh();

    public static void ResetScrollViewPosition(ScrollView? sc)
    {
        sc.OrNull()?.DisableMovement();
        sc.OrNull()?.ResetPosition();
    }

    /// <summary>Copies a label's text and look, but not its size or place.</summary>
    public static void CopyLabel(Label? src, Label? dest, bool isColorChange = true)
    {
        if (src == null || dest == null)
            return;

        dest.Text = src.Text;
        dest.FontSize = src.FontSize;
        // The copy is opaque even when the source is faded. Without this step the gradient and
        // effect colours are still copied.
        if (isColorChange)
            dest.Color = src.Color.WithAlpha(1);

        dest.Overflow = src.Overflow;
        dest.OverflowEllipsis = src.OverflowEllipsis;
        dest.ApplyGradient = src.ApplyGradient;
        dest.GradientTop = src.GradientTop;
        dest.GradientBottom = src.GradientBottom;
        dest.Effect = src.Effect;
        dest.EffectColor = src.EffectColor;
        dest.EffectDistance = src.EffectDistance;
        dest.SpacingX = src.SpacingX;
        dest.SpacingY = src.SpacingY;
        dest.MultiLine = src.MultiLine;
    }

    public static void CopySprite(Sprite? src, Sprite? dest)
    {
        if (src == null || dest == null)
            return;

        dest.SpriteName = src.SpriteName;
        dest.Type = src.Type;
        dest.Flip = src.Flip;
        // Opaque whatever the source's alpha, as in CopyLabel, but with no way to opt out.
        dest.Color = src.Color.WithAlpha(1);
        dest.Pivot = src.Pivot;
        dest.SetDimensions(src.Width, src.Height);
    }

    /// <summary>Lets a list scroll only when its rows do not all fit.</summary>
    public static void SetEnableScrollView(ScrollView? scroll, WrapList? content, int collectionCount)
    {
        // An exact fit does not scroll: at height 500 and item size 100, five rows turn scrolling
        // off and six turn it on.
        if (scroll != null && content != null)
            scroll.Enabled = scroll.Panel.Height < content.ItemSize * collectionCount;
    }
}
