namespace Aldmere;

/// <summary>
/// Scales a slot to another size, or moves it to another depth, measured from how its sprite was built.
/// </summary>
public class SlotModifier : Behaviour
{
    public int TargetWidth = 94;
    public int TargetHeight = 94;
    public int TargetDepth = 2;
    private int baseWidth;
    private int baseHeight;
    private int baseDepth;

    public void ModifySlot(int targetWidth, int targetHeight, int targetDepth, bool modifyDepth)
    {
        if (modifyDepth)
            WidgetDepthModifier.ShiftDepths(this, targetDepth - baseDepth);
        else if (baseWidth > 0 && baseHeight > 0)
            Transform.LocalScale = new Vector3((float)targetWidth / baseWidth, (float)targetHeight / baseHeight, 1);
    }

    protected override void OnBuilt()
    {
        if (GetComponent<Sprite>() is { } sprite)
            (baseWidth, baseHeight, baseDepth) = (sprite.Width, sprite.Height, sprite.Depth);
    }
}
