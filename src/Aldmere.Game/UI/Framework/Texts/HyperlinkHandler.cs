namespace Aldmere;

/// <summary>Opens the link that is clicked in its label. The browser takes web addresses only.</summary>
public class HyperlinkHandler : Behaviour, IClickHandler
{
    private Label? label;

    public void OnClick()
    {
        if (label?.GetUrlAtPosition(UICamera.LastWorldPosition) is not { Length: > 0 } url)
            return;

        PushMessagingManager.Instance.RequestEventTracking(eAnalytics3.A_OPEN_IMMUTABLE_PAGE_TOP_ANNOUNCEMENT);
        Platform.Browser.OpenPage(url);
    }

    protected override void Start() => label = GetComponent<Label>();
}
