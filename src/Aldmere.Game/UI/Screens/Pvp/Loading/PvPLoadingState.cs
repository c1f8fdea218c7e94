namespace Aldmere;

/// <summary>
/// The loading screen of a match: over the usual bar, the player's hero and the opponent stand side by side with
/// their plates, or both teams are listed as cards.
/// </summary>
public sealed class PvPLoadingState : LoadingState
{
    private const string TemplateFormat = "Town/PvP/Loading/{0}";
    private const string DuelTemplate = "PvPIndivLoadingPanel";
    private const string TeamTemplate = "PvPTeamLoadingPanel";

    public PvPLoadingPanel? PanelMng { get; private set; }

    public GameObject? PvPLoadingObj { get; private set; }

    private static bool IsTeamMatch => VData.Instance.PvP.Mode == ePVP_MODE_TYPE.TEAM_GAME;

    /// <summary>The content is always a match's, whatever the caller gave first.</summary>
    public override void SetParams(params object?[]? stateParams)
    {
        object?[] given = stateParams ?? [];
        object?[] withContent = given is [ControlType, .. var rest]
            ? [ContentType.PvP, .. rest]
            : [ContentType.PvP, .. given];
        base.SetParams(withContent);
    }

    public override void CreateLoadingObj()
    {
        base.CreateLoadingObj();
        if (PvPLoadingObj == null)
        {
            if (IsTeamMatch && UIStateManager.Instance.GetCurState()?.GetType() == typeof(TownUI_Running))
                UIStateManager.SendEventMessage("CharacterCameraOff");

            var template = string.Format(TemplateFormat, IsTeamMatch ? TeamTemplate : DuelTemplate);
            PvPLoadingObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, template);
            if (PvPLoadingObj == null)
                return;

            GameUtility.SetInstancingObject(PvPLoadingObj, UIManager.Instance.PanelVell2);
            PanelMng = PvPLoadingObj.GetComponent<PvPLoadingPanel>();
            TargetRatio = 0;
        }

        PanelMng?.Init(VData.Instance.PvP.Mode);
    }

    public override void OnExit()
    {
        base.OnExit();
        PanelMng?.RemoveUnits();
        ResManager.Destroy(PvPLoadingObj);
        PvPLoadingObj = null;
        PanelMng = null;
    }
}
