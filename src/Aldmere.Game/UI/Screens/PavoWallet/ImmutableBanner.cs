/*
 * Shows a downloaded banner that opens a web page. Start runs Init, which reads the address and
 * either hides the object or blanks the lines and asks for the picture. The lines and the click
 * come only in the picture's callback, through EnableOthers.
 */
namespace Aldmere;

/// <summary>The banner to the partner's page: hidden without an address, else its picture, two lines and the link.</summary>
public sealed class ImmutableBanner : Behaviour
{
    private const int UrlSeq = 200;
    private const int LinesText = 100101054;
    private const string Picture = "banner/immutableBanner.png";
    private const int LeastUrl = 2;

    [Bind]
    public Picture? tex_banner;

    [Bind]
    public Label? lbl_first;

    [Bind]
    public Label? lbl_second;

    [Bind]
    public VButton? btn_banner;

    public string url { get; private set; } = "";

    protected override void Start()
    {
        base.Start();
        Init();
    }

    public void Init()
    {
        url = BasisType.Urls.GetString(UrlSeq);
        // An address that is empty or a single character counts as none.
        if (url.Length < LeastUrl)
        {
            GameObject.SetActive(false);
            return;
        }

        DisableOthers();
        InitTexture();
    }

    public void InitTexture()
    {
        var address = TitleManager.PatchUrl + Picture;
        WWWTextureManager.Instance.GetTexture(
            address,
            picture =>
            {
                // The picture arrives later, when the widget may be gone, or it may not arrive at
                // all. The lines then stay blank and the button gets no callback.
                if (tex_banner == null || picture == null)
                    return;

                tex_banner.Texture = picture;
                tex_banner.SetDimensions(picture.Width, picture.Height);
                EnableOthers();
            }
        );
    }

    public void DisableOthers()
    {
        lbl_first?.Text = "";
        lbl_second?.Text = "";
    }

    public void EnableOthers()
    {
        var lines = LinesText.ToText().Split('\n');
        // A text that does not split into exactly two lines leaves both labels blank, but the
        // button still works.
        if (lines.Length == 2)
        {
            lbl_first?.Text = lines[0];
            lbl_second?.Text = lines[1];
        }

        btn_banner?.SetCallback(OnClickBanner);
    }

    public void OnClickBanner()
    {
        PushMessagingManager.Instance.RequestEventTracking(eAnalytics3.A_OPEN_IMMUTABLE_PAGE_RIGHT_BANNER);
        LoginManager.Instance.ShowWebView(url);
    }
}
