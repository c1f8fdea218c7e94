/*
 * Reads and writes the orthographic size through the camera on its object, looked up on each
 * access, with From as the reading when there is none.
 */
namespace Aldmere.Widgets;

/// <summary>Animates the size of the orthographic camera on its object.</summary>
public class TweenCameraSize() : ValueTweener<float>(1f)
{
    public override float Value
    {
        get => GetComponent<Camera>()?.OrthographicSize ?? From;
        // Without a camera the value is dropped.
        set => GetComponent<Camera>()?.OrthographicSize = value;
    }

    public static TweenCameraSize Begin(GameObject target, float duration, float to) =>
        BeginToward<TweenCameraSize>(target, duration, to);

    protected override float Blend(float factor) => float.Lerp(From, To, factor);
}
