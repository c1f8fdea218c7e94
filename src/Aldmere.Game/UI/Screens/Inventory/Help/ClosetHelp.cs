namespace Aldmere;

/// <summary>
/// A picture that explains a collection, in a scroll view, with a few lines below it. The picture is the language's
/// own, asked for once more when the first answer brings none.
/// </summary>
public abstract class ClosetHelp : Behaviour
{
    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public Picture? TexHelp;

    /// <summary>The start of the picture's path under the images, before the language.</summary>
    protected abstract string PicturePrefix { get; }

    public void Init()
    {
        if (TexHelp is null || TexHelp.Texture is not null)
            return;

        var path = $"{PicturePrefix}{LanguageUtility.GetLocalizedCodename(false)}.png";
        Show(ResManager.Load<Texture2D>(eResourcePathCategoryTypes.Image, path, loadCallBack: Arrived));

        void Arrived(Texture2D? texture)
        {
            if (TexHelp is null)
                return;

            if (texture is not null)
                Show(texture);
            else
                Show(ResManager.Load<Texture2D>(eResourcePathCategoryTypes.Image, path, loadCallBack: Show));
        }
    }

    private void Show(Texture2D? texture)
    {
        if (TexHelp is null || texture is null)
            return;

        // The pictures are drawn at twice their size on screen, so the picture keeps the size that the template gives.
        TexHelp.Texture = texture;
        ScrollView?.ResetPosition();
    }
}

/// <summary>Explains the costume closet: each weapon costume and outfit kept raises its level and its bonus.</summary>
public sealed class InvenCostumeHelp : ClosetHelp
{
    protected override string PicturePrefix => "Popup/help_dressroom_001_";
}

/// <summary>Explains the pet closet: the pets kept add to its score, whose levels give two bonuses.</summary>
public sealed class InvenPetClosetHelp : ClosetHelp
{
    protected override string PicturePrefix => "Popup/help_nftdressroom_001_";
}
