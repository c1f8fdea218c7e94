namespace Aldmere;

/// <summary>
/// Where the stage behind the character screen and the class preview shows its dais on screen, so that the cameras
/// that draw heroes can stand them on it. The backdrop that draws the stage reaches past the screen's edges by more on narrow screens, so the dais
/// moves with the screen's shape while the interface keeps its own scale.
/// </summary>
public static class StageFraming
{
    private const string StageTexture = "bg_blue_002";

    /// <summary>Where a hero's feet meet the dais in the backdrop, from its left and from its top, in fractions.</summary>
    private static readonly Vector2 DaisInBackdrop = new(0.5f, 481f / 720f);

    /// <summary>The backdrop of the character screen on show, whose dais the heroes stand on.</summary>
    public static Widget? Backdrop { get; set; }

    /// <summary>
    /// Puts a picture of the stage behind every screen, on the panel of the normal screens, and makes it the backdrop
    /// whose dais the heroes stand on. Nothing happens without a picture.
    /// </summary>
    public static void PutBehindScreens(GameObject? stage)
    {
        if (stage == null)
            return;

        var panel = UIManager.Instance.PanelVell1;
        GameUtility.SetLayer(stage, panel.GameObject.Layer);
        stage.Transform.SetParent(panel, keepWorldPose: false);
        Backdrop = stage.GetComponent<Widget>();
        if (stage.GetComponent<Picture>() is not { } picture)
            return;

        var texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Popup, StageTexture, Loaded);
        if (texture is not null)
            picture.Texture = texture;

        void Loaded(Texture2D arrived)
        {
            if (picture != null)
                picture.Texture = arrived;
        }
    }

    /// <summary>The dais's point on screen, in pixels from the bottom left; none without a backdrop on show.</summary>
    public static Vector2? DaisOnScreen()
    {
        if (Backdrop == null || !Backdrop.GameObject.ActiveInHierarchy || !UIManager.IsValid())
            return null;

        var box = Backdrop.LocalBox;
        var local = new Vector3(
            box.Min.X + (box.Size.X * DaisInBackdrop.X),
            box.Max.Y - (box.Size.Y * DaisInBackdrop.Y),
            0
        );
        var seenBy = UICamera.FindCameraFor(Backdrop.GameObject) ?? UIManager.Instance.VellCamera1;
        return seenBy.WorldToScreenPoint(Backdrop.Transform.TransformPoint(local)).AsVector2();
    }

    /// <summary>Screen pixels to an interface unit: how much the interface has been scaled for this screen.</summary>
    public static float InterfaceScale() =>
        UIManager.IsValid() && UIManager.Instance.GetComponent<UIRoot>() is { } root ? root.PixelsPerUnit : 1;
}
