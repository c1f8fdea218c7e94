namespace Aldmere;

/// <summary>
/// Where the stage behind the character screen and the class preview shows its dais on screen, so that the cameras
/// that draw heroes can stand them on it. The backdrop covers the screen with the picture's proportions; the picture is
/// as tall as a 4:3 screen, so the dais keeps the interface's scale on every shape from 4:3 to wide, and stands whole
/// between the panels at the sides.
/// </summary>
public static class StageFraming
{
    private const string StageTexture = "bg_blue_002";

    /// <summary>The picture's size in interface units at the interface's own scale.</summary>
    private static readonly Vector2 PictureSize = new(1280, 960);

    /// <summary>Where a hero's feet meet the dais in the backdrop, from its left and from its top, in fractions.</summary>
    private static readonly Vector2 DaisInBackdrop = new(0.5f, 601f / 960f);

    /// <summary>Half the width of the dais's stone in the backdrop, in fractions of the backdrop's width.</summary>
    private const float DaisHalfWidthInBackdrop = 176f / 1280f;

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
        stage.Transform.LocalPosition = Vector3.Zero;
        stage.GetComponent<Stretch>()?.Enabled = false;
        Backdrop = stage.GetComponent<Widget>();
        FitBackdrop();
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

    /// <summary>Sizes the backdrop to cover the screen as it is now, with the picture's proportions.</summary>
    public static void FitBackdrop()
    {
        if (Backdrop == null || !UIManager.IsValid() || UIManager.Instance.GetComponent<UIRoot>() is not { } root)
            return;

        var screen = root.ActiveSize;
        var size = PictureSize * MathF.Max(screen.X / PictureSize.X, screen.Y / PictureSize.Y);
        Backdrop.SetDimensions(Mathf.CeilToInt(size.X), Mathf.CeilToInt(size.Y));
    }

    /// <summary>The dais's point on screen, in pixels from the bottom left; none without a backdrop on show.</summary>
    public static Vector2? DaisOnScreen() => InBackdropOnScreen(DaisInBackdrop);

    /// <summary>Where the dais's stone begins and ends across the screen, in pixels; none without a backdrop on show.</summary>
    public static (float Left, float Right)? DaisSpanOnScreen()
    {
        var offset = new Vector2(DaisHalfWidthInBackdrop, 0);
        return
            (InBackdropOnScreen(DaisInBackdrop - offset), InBackdropOnScreen(DaisInBackdrop + offset))
                is ({ } left, { } right)
            ? (left.X, right.X)
            : null;
    }

    // A point of the backdrop, in fractions from its left and from its top, on screen.
    private static Vector2? InBackdropOnScreen(Vector2 fractions)
    {
        if (Backdrop == null || !Backdrop.GameObject.ActiveInHierarchy || !UIManager.IsValid())
            return null;

        var box = Backdrop.LocalBox;
        var local = new Vector3(box.Min.X + (box.Size.X * fractions.X), box.Max.Y - (box.Size.Y * fractions.Y), 0);
        var seenBy = UICamera.FindCameraFor(Backdrop.GameObject) ?? UIManager.Instance.VellCamera1;
        return seenBy.WorldToScreenPoint(Backdrop.Transform.TransformPoint(local)).AsVector2();
    }

    /// <summary>Screen pixels to an interface unit: how much the interface has been scaled for this screen.</summary>
    public static float InterfaceScale() =>
        UIManager.IsValid() && UIManager.Instance.GetComponent<UIRoot>() is { } root ? root.PixelsPerUnit : 1;
}
