/*
 * Cuts a camera's viewport down to the part of the screen that a collider covers. Init chooses the
 * collider, copies the main camera's settings in battle mode, and then has SetClipping set the
 * projection and the viewport. Update keeps the battle camera at the main camera's pose and clips
 * again when the interface camera's aspect changes. It clips nothing until SetClipping has found
 * that interface camera, so Init or SetClipping has to run first.
 */
namespace Aldmere;

/// <summary>Makes a 3D camera draw only inside the rectangle that a box collider marks in the interface.</summary>
public class CameraClipping : Behaviour
{
    private const float BattleFieldOfView = 46;

    public ClippingMode CMode = ClippingMode.InvenAvatar;
    public Camera? TargetCam;
    public BoxCollider? InvenColl;
    public BoxCollider? BattleColl;
    private BoxCollider? Coll;
    private UIRoot? root;
    private Camera? uiCamera;
    private float tempRatio;

    /// <summary>What the clipped camera shows.</summary>
    public enum ClippingMode
    {
        None,
        InvenAvatar,
        BattleTelevise,
    }

    public void Init(ClippingMode mode)
    {
        CMode = mode;
        Coll = mode == ClippingMode.BattleTelevise ? BattleColl : InvenColl;
        if (mode == ClippingMode.BattleTelevise)
            InitBattleCamera();

        SetClipping();
    }

    public void InitBattleCamera()
    {
        if (TargetCam == null || Camera.Main is not { } main)
            return;

        TargetCam.ClearMode = main.ClearMode;
        TargetCam.BackgroundColor = main.BackgroundColor;
        TargetCam.CullingMask = main.CullingMask;
        TargetCam.FarClip = main.FarClip;
        TargetCam.NearClip = main.NearClip;
        // Holds only until SetClipping puts the collider's rectangle in its place, so this method
        // has to run before it, as in Init.
        TargetCam.Viewport = main.Viewport;
        TargetCam.FieldOfView = BattleFieldOfView;
        // One below VellCamera1, so that this picture is drawn first and the interface over it.
        TargetCam.Depth = UIManager.Instance.VellCamera1.Depth - 1;
    }

    public void SetClipping()
    {
        if (TargetCam == null || Coll == null)
            return;

        root = Coll.GetComponentInParent<UIRoot>();
        uiCamera = UICamera.FindCameraFor(Coll.GameObject) ?? UICamera.MainCamera;
        if (uiCamera == null)
            return;

        TargetCam.Orthographic = CMode == ClippingMode.InvenAvatar;
        if (TargetCam.Orthographic)
            TargetCam.OrthographicSize = 1;

        TargetCam.Viewport = ViewportOf(Coll, uiCamera);
    }

    protected override void Update()
    {
        if (CMode == ClippingMode.BattleTelevise && TargetCam != null && Camera.Main is { } main)
            TargetCam.Transform.SetPositionAndRotation(main.Transform.Position, main.Transform.Rotation);

        if (uiCamera == null || uiCamera.Aspect == tempRatio)
            return;

        tempRatio = uiCamera.Aspect;
        SetClipping();
    }

    /// <summary>The share of the screen that the collider covers, whatever the screen's proportions.</summary>
    private Rect ViewportOf(BoxCollider frame, Camera seenBy)
    {
        var interfaceHeight = root?.ActiveHeight ?? UIRoot.DesignHeight / UIResolutionMng.ResolutionRatio;
        var interfaceSize = new Vector2(interfaceHeight * Screen.Aspect, interfaceHeight);
        var corner = seenBy.WorldToScreenPoint(frame.Bounds.Min with { Z = frame.Bounds.Center.Z });
        // The corner is in pixels and the size in interface units, so each is divided by the
        // screen in its own unit. With a height of 1000 and an aspect of 2, a 500 by 500 collider
        // gets 0.25 by 0.5.
        return new Rect(corner.AsVector2() / Screen.Size, frame.Size.AsVector2() / interfaceSize);
    }
}
