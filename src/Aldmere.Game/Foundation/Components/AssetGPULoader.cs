/*
 * Moves a singleton's own camera one unit above an object, looking straight down, and renders once
 * by hand into a 32 by 32 texture instead of the screen. PreLoadObject enables the camera, calls
 * SnapshotObject and disables it again. Awake creates the camera, so it must have run before the
 * other methods are called.
 */
namespace Aldmere;

/// <summary>Points a camera at a newly loaded object once, so that drawing is warmed up before it is shown.</summary>
public class AssetGPULoader : MonoSingletonWithCreateDontDestroy<AssetGPULoader>
{
    private const int TextureSize = 32;
    private const float ViewSize = 3.5f;
    private const float ViewDepth = 100;

    private readonly RenderTexture RenderTexture = new(TextureSize, TextureSize);
    private Camera ActiveCamera = null!;

    public void PreLoadObject(GameObject obj)
    {
        SetCameraEnable(true);
        SnapshotObject(obj);
        SetCameraEnable(false);
    }

    public void SnapshotObject(GameObject obj)
    {
        Transform.Position = obj.Transform.Position + Vector3.Up;
        // The view runs along the vertical, so an up vector of world up would be parallel to it
        // and fix no roll; world forward is passed instead.
        Transform.LookAt(obj.Transform.Position, Vector3.Forward);
        ActiveCamera.TargetTexture = RenderTexture;
        ActiveCamera.Render();
        ActiveCamera.TargetTexture = null;
    }

    public void SetCameraEnable(bool isEnable) => ActiveCamera.Enabled = isEnable;

    protected override void Awake()
    {
        base.Awake();
        ActiveCamera = GameObject.AddComponent<Camera>();
        ActiveCamera.ClearMode = ClearMode.Depth;
        ActiveCamera.CullingMask = 0;
        ActiveCamera.Orthographic = true;
        ActiveCamera.OrthographicSize = ViewSize;
        ActiveCamera.NearClip = 0;
        ActiveCamera.FarClip = ViewDepth;
    }
}
