/*
 * Puts a help picture into the bound TexGuide: Init asks for the one named after the player's
 * language and falls back to a shared picture, while Arrived sets the language's texture if the
 * load calls back with one.
 */
namespace Aldmere;

/// <summary>The picture that explains card sets, in the player's language, or the picture for every language.</summary>
public sealed class InvenCardSetGuidePopup : Behaviour
{
    private const string GuidePicture = "Popup/help_CardSet";
    private const string PictureExtension = ".PNG";

    [Bind]
    public Picture? TexGuide;

    public void Init()
    {
        if (TexGuide is null)
            return;

        var path = $"{GuidePicture}_{LanguageUtility.GetLocalizedCodename(false)}{PictureExtension}";
        var texture = ResManager.Load<Texture2D>(eResourcePathCategoryTypes.Image, path, loadCallBack: Arrived);
        if (texture is not null)
            TexGuide.Texture = texture;

        // Tests the picture rather than the load's result, so a texture set earlier also keeps the
        // shared one from loading.
        if (TexGuide.Texture is null)
            TexGuide.Texture = ResManager.Load<Texture2D>(
                eResourcePathCategoryTypes.Image,
                GuidePicture + PictureExtension
            );
    }

    private void Arrived(Texture2D? texture)
    {
        if (texture is not null && TexGuide is not null)
            TexGuide.Texture = texture;
    }
}
