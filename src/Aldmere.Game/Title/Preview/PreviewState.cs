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

    /// <summary>Where the heroes stand: far behind whatever the scene's own camera looks at, seen by the preview's.</summary>
    private static readonly Vector3 Stage = new(0, 0, -200);

    private GameObject? stageObj;

    /// <summary>The stage that the preview brought, over a screen that had none behind it.</summary>
    private GameObject? ownStage;

    public override void OnEnter()
    {
        base.OnEnter();
        if (stateObj == null)
        {
            LoadPreviewTables();
            CreateView();
        }

        GameUtility.SetActive(stateObj, true);
    }

    public override void OnExit()
    {
        CharacterPreviewManager.StopAndDestroyEffect();
        foreach (var heroClass in classDictionary.Keys)
            GameUnitManager.Instance.Remove(CharacterPreviewManager.PreviewUnitId(heroClass));

        ResManager.Destroy(stateObj);
        GameObject.Destroy(stageObj);
        RemoveOwnStage();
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

    /// <summary>The skills that the heroes play, from the built-in copies while no table has been downloaded yet.</summary>
    private static void LoadPreviewTables()
    {
        SkillActiveDataManager.Instance.PreviewLoadData();
        SkillWeaponGroupDataManager.Instance.PreviewLoadData();
        AniDataDataManager.Instance.PreviewLoadData();
        SkillGroupDataManager.Instance.PreviewLoadData();
        SkillHitDataDataManager.Instance.PreviewLoadData();
        SoundInfoDataManager.Instance.PreviewLoadData();
        FxInfoDataManager.Instance.PreviewLoadData();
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

        PutStageBehind(manager);
        stageObj = new GameObject(StageName) { Layer = GameConf.layer_Player };
        stageObj.Transform.Position = Stage;
        manager.unitParent = stageObj;
        manager.CreateCamera();
        manager.SelectCharacterTitle((eREQUIREMENT_CLASS)1);
        manager.Init();
        manager.lbl_PassiveSkillPreview?.Text = CharacterPreviewManager.PassiveCaptionText.ToText();
        SelectClass(CharacterPreviewManager.setDefaultClass());
    }

    // The character screen draws its stage behind the preview; the opening has none, and its logo and loading bar
    // would show between the panels, so the preview brings the same stage until it closes.
    private void PutStageBehind(CharacterPreviewManager manager)
    {
        if (StageFraming.Backdrop != null)
            return;

        ownStage = manager.Stage;
        GameUtility.SetActive(ownStage, true);
        StageFraming.PutBehindScreens(ownStage);
    }

    private void RemoveOwnStage()
    {
        if (ownStage == null)
            return;

        StageFraming.Backdrop = null;
        GameObject.Destroy(ownStage);
        ownStage = null;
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
