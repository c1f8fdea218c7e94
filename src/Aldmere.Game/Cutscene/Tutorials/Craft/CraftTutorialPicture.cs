namespace Aldmere;

/// <summary>The pictures that the crafting tutorial shows beside its talk.</summary>
public static class CraftTutorialPicture
{
    private const string Category = "Image";
    private const string ObjectName = "Texture";
    private const int Depth = 100;
    private const int Layer = 16;
    private const string AnchorName = "GoAnchor";
    private static readonly Vector3 Place = new(80, 70, 0);
    private static readonly Vector3 TopPlace = new(80, -290, 0);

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

    /// <summary>
    /// Places the picture under an anchor that keeps it at the top of the screen, beside the talk window, and shows
    /// the talk's next line; the fallback path serves when the first has no picture.
    /// </summary>
    public static GameObject? ShowAtTop(string path, string fallback, out GameObject? anchor)
    {
        anchor = null;
        var window = TutorialManager.Instance.TutorialTalk?.TalkWnd.OrNull();
        GameObject? shown = null;
        if (window is not null)
        {
            anchor = new GameObject(AnchorName);
            GameUtility.SetInstancingObject(anchor, window.Transform);
            anchor.AddComponent<Anchor>().Side = Pivot.Top;
            shown = new GameObject(ObjectName);
            GameUtility.SetInstancingObject(shown, anchor.Transform);
            shown.Transform.LocalPosition = TopPlace;
            var picture = shown.AddComponent<Picture>();
            picture.Depth = Depth;

            // A picture of the language's own is optional; the plain one is not.
            var texture =
                ResManager.Load<Texture2D>(
                    Category,
                    path,
                    isPrintError: false,
                    loadCallBack: late => Fit(picture, late)
                ) ?? ResManager.Load<Texture2D>(Category, fallback, loadCallBack: late => Fit(picture, late));
            Fit(picture, texture);
            GameUtility.SetLayer(anchor, Layer);
        }

        TutorialPages.PlayLine(hidesSkip: false);
        return shown;
    }

    private static void Fit(Picture picture, Texture2D? texture)
    {
        if (texture is null || picture == null)
            return;

        picture.Texture = texture;
        picture.MakePixelPerfect();
    }
}
