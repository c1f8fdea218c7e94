namespace Aldmere;

/// <summary>
/// The banner picture at the head of a reward tab, fetched by its name from the patch server. The tab's content shows
/// once the picture is in, or once it is known that it cannot be had, so that a missing picture never hides the page.
/// </summary>
public static class TabBanner
{
    private const string Folder = "banner/";
    private const string Extension = ".png";

    public static string AddressOf(string name) =>
        TitleManager.PatchUrl + Folder + name + LanguageUtility.GetLocalizedCodename() + Extension;

    /// <summary>Clears the picture, then shows the content with the picture, or without it, and lifts the cover.</summary>
    public static void Show(string name, Picture? picture, GameObject? content)
    {
        picture.OrNull()?.Texture = null;
        WWWTextureManager.Instance.GetTextureOrNone(
            AddressOf(name),
            texture =>
            {
                if (texture != null && picture != null)
                    picture.Texture = texture;

                UIStateManager.SendEventMessage("ConnectionRewardPopupLoadingOff");
                GameUtility.SetActive(content, true);
            }
        );
    }
}
