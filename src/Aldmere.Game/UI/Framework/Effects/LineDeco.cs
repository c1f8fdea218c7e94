/*
 * On Awake, both tweens get the same path, centred on the sprite found in the parents, and differ
 * only in duration.
 */
namespace Aldmere;

/// <summary>Sends two lights along a line, one slowly and one quickly.</summary>
public class LineDeco : Behaviour
{
    [Bind]
    public TweenPosition tp = null!;

    [Bind]
    public TweenPosition tp_x2 = null!;

    public float duration = 10;
    public float duration_x2 = 5;
    private Sprite? spriteLine;

    protected override void Awake()
    {
        spriteLine = GetComponentInParent<Sprite>();
        Sweep(tp, duration);
        Sweep(tp_x2, duration_x2);
    }

    private void Sweep(TweenPosition tween, float seconds)
    {
        // A sprite 200 wide gives a path from -100 to 100; without a sprite both ends are zero.
        tween.To = new Vector3((spriteLine?.Width ?? 0) / 2f, 0, 0);
        tween.From = -tween.To;
        tween.Duration = seconds;
    }
}
