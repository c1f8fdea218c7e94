namespace Aldmere;

/// <summary>
/// The class preview over the screen that opens it: every class of the four lines with its hero and skills. Its
/// heroes are made once a class and kept while the preview lives; the one on show is hidden when another is chosen.
/// </summary>
public sealed class PreviewState : UISubState_Base
{
    public const string Template = "Prefabs/UI/Title/CharacterPreview";
    private const string StageName = "ClassPreviewStage";

    public GameObject? stateObj { get; private set; }

    public CharacterPreviewManager? characterPreviewManager { get; private set; }

    public Dictionary<eREQUIREMENT_CLASS, GameObject?> classDictionary { get; } = [];

    public GameObject? selectedUnit { get; private set; }

    /// <summary>Where in the scene the heroes stand: the opener's own hero place, given as the one parameter.</summary>
    public Vector3 Stage { get; private set; }

    private GameObject? stageObj;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Stage = stateParams is [Vector3 stage, ..] ? stage : Vector3.Zero;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (stateObj == null)
            CreateView();

        GameUtility.SetActive(stateObj, true);
    }

    public override void OnExit()
    {
        CharacterPreviewManager.StopAndDestroyEffect();
        foreach (var heroClass in classDictionary.Keys)
            GameUnitManager.Instance.Remove(CharacterPreviewManager.PreviewUnitId(heroClass));

        ResManager.Destroy(stateObj);
        GameObject.Destroy(stageObj);
        stateObj = null;
        stageObj = null;
        base.OnExit();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case CharacterPreviewManager.SelectClassEvent:
                SelectClass(msg.Param<eREQUIREMENT_CLASS>(0));
                break;
            case "ClosePreview":
                Remove();
                break;
        }
    }

    private void CreateView()
    {
        stateObj = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.LocalResource,
            Template,
            isLocalLoad: true,
            isManaged: true
        );
        GameUtility.SetInstancingObject(stateObj, UIManager.Instance.PanelVell3);
        characterPreviewManager = stateObj?.GetComponentInChildren<CharacterPreviewManager>();
        if (characterPreviewManager is not { } manager)
            return;

        stageObj = new GameObject(StageName);
        stageObj.Transform.Position = Stage;
        manager.unitParent = stageObj;
        manager.SelectCharacterTitle((eREQUIREMENT_CLASS)1);
        manager.Init();
        manager.lbl_PassiveSkillPreview?.Text = CharacterPreviewManager.PassiveCaptionText.ToText();
        SelectClass(CharacterPreviewManager.setDefaultClass());
    }

    private void SelectClass(eREQUIREMENT_CLASS heroClass)
    {
        if (characterPreviewManager is not { } manager)
            return;

        CharacterPreviewManager.StopAndDestroyEffect();
        manager.SelectCharacterTitle(CharacterPreviewManager.CharacterJobReturnTitleJob(heroClass));
        manager.Init();
        GameUtility.SetActive(selectedUnit, false);
        selectedUnit = CreateClass(manager, heroClass);
        manager.SelectClass(heroClass);
        GameUtility.SetActive(selectedUnit, true);
    }

    private GameObject? CreateClass(CharacterPreviewManager manager, eREQUIREMENT_CLASS heroClass)
    {
        if (classDictionary.TryGetValue(heroClass, out var made))
            return made;

        manager.setCam();
        var created = manager.createrUnitObject(heroClass);
        classDictionary[heroClass] = created;
        return created;
    }
}
