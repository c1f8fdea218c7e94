namespace Aldmere;

/// <summary>The choice of a class group, that is of a camp, for an account without heroes or on the back key.</summary>
public sealed class CharacterGroupSelectState : UISubState_Base
{
    public const string Template = "Prefabs/UI/Title/CharacterGroupSelect";

    public GameObject? StateObj { get; private set; }

    public CharacterGroupSelectManager? Mng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
        {
            StateObj = ResManager.LoadAndInstantiate(
                eResourcePathCategoryTypes.LocalResource,
                Template,
                isLocalLoad: true,
                isManaged: true
            );
            GameUtility.SetInstancingObject(StateObj, UIManager.Instance.PanelVell3);
            Mng = StateObj?.GetComponentInChildren<CharacterGroupSelectManager>();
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
