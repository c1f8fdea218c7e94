namespace Aldmere;

// The town is played with one finger on the stick; a second finger must not start a pinch on a screen.
public partial class TownUI_Running
{
    private Dictionary<UICamera, bool>? multiTouchDict;

    /// <summary>Each UI camera's own setting from before the town first switched it off.</summary>
    public Dictionary<UICamera, bool> MultiTouchDict => multiTouchDict ??= [];

    private static IEnumerable<UICamera> UICameras()
    {
        if (!UIManager.IsValid())
            yield break;

        var root = UIManager.Instance;
        foreach (var camera in (Camera?[])[root.VellCamera1, root.VellCamera2, root.VellCamera3])
        {
            if (camera != null && camera.GetComponent<UICamera>() is { } input)
                yield return input;
        }
    }

    private void SwitchOffMultiTouch()
    {
        foreach (var camera in UICameras())
        {
            MultiTouchDict.TryAdd(camera, camera.AllowMultiTouch);
            camera.AllowMultiTouch = false;
        }
    }

    private void RestoreMultiTouch()
    {
        foreach (var (camera, allowed) in MultiTouchDict)
        {
            if (camera != null)
                camera.AllowMultiTouch = allowed;
        }
    }
}
