/*
 * Loads the battle HUD and then the repeat-play frame asynchronously, each callback instantiating
 * its template, and holds both until the popup exits. The HUD's callback requests the frame, so
 * the two arrive in that order and either may still be null when an event comes in.
 * DungeonUI_Running creates this popup, hides or shows the HUD through it and permits its closing.
 * The back key travels the other way: it is checked here, then sent as a message that
 * DungeonUI_Running turns into a pause.
 */
namespace Aldmere;

/// <summary>
/// The first popup of a running battle, under every other one: it loads and owns the HUD panel and the repeat-play
/// frame, hides and shows them, and turns the back key into a pause. After a victory the result screen takes both.
/// </summary>
public partial class DungeonUI_Running_Basic : UISubState_Base
{
    /// <summary>
    /// Also listed among the battle's preloaded screens; RequestLoad adds the template suffix, so
    /// neither path carries it.
    /// </summary>
    public const string PanelTemplate = "/Dungeon/DungeonPanel";
    public const string AutoPlayFrameTemplate = "Dungeon/Windows/DungeonAutoPlayFrame";

    private const int BackKeySound = 141;
    private const float BackKeyVolume = 0.8f;
    private const string UICategory = nameof(eResourcePathCategoryTypes.UI);

    public GameObject? GameMainUIObj { get; private set; }

    public GameObject? AutoPlayObj { get; private set; }

    public DungeonAutoPlayFrame? AutoPlayFrame { get; private set; }

    /// <summary>Set at a victory: leaving then only hides the views, which the result screen has taken over.</summary>
    public bool IsWaitDeleteUIObj { get; set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // Refuses closing until DungeonUI_Running.OnCloseBasicPopup allows it, which keeps the
        // HUD's host in place when other popups are cleared.
        SetPossibleClose(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (GameMainUIObj == null)
            RequestLoad(PanelTemplate, OnCompletedLoad);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (IsWaitDeleteUIObj)
        {
            // Returns with the references kept and nothing destroyed, since the result screen
            // still uses these objects.
            SetEnableBasicUI(false);
            return;
        }

        if (GameMainUIObj != null)
            ResManager.Destroy(GameMainUIObj);

        GameMainUIObj = null;
        if (AutoPlayFrame != null)
            ResManager.Destroy(AutoPlayObj);

        AutoPlayObj = null;
        AutoPlayFrame = null;
    }

    public void OnCompletedLoad(EngineObject? loaded, object?[] parameters)
    {
        if (loaded is GameObject template)
        {
            // Made under its panel, so that the HUD, waking, puts its controls beside itself.
            GameMainUIObj = EngineObject.Instantiate(template, UIManager.Instance.PanelVell1);
            GameUtility.SetInstancingObject(GameMainUIObj, UIManager.Instance.PanelVell1);
        }

        // Runs even when the HUD's template failed to load, so the frame does not depend on it; an
        // existing frame is not requested twice.
        if (AutoPlayObj == null)
            RequestLoad(AutoPlayFrameTemplate, OnCompletedAutoPlayFrameLoad);
    }

    public void OnCompletedAutoPlayFrameLoad(EngineObject? loaded, object?[] parameters)
    {
        if (loaded is not GameObject template)
            return;

        // Hangs under a different panel from the HUD, so deactivating GameMainUIObj does not touch
        // the frame.
        AutoPlayObj = EngineObject.Instantiate(template, UIManager.Instance.PanelVell2);
        GameUtility.SetInstancingObject(AutoPlayObj, UIManager.Instance.PanelVell2);
        AutoPlayFrame = AutoPlayObj.GetComponent<DungeonAutoPlayFrame>();
        AutoPlayFrame?.Init();
        // The result screen reaches the frame through GameUIManager, not through this popup.
        if (GameUIManager.IsValid())
            GameUIManager.Instance.AutoPlayFrame = AutoPlayFrame;
    }

    /// <summary>
    /// The two directions differ: hiding also closes the frame's inventory view, while showing only
    /// reactivates the HUD and does not reopen that view.
    /// </summary>
    public virtual void SetEnableBasicUI(bool isEnable)
    {
        GameUtility.SetActive(GameMainUIObj, isEnable);
        if (!isEnable)
            AutoPlayFrame?.OnClickInvenClose();
    }

    public void OpenAutoPlayEndPopup(string text) => AutoPlayFrame?.OpenEndPopup(text);

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "SetDungeonPanelEnable":
                SetEnableBasicUI(msg.Param<bool>(0));
                break;
            // In the opening dungeon the guard fails, no other case matches, and the message is
            // ignored.
            case "AutoPlayStart" when !DungeonManager.IsDungeon(DungeonType.Opening):
                AutoPlayFrame?.OnClickAutoPlay();
                break;
            case "AutoPlayFrameRefresh":
                AutoPlayFrame?.Init();
                break;
            case "AutoPlayEnd":
                OpenAutoPlayEndPopup(msg.Param<string>(0) ?? "");
                break;
            case "NotiChargeActionPoint":
                AutoPlayFrame?.SetActionPoint();
                break;
        }
    }

    /// <summary>The back key pauses a fight while the hero lives; the knights' raid pauses always.</summary>
    public override void OnBlockClosePopup()
    {
        base.OnBlockClosePopup();
        // Acts only while this is the parent's current popup and loading is complete; with another
        // popup on top, the key does nothing here.
        if (Parent?.Popup != this || !GameStateManager.IsValid() || !GameStateManager.Instance.IsCompletedLoading())
            return;

        // Comes before the hero check, so a fallen or missing hero does not stop the raid's pause.
        if (UIStateManager.Instance.GetCurState() is KnightsRaidUI_Running)
        {
            Pause();
            return;
        }

        // Without a live avatar that has a Status, the key has no effect.
        if (GameUnitManager.LiveAvatar is { Status: not null } hero)
        {
            if (hero.IsDied())
                return;

            Pause();
            AutoPlayFrame?.OnClickInvenClose();
        }
    }

    /// <summary>
    /// Only asks for a pause: DungeonUI_Running may stop a cut scene instead or refuse, and the
    /// sound has played by then either way.
    /// </summary>
    private static void Pause()
    {
        SoundManager.Instance.PlaySFX(BackKeySound, BackKeyVolume);
        UIStateManager.SendEventMessage("OnClickPauseButton");
    }

    /// <summary>
    /// Returns before the asset is there; the callback receives it later and must check its type,
    /// as a load may yield no GameObject.
    /// </summary>
    private void RequestLoad(string template, OnCompletedAsyncLoad callback) =>
        AsyncLoadManager.Instance.ReqLoadAsync(
            UICategory,
            template + ResManager.TemplateSuffix,
            typeof(GameObject),
            this,
            callback
        );
}
