namespace Aldmere;

/// <summary>The short effect of a rise in grade, over the grade-up popup: the new grade's groups and daily points.</summary>
public sealed class KnightsGreadUpEffState : UISubState_Base
{
    public const string Template = "/Town/Knights/KnightsGreadUpEff";

    public GameObject? StateObj { get; private set; }

    public KnightsGreadUpEffManager? Mng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj is not null)
            return;

        Mng = CreateUI<KnightsGreadUpEffManager>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        StateObj = Mng?.GameObject;
        Mng?.Init();
    }

    public override void OnInactive()
    {
        RemoveAllPopup();
        base.OnInactive();
    }

    public override void OnExit()
    {
        base.OnExit();
        StateObj = null;
        Mng = null;
    }
}
