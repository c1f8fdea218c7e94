/*
 * Loads one help picture for the current language and fits the scrolling view to it. The picture
 * may come as the load's return value or through its callback, and both ways end in Show, which
 * ignores null. The state creates the view on entering and drops its reference on exit.
 */
namespace Aldmere;

/// <summary>The town pets' help: one picture in a scrolling view; a picture that does not come is asked for once more.</summary>
public sealed class LobbyEventHelp : UIBase
{
    private const string PicturePath = "Popup/help_lobbyevent_001_";
    private const string PictureExtension = ".png";

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public Picture? TexHelp;

    public void Init()
    {
        // A picture that is already set ends the work here, so a repeated Init loads nothing.
        if (TexHelp == null || TexHelp.Texture != null)
            return;

        var path = PicturePath + LanguageUtility.GetLocalizedCodename() + PictureExtension;
        Show(
            Load(
                path,
                texture =>
                {
                    // Only the first request's callback asks again; the second's merely shows what
                    // it gets, so a second miss ends the attempts.
                    if (texture != null)
                        Show(texture);
                    else
                        Show(Load(path, again => Show(again)));
                }
            )
        );
    }

    private static Texture2D? Load(string path, Action<Texture2D?> arrived) =>
        ResManager.Load<Texture2D>(eResourcePathCategoryTypes.Image, path, loadCallBack: arrived);

    private void Show(Texture2D? texture)
    {
        if (texture == null || TexHelp == null)
            return;

        TexHelp.Texture = texture;
        WidgetUtility.ResetWrapContent(ScrollView, null);
    }
}

/// <summary>The town pets' help over their page.</summary>
public sealed class LobbyEventHelpState : HeldViewState
{
    public const string Template = "/Town/Event/LobbyEventHelp";

    public LobbyEventHelp? HelpPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        HelpPopup ??= CreateUI<LobbyEventHelp>(Template, UIManager.Instance.PanelVell3);
        HelpPopup?.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        HelpPopup = null;
    }
}
