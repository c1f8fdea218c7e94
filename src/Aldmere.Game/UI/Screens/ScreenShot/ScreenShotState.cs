namespace Aldmere;

/// <summary>The town's photo mode: the town's interface steps aside for a zoom slider and a capture button.</summary>
public sealed class ScreenShotState : UISubState_Base
{
    public const string Template = "/Town/ScreenShot/ScreenShot_Panal";

    public GameObject? ScreenShotStateObj => UIObj;

    public ScreenShotManager? ScreenShotMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        ScreenShotMng = CreateUI<ScreenShotManager>(Template, UIManager.Instance.PanelVell2);
        ScreenShotMng?.Init();
    }

    public override void OnExit()
    {
        if (ScreenShotMng is { } manager)
        {
            manager.MainCamera?.SetCamera(true, DungeonType.None);
            ShowTownInterface(true);
        }

        base.OnExit();
        ScreenShotMng = null;
        if (TownSubManager.IsValid())
            EmotionManager.Instance.ChangePopup(TownSubManager.Instance.GoEmoticonPopup);
    }

    /// <summary>The town's main panel, with its top bar and buttons, that photo mode hides.</summary>
    public static void ShowTownInterface(bool isShown)
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.GameObject.SetActive(isShown);
    }
}
