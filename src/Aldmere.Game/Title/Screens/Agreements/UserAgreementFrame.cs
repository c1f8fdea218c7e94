/*
 * Fills a clipped panel with the numbered pictures that make up one agreement document. Init
 * clears what the last call placed, picks the terms or the privacy policy by the saved
 * IsAgreements flag, and loads pictures in number order until one is missing or the limit is
 * reached. Place hangs each picture under the one before and returns its height, by which Init
 * lowers the next top edge.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>Stacks the pictures of one agreement's text, top down, in a clipped panel.</summary>
public sealed class UserAgreementFrame : Behaviour
{
    public const int MAX_AGREE_TEX_COUNT = 10;

    private const string TermsImage = "Image/UA_{0}";
    private const string PrivacyImage = "Image/PP_{0}";
    private const string PictureName = "SentenceTex";
    private const int WidestPicture = 1024;
    private const float StartAlpha = 0.01f;

    [Bind]
    public Sprite? SprAgree;

    [Bind]
    public GameObject? GoAgree;

    [Bind]
    public Panel PnContents = null!;

    [NotCloned]
    private List<Texture2D> LoadedTexList = [];

    [NotCloned]
    private List<Picture> TexWidgetList = [];

    public bool IsAgree => SprAgree != null && SprAgree.GameObject.ActiveSelf;

    /// <summary>The terms until they are accepted, then the privacy policy.</summary>
    public void Init(eLANGUAGE_TYPE language)
    {
        foreach (var picture in TexWidgetList)
            Destroy(picture.GameObject);

        (LoadedTexList, TexWidgetList) = ([], []);
        var isAccepted = ApplicationManager.Instance.LocalInfo.IsAgreements;
        // The terms count from 00 and the policy from 01, so the ten tries reach UA_09 or PP_10.
        var (format, first) = isAccepted ? (PrivacyImage, 1) : (TermsImage, 0);
        var top = PnContents.Height / 2 - PnContents.ClipSoftness.Y;
        for (var index = first; index < first + MAX_AGREE_TEX_COUNT; index++)
        {
            var path = string.Format(
                CultureInfo.InvariantCulture,
                format,
                index.ToString("D2", CultureInfo.InvariantCulture)
            );
            if (FindPicture(path, language) is not { } texture)
                break;

            LoadedTexList.Add(texture);
            // Y grows upward, so heights are subtracted: from a top of 400, a picture 300 high
            // puts the next at 100.
            top -= Place(texture, top);
        }
    }

    /// <summary>The language's own picture, else the common one; a missing one ends the text, quietly.</summary>
    private static Texture2D? FindPicture(string path, eLANGUAGE_TYPE language) =>
        Load($"{path}_{language}") ?? Load(path);

    private static Texture2D? Load(string path) =>
        ResManager.Load<Texture2D>(
            eResourcePathCategoryTypes.LocalResource,
            path,
            isLocalLoad: true,
            isPrintError: false
        );

    private int Place(Texture2D texture, float top)
    {
        var picture = new GameObject(PictureName, PnContents.Transform).AddComponent<Picture>();
        // With this pivot, the local position set below is the picture's top edge.
        picture.Pivot = Pivot.Top;
        picture.Alpha = StartAlpha;
        picture.Texture = texture;
        picture.MakePixelPerfect();
        // Shrinks in proportion, in whole numbers: 2048 by 3000 becomes 1024 by 1500. The returned
        // height must be the shrunk one, or a gap would follow.
        if (picture.Width > WidestPicture)
            picture.SetDimensions(WidestPicture, picture.Height * WidestPicture / picture.Width);

        picture.Transform.LocalPosition = new(0, top, 0);
        picture.Alpha = 1;
        TexWidgetList.Add(picture);
        return picture.Height;
    }
}
