namespace Aldmere;

/// <summary>The guide's view: a title, the picture for the player's language and the button that closes it.</summary>
public sealed class AutoBattleGuidePopup : Behaviour
{
    private const int TitleText = 100200100;
    private const int ConfirmText = 2188;
    private const int KoreanPicture = 1;
    private const int OtherPicture = 0;

    [Bind]
    public Label? title;

    [Bind]
    public Picture?[] guideImages = [];

    [Bind]
    public VButton? confirm;

    [Bind]
    public Widget? widget_tuto_GuideBg;

    [Bind]
    public Sprite? btn_tuto_GuideConfirm;

    /// <summary>The guide's page; setting it shows the picture again.</summary>
    public int currentGuideIndex
    {
        get;
        set
        {
            field = value;
            SetGuideImage(value);
        }
    } = -1;

    protected override void Awake()
    {
        base.Awake();
        title?.Text = TitleText.ToText();
        confirm?.SetLabelText(ConfirmText);
        confirm?.SetCallback(() => UIStateManager.SendSafeSelfRemoveMessage(this));
    }

    public void Init() => currentGuideIndex = 0;

    /// <summary>Shows the picture of the player's language; the page number only asks for the refresh.</summary>
    public void SetGuideImage(int index)
    {
        var language = ApplicationManager.Instance.LocalInfo.GetLanguage(needsLocalization: true);
        var shown = language == eLANGUAGE_TYPE.ko ? KoreanPicture : OtherPicture;
        for (var position = 0; position < guideImages.Length; position++)
            GameUtility.SetActive(guideImages[position], position == shown);
    }
}
