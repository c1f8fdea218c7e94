/*
 * Records the label's scaled size in OnBuilt, then lets ScaleLabel imitate another font size
 * through the transform's scale. OnBuilt must run first, since ScaleLabel works from the recorded
 * size.
 */
namespace Aldmere;

/// <summary>Shows a label of the base font size at another size by scaling it, within the same rectangle.</summary>
public class LabelScaler : Behaviour
{
    private const int BaseFontSize = 16;

    public int FontSize = BaseFontSize;
    private int baseWidth;
    private int baseHeight;

    public void ScaleLabel(int fontSize)
    {
        // A label with another font size is left as it is, and FontSize keeps its old value.
        if (GetComponent<Label>() is not { FontSize: BaseFontSize } label)
            return;

        var scale = (float)fontSize / BaseFontSize;
        Transform.LocalScale = new Vector3(scale, scale, 1);
        // Dividing by the scale cancels it on screen: font size 24 gives a scale of 1.5, so a base
        // width of 300 becomes 200, which is drawn 300 wide. Starting from the base keeps repeated
        // calls from compounding.
        if (label.Overflow != LabelOverflow.ResizeFreely)
            label.Width = Mathf.RoundToInt(baseWidth / scale);

        if (label.Overflow is LabelOverflow.ShrinkContent or LabelOverflow.ClampContent)
            label.Height = Mathf.RoundToInt(baseHeight / scale);

        FontSize = fontSize;
    }

    protected override void OnBuilt()
    {
        if (GetComponent<Label>() is not { } label)
            return;

        baseWidth = Mathf.RoundToInt(Transform.LocalScale.X * label.Width);
        baseHeight = Mathf.RoundToInt(Transform.LocalScale.X * label.Height);
    }
}
