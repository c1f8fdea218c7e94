namespace Aldmere;

/// <summary>
/// The base of every view that shows a hero in the interface. The hero stands on a stage of its own, far below any
/// map, where a camera of the view draws it into a picture of the interface; so the picture lies in the panel's
/// order with the widgets, under popups and their dims.
/// </summary>
public class UIPlayerRenderer : Behaviour
{
    public const int PreviewLayer = GameConf.layer_Preview;
    private const string EffectPath = "Background/FX_BG_Inven1";
    private const float StageDepth = -600;
    private const float StageSpacing = 40;
    private const float PixelsPerUnit = 2;
    private const float CameraDistance = 6;

    /// <summary>Each view gets its own stage, so that two previews never see each other's hero.</summary>
    private static int stagesMade;

    /// <summary>The picture that shows the hero.</summary>
    [Bind]
    public Picture? PlayerPivot;

    [Bind]
    public GameObject? PlayerEffectPivot;

    public GameObject? PlayerBottomEffect { get; private set; }

    public GameUnit? DisplayUnit { get; private set; }

    /// <summary>How much of the world the picture shows from top to bottom, and where it looks.</summary>
    protected virtual float ViewHeight => 1.3f;

    protected virtual float ViewCentre => 0.84f;

    /// <summary>The camera looks a little down on the hero, who faces it.</summary>
    private const float CameraPitch = 8;
    private const float FacingCamera = 180;

    private Camera? previewCamera;
    private RenderTexture? previewTexture;
    private Vector3 stage;

    /// <summary>Where the shown unit stands in the world, in front of this view's camera.</summary>
    protected Vector3 Stage => stage;

    /// <summary>
    /// A place of its own far below any map, for a view whose camera draws heroes into the interface; no two views
    /// ever get the same one, so no camera sees another's heroes.
    /// </summary>
    public static Vector3 TakeStage() => new(StageSpacing * stagesMade++, StageDepth, 0);

    /// <summary>Shows the unit, once: a second unit while one is shown is left alone.</summary>
    public void SetPlayer(GameUnit? unit)
    {
        if (DisplayUnit != null || unit is null)
            return;

        DisplayUnit = unit;
        unit.ChangeLayer(PreviewLayer);
        unit.Skin?.SetShadow(false);
        SetPostPlayer(false);
    }

    /// <summary>Forgets the unit shown, so that another can take its place; the unit itself is the caller's.</summary>
    public void ClearPlayer() => DisplayUnit = null;

    public void SetPostPlayer(bool update) => SetPlayerInfo(PlayerPivot?.GameObject, DisplayUnit);

    /// <summary>Puts the unit on the view's stage in front of its camera, which draws into the picture.</summary>
    public void SetPlayerInfo(GameObject? attachObj, GameUnit? unit)
    {
        if (attachObj is null || unit is null)
            return;

        EnsureCamera();
        unit.ChangeLayer(PreviewLayer);
        unit.SetPosition(stage);
        unit.SetRotation(FacingCamera);
        if (unit is PlayerUnit player)
            player.SetCardFxRenderQ();
    }

    public void UpdateRenderQueue()
    {
        if (DisplayUnit != null)
            SetPostPlayer(false);
    }

    /// <summary>The glow behind the hero; a background effect placed on the given object.</summary>
    public void SetPlayerEffect(GameObject? attachObj, bool update, Action<GameObject>? loadCallBack = null)
    {
        if (attachObj is null)
            return;

        if (PlayerBottomEffect == null)
        {
            PlayerBottomEffect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, EffectPath);
            GameUtility.SetInstancingObject(PlayerBottomEffect, attachObj.Transform, isSameParentLayer: true);
            if (PlayerBottomEffect is { } effect)
                loadCallBack?.Invoke(effect);
        }
    }

    /// <summary>Gear that arrives after a change comes on the layer of the world; it joins the preview's.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (DisplayUnit.OrNull() is { } unit)
            GameUtility.SetLayer(unit.GameObject, PreviewLayer);
    }

    protected override void OnDestroy()
    {
        ResManager.Destroy(PlayerBottomEffect);
        PlayerBottomEffect = null;
        if (previewCamera is { } camera)
            Destroy(camera.GameObject);
        Destroy(previewTexture);
        base.OnDestroy();
    }

    private void EnsureCamera()
    {
        if (previewCamera != null || PlayerPivot is not { } picture)
            return;

        stage = TakeStage();
        previewTexture = new RenderTexture((int)(picture.Width * PixelsPerUnit), (int)(picture.Height * PixelsPerUnit));
        var holder = new GameObject("PreviewCamera") { Layer = PreviewLayer };
        previewCamera = holder.AddComponent<Camera>();
        previewCamera.Orthographic = true;
        previewCamera.OrthographicSize = ViewHeight / 2;
        previewCamera.ClearMode = ClearMode.Color;
        previewCamera.BackgroundColor = Color.Clear;
        previewCamera.CullingMask = 1 << PreviewLayer;
        previewCamera.TargetTexture = previewTexture;
        var pitch = CameraPitch * MathF.PI / 180;
        var back = new Vector3(0, MathF.Sin(pitch), -MathF.Cos(pitch)) * CameraDistance;
        holder.Transform.SetPositionAndRotation(
            stage + new Vector3(0, ViewCentre, 0) + back,
            Quaternion.Euler(CameraPitch, 0, 0)
        );
        picture.Texture = previewTexture;
    }
}
