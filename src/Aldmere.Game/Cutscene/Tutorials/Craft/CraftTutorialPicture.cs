namespace Aldmere;

/// <summary>The pictures that the crafting tutorial shows beside its talk, and how long its looks last.</summary>
public static class CraftTutorialPicture
{
    /// <summary>How long each look at a part of the crafting screen lasts.</summary>
    public const float LookSeconds = 5f;

    private const string Category = "Image";
    private const string ObjectName = "Texture";
    private const int Depth = 100;
    private const int Layer = 16;
    private static readonly Vector3 Place = new(80, 70, 0);

    /// <summary>Places the picture under the talk window, at its own size, and shows the talk's next line.</summary>
    public static GameObject? Show(string path)
    {
        var window = TutorialManager.Instance.TutorialTalk?.TalkWnd.OrNull();
        GameObject? shown = null;
        if (window is not null)
        {
            shown = new GameObject(ObjectName);
            GameUtility.SetInstancingObject(shown, window.Transform);
            shown.Transform.LocalPosition = Place;
            var picture = shown.AddComponent<Picture>();
            picture.Depth = Depth;
            Fit(picture, ResManager.Load<Texture2D>(Category, path, loadCallBack: late => Fit(picture, late)));
            GameUtility.SetLayer(shown, Layer);
        }

        TutorialPages.PlayLine(hidesSkip: false);
        return shown;
    }

    /// <summary>Whether the line beside the picture is read; the picture goes with it.</summary>
    public static bool IsRead(EventMessage msg, ref GameObject? picture)
    {
        if (msg.Msg != "NextTutorialTalk")
            return false;

        ResManager.Destroy(picture);
        picture = null;
        return true;
    }

    private static void Fit(Picture picture, Texture2D? texture)
    {
        if (texture is null || picture == null)
            return;

        picture.Texture = texture;
        picture.MakePixelPerfect();
    }
}
