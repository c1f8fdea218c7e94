namespace Aldmere;

/// <summary>
/// Turns a vertical gradient sprite on its side and fits it to the left part of this object's widget.
/// </summary>
public class SideGradationScaler : Behaviour
{
    private static readonly Quaternion rot = Quaternion.Euler(0, 0, 90);

    public float GradationLengthRatio = 0.8f;
    public Transform? Pivot;
    public Sprite? Gradation;

    /// <summary>Fits the gradient by the stored ratio; the argument is not used.</summary>
    public void ScaleGradation(float ratio)
    {
        if (GetComponent<Widget>() is not { } widget)
            return;

        if (Pivot != null)
        {
            Pivot.LocalPosition = new Vector3(-widget.Width / 2f, 0, 0);
            Pivot.Rotation = rot;
        }

        Gradation.OrNull()?.SetDimensions(widget.Height, Mathf.RoundToInt(GradationLengthRatio * widget.Width));
    }

    protected override void OnBuilt() => ScaleGradation(GradationLengthRatio);
}
