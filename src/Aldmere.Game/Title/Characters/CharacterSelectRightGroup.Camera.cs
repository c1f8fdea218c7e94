namespace Aldmere;

// Keeps the character camera fitted to the window's shape, and puts the screen's background behind the interface.
public sealed partial class CharacterSelectRightGroup
{
    private const string BackgroundTexture = "bg_blue_002";
    private const float WideAspect = 16f / 9f;
    private const float WideSize = 1.58f;
    private static readonly Vector3 CameraPlace = new(1.05f, 0.83f, 3);

    public Camera? uiMainCam { get; private set; }

    public float cachedAspect { get; private set; }

    /// <summary>The orthographic size that shows the hero whole at a window's aspect.</summary>
    public static float CameraSizeFor(float aspect) =>
        aspect >= WideAspect ? WideSize
        : aspect >= 1 ? 2.55f - 1.24f * (aspect - 1)
        : 2.23f - 6.7f * (aspect - 1);

    public void InitLayer()
    {
        if (Go_Background == null)
            return;

        var panel = UIManager.Instance.PanelVell1;
        GameUtility.SetLayer(Go_Background, panel.GameObject.Layer);
        Go_Background.Transform.SetParent(panel, keepWorldPose: false);
        if (Go_Background.GetComponent<Picture>() is not { } picture)
            return;

        var texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Popup, BackgroundTexture, Loaded);
        if (texture is not null)
            picture.Texture = texture;

        void Loaded(Texture2D arrived)
        {
            if (picture != null)
                picture.Texture = arrived;
        }
    }

    public void SetMainCamera() => uiMainCam = UIManager.IsValid() ? UIManager.Instance.VellCamera1 : null;

    public void UpdateAspectRatio()
    {
        if (uiMainCam == null || Camera.Main is not { } main)
            return;

        cachedAspect = uiMainCam.Aspect;
        main.OrthographicSize = CameraSizeFor(cachedAspect);
        main.Transform.LocalPosition = CameraPlace;
    }

    protected override void Update()
    {
        base.Update();
        if (uiMainCam == null)
        {
            SetMainCamera();
            return;
        }

        if (
            uiMainCam.Aspect != cachedAspect
            && GameStateManager.Instance.IsCurMainState(typeof(CreatePlayerState_Running))
        )
            UpdateAspectRatio();
    }
}
