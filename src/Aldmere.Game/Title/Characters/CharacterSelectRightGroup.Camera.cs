namespace Aldmere;

// Keeps the character camera on the stage's dais whatever the window's shape, and puts the screen's background
// behind the interface.
public sealed partial class CharacterSelectRightGroup
{
    /// <summary>The camera's height of view on the reference screen, where the interface is at its design scale.</summary>
    private const float DesignViewSize = 1.58f;

    private static readonly Vector3 CameraPlace = new(1.05f, 0.83f, 3);

    public Camera? uiMainCam { get; private set; }

    public void InitLayer() => StageFraming.PutBehindScreens(Go_Background);

    public void SetMainCamera() => uiMainCam = UIManager.IsValid() ? UIManager.Instance.VellCamera1 : null;

    /// <summary>
    /// Sizes the view so that the hero keeps the interface's scale, and moves it so that the hero's feet stand on the
    /// dais where the backdrop draws it.
    /// </summary>
    public void FitCamera()
    {
        if (Camera.Main is not { } main)
            return;

        StageFraming.FitBackdrop();
        var screenHeight = Screen.Size.Y;
        main.OrthographicSize = DesignViewSize * screenHeight / (UIRoot.DesignHeight * StageFraming.InterfaceScale());
        if (StageFraming.DaisOnScreen() is not { } dais)
        {
            main.Transform.LocalPosition = CameraPlace;
            return;
        }

        // The camera looks back along z, so a point further along x shows further left.
        var pixelsPerUnit = screenHeight / (2 * main.OrthographicSize);
        var fromCentre = (dais - (Screen.Size / 2)) / pixelsPerUnit;
        main.Transform.LocalPosition = new Vector3(
            characterPosition.X + fromCentre.X,
            characterPosition.Y - fromCentre.Y,
            CameraPlace.Z
        );
    }

    protected override void Update()
    {
        base.Update();
        if (uiMainCam == null)
        {
            SetMainCamera();
            return;
        }

        if (GameStateManager.Instance.IsCurMainState(typeof(CreatePlayerState_Running)))
            FitCamera();
    }
}
