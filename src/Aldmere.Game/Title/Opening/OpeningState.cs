/*
 * Loads the opening prefab when entered and hides what lies behind it, the three panels and the
 * main camera. OpeningReel sends EndOpening when its last cut ends or the player skips, and the
 * state then removes itself. OnExit undoes these changes and clears the references.
 */
namespace Aldmere;

/// <summary>Replays the opening from the options, over everything else, and gives the town back its music after.</summary>
public sealed class OpeningState : UISubState_Base
{
    private const string Template = "Prefabs/UI/Title/OpeningMain";

    public OpeningMain? Opening { get; private set; }

    public GameObject? OpeningObj { get; private set; }

    public Camera? MainCamera { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        CreateObejct();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "EndOpening")
            Remove();
    }

    public override void OnExit()
    {
        if (MainCamera != null)
            MainCamera.Enabled = true;

        ShowPanels(true);
        SoundManager.Instance.PlayAsyncBGM(BasisType.TownBgSound.GetInt());
        ResManager.Destroy(OpeningObj);
        (OpeningObj, Opening, MainCamera) = (null, null, null);
        base.OnExit();
    }

    public void CreateObejct()
    {
        // Loads only when no opening is held; the clearing in OnExit makes the next entry load
        // afresh.
        OpeningObj ??= ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.LocalResource,
            Template,
            isLocalLoad: true,
            isManaged: true
        );
        // Without the prefab nothing is hidden, so the screen behind stays in view.
        if (OpeningObj == null)
            return;

        Opening = OpeningObj.GetComponentInChildren<OpeningMain>();
        ShowPanels(false);
        // Kept so that OnExit turns on the same camera that is turned off here.
        MainCamera = Camera.Main;
        if (MainCamera != null)
            MainCamera.Enabled = false;
    }

    private static void ShowPanels(bool isShown)
    {
        var root = UIManager.Instance;
        foreach (var panel in new[] { root.PanelVell1, root.PanelVell2, root.PanelVell3 })
            panel.GameObject.SetActive(isShown);
    }
}
