namespace Aldmere;

/// <summary>Where the id of the partner point service is typed, to link it to the game account.</summary>
public sealed class PavoLinkPopup : Behaviour
{
    private const int PlaceholderText = 10153;
    private const int FindIdPageRow = 40;

    [Bind]
    public GameObject? LinkBtnDim;

    [Bind]
    public InputField? inputUid;

    public string uid { get; private set; } = "";

    protected override void Awake()
    {
        base.Awake();
        inputUid?.Placeholder = PlaceholderText.ToText(eSTRING_TYPE.UI);
        OnValueChangeUID();
    }

    public void OnValueChangeUID() => GameUtility.SetActive(LinkBtnDim, string.IsNullOrEmpty(inputUid?.Value));

    public void OnCheckPavoUID() => Platform.Browser.OpenPage(BasisType.Urls.GetString(FindIdPageRow));

    public void OnLinkPavoToken()
    {
        uid = inputUid?.Value ?? "";
        NetworkManager.Instance.RequestPavoAccountLink(uid).WrapNetworkErrors();
    }
}

/// <summary>Shows the linked partner id and removes the link.</summary>
public sealed class PavoUnlinkPopup : Behaviour
{
    [Bind]
    public Label? lbl_uid;

    protected override void OnEnable()
    {
        base.OnEnable();
        lbl_uid?.Text = VData.Instance.UserData.PavoUID;
    }

    public void OnUnlinkPavoToken() => NetworkManager.Instance.RequestPavoAccountUnLink().WrapNetworkErrors();
}
