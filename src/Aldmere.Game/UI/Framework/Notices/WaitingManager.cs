namespace Aldmere;

/// <summary>The mark that spins over a button while its request cools down. It stops while game time does.</summary>
public class WaitingManager : Behaviour
{
    private const float DegreesPerFrame = -3f;
    private const int DepthAboveButton = 20;

    [Bind]
    public Sprite SprWaiting = null!;

    /// <summary>Makes the mark a square as high as the button, over it.</summary>
    public void Init(Sprite parentSprite)
    {
        SprWaiting.SetDimensions(parentSprite.Height, parentSprite.Height);
        SprWaiting.Depth = parentSprite.Depth + DepthAboveButton;
    }

    protected override void Update() => SprWaiting.Transform.Rotate(0, 0, DegreesPerFrame * Time.TimeScale);
}
