/*
 * Adds a panel of fighter cards to the loading screen that the base class builds. The panel is
 * created once, refilled whenever CreateLoadingObj runs again, and destroyed on exit.
 */
namespace Aldmere;

/// <summary>The scuffle's loading: over the usual bar, the fighters of the match.</summary>
public sealed class ScufflesLoadingState : LoadingState
{
    public const string Template = "Town/Scuffles/Loading/ScufflesLoadingPanel";

    public ScufflesLoadingPanel? PanelMng { get; private set; }

    public GameObject? ScufflesLoadingObj { get; private set; }

    /// <summary>
    /// The content type goes in front, so the caller's first parameter reaches the base class at
    /// index 1; null counts as no parameters.
    /// </summary>
    public override void SetParams(params object?[]? stateParams) =>
        base.SetParams([ContentType.Scuffle, .. stateParams ?? []]);

    public override void CreateLoadingObj()
    {
        base.CreateLoadingObj();
        if (ScufflesLoadingObj == null)
        {
            ScufflesLoadingObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template);
            // If the panel can't be loaded, the base class's loading objects remain and no cards
            // are filled.
            if (ScufflesLoadingObj == null)
                return;

            GameUtility.SetInstancingObject(ScufflesLoadingObj, UIManager.Instance.PanelVell2);
            PanelMng = ScufflesLoadingObj.GetComponent<ScufflesLoadingPanel>();
            TargetRatio = 0;
        }

        PanelMng?.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        ResManager.Destroy(ScufflesLoadingObj);
        ScufflesLoadingObj = null;
        PanelMng = null;
    }
}
