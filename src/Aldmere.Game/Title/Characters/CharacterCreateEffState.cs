namespace Aldmere;

/// <summary>The light and the welcome that follow a hero's creation.</summary>
public sealed class CharacterCreateEffState : UISubState_Base
{
    public const string Template = "/CreatePlayer/CharacterCreateEff";

    public GameObject? StateObj { get; private set; }

    public CharacterCreateEffManager? Mng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
        {
            StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template, false, true);
            GameUtility.SetInstancingObject(StateObj, UIManager.Instance.PanelVell3);
            Mng = StateObj?.GetComponentInChildren<CharacterCreateEffManager>();
        }

        Mng?.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        ResManager.Destroy(StateObj);
        StateObj = null;
        Mng = null;
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(StateObj, true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        RemoveAllPopup();
        GameUtility.SetActive(StateObj, false);
    }
}
