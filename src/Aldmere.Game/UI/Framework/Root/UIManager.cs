/*
 * Finds the interface's panels by name, brings in the title panel and the loading screen, and
 * keeps the layout in step with the screen's safe area. Update watches the safe area, and
 * LateUpdate handles the mouse press once the frame's Update calls are done. The panels are cached
 * from first use until OnDestroy, which also removes the blocking objects and empties the lists of
 * waiting bundles.
 */
namespace Aldmere;

/// <summary>The root of the interface: its panels and cameras, and the overlays that lie above every screen.</summary>
public partial class UIManager : MonoSingletonWithCreateDontDestroy<UIManager>
{
    private const string RootTemplate = "UI/UIManager";
    private const string TitlePanelTemplate = "Prefabs/UI/Title/TitlePanel";
    private const string LoadingTemplate = "Prefabs/UI/Loading/LoadingUIModule";

    [Bind]
    public Camera VellCamera1 = null!;

    [Bind]
    public Camera VellCamera2 = null!;

    [Bind]
    public Camera VellCamera3 = null!;

    /// <summary>Covers the whole screen while videos are being torn down.</summary>
    [Bind]
    public GameObject screenBlock = null!;

    public int shopWindowNum = 1;

    /// <summary>
    /// Filled by the properties below on first access. FindPanel's fallback, the root's own
    /// transform, is cached like a real panel, so a panel missing at first access is not searched
    /// for again until OnDestroy clears these fields.
    /// </summary>
    private Transform? panelVell0;
    private Transform? panelVell1;
    private Transform? panelVell2;
    private Transform? panelVell3;
    private GameObject? titlePanelObj;
    private Rect cachedSafeArea;
    /// <summary>
    /// True from the frame in which a safe area change is seen until the next Update applies it a
    /// second time.
    /// </summary>
    private bool hasReserved;

    /// <summary>The panel behind the screens.</summary>
    public Transform PanelVell0 => panelVell0 ??= FindPanel("Panel_Vell0");

    /// <summary>The panel of normal screens.</summary>
    public Transform PanelVell1 => panelVell1 ??= FindPanel("Panel_Vell1");

    /// <summary>The panel of popups.</summary>
    public Transform PanelVell2 => panelVell2 ??= FindPanel("Panel_Vell2");

    /// <summary>The top panel, of alerts, overlays and the loading screen.</summary>
    public Transform PanelVell3 => panelVell3 ??= FindPanel("Panel_Vell3");

    public LoadingUIModule? LoadingModule { get; private set; }

    /// <summary>Whether the object is a button whose event name contains one of the texts.</summary>
    public static bool ContainVButtonEventMsg(Transform? trans, params string?[] ps) =>
        trans.OrNull()?.GetComponent<VButton>() is { } button
        && Array.Exists(ps, part => !string.IsNullOrEmpty(part) && button.msg.Contains(part));

    /// <summary>
    /// A layer other than the two named goes to the panel of normal screens, even one that is no
    /// interface layer.
    /// </summary>
    public Transform FindRootPanel(int layer) =>
        layer switch
        {
            GameConf.layer_Ui3 => PanelVell3,
            GameConf.layer_Ui2 => PanelVell2,
            _ => PanelVell1,
        };

    /// <summary>
    /// The panel can arrive both as the return value and through the loaded callback, so
    /// AttachTitlePanel has to bear being run twice for one panel, and with null.
    /// </summary>
    public void ShowTitlePanel() => AttachTitlePanel(LoadBuiltIn(TitlePanelTemplate, AttachTitlePanel));

    /// <summary>Shows the loading screen. When its template fails to load, the previous one stays.</summary>
    public LoadingUIModule? CreateLoadingUIModule(ContentType type)
    {
        // A template that loads but has no LoadingUIModule on it counts as a failure too.
        if (LoadBuiltIn(LoadingTemplate)?.GetComponent<LoadingUIModule>() is not { } module)
            return LoadingModule;

        LoadingModule = module;
        GameUtility.AddChild(module.Transform, PanelVell3);
        module.Init(type, false);
        return module;
    }

    public void RemoveLoadingUIModule()
    {
        if (LoadingModule != null)
            ResManager.Destroy(LoadingModule.GameObject);

        // Cleared whether or not there was an object to destroy, so a repeated call does nothing.
        LoadingModule = null;
    }

    internal static GameObject? InstantiateRoot() =>
        ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.LocalResource,
            RootTemplate,
            isLocalLoad: true,
            isManaged: false
        );

    protected override void Awake()
    {
        base.Awake();
        // Without a UIRoot on the same object the set-up below is left out: no resolution manager
        // is added and the name stays as it was.
        if (GetComponent<UIRoot>() == null)
            return;

        GameObject.GetOrAddComponent<UIResolutionMng>();
        Name = SingletonObjects.CreatedName(typeof(UIManager));
        GameUtility.SetActive(go_NotiPopup, false);
    }

    protected override void Start()
    {
        // Zero means not yet set, so a value from earlier is kept. With a configured size of 1280
        // by 720, say, a screen of aspect 2 would give 2 * 720 / 1280 = 1.125; above 1 the screen
        // is wider in shape than the configured one.
        if (GameConf.ScreenResizing == 0)
            GameConf.ScreenResizing = Screen.Aspect * GameConf.ScreenHeight / GameConf.ScreenWidth;
    }

    protected override void Update() => FollowSafeArea();

    protected override void LateUpdate() => UpdateMouseInput();

    protected override void OnDestroy()
    {
        // The properties search again only when these are null, so they must not keep transforms
        // of a destroyed hierarchy.
        panelVell0 = panelVell1 = panelVell2 = panelVell3 = null;
        base.OnDestroy();
        DestroyNetworkBlockObject();
        DestroyUIBlockObject();
        AssetBundleLoadWaitingUIDic.Clear();
        AssetBundleLoadWaitingOfOtherUIDic.Clear();
    }

    private static GameObject? LoadBuiltIn(string path, Action<GameObject>? loaded = null) =>
        ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.LocalResource,
            path,
            isLocalLoad: true,
            isManaged: true,
            loaded
        );

    private Transform FindPanel(string name)
    {
        if (GameUtility.FindChild(Transform, name) is { } panel)
            return panel;

        // The root stands in for the missing panel, so callers never get null and can still attach
        // their children.
        Faults.Report(FaultKind.UnboundField, $"{RootTemplate}: {name}");
        return Transform;
    }

    private void AttachTitlePanel(GameObject? panel)
    {
        titlePanelObj = panel;
        GameUtility.SetInstancingObject(titlePanelObj, VellCamera1.Transform);
    }

    // A change is applied when it is seen, and again a frame later, when the anchors have settled.
    private void FollowSafeArea()
    {
        // This stands before the comparison so that the second pass falls in a later frame. A
        // change seen in frame 10 sets the resolution there; frame 11 sets it again and only then
        // sends the event. A further change in frame 11 reserves another pass for frame 12.
        if (hasReserved)
        {
            hasReserved = false;
            GetComponent<UIResolutionMng>()?.SetResolution();
            UIStateManager.SendEventMessage("OnSafeAreaChanged");
        }

        if (Screen.SafeArea == cachedSafeArea)
            return;

        // The cached value starts as an empty rectangle, so the first Update with a real safe area
        // counts as a change and lays out the interface.
        cachedSafeArea = Screen.SafeArea;
        hasReserved = true;
        GetComponent<UIResolutionMng>()?.SetResolution();
        foreach (var anchor in GetComponentsInChildren<Anchor>(includeInactive: true))
            anchor.Enabled = true;
    }
}
