/*
 * Loads the permission window, fits it to the screen and hands it the step that comes next.
 * OnCreateObject must run before the manager is entered, as it is what fills PermissionMng.
 */
namespace Aldmere;

/// <summary>The last step of the start-up: asks for the permissions the game needs, then lets the logo go on.</summary>
public sealed class PermissionState : HeldViewState
{
    private const string Template = "UI/PermissionManager";
    private const float WideRatio = 16 / 9f;

    public PermissionManager? PermissionMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        OnCreateObject();
        // LogoScene.Instance is looked up when the callback runs, not when it is made, so a scene
        // that is gone by then is skipped.
        PermissionMng?.OnEnter(() => LogoScene.Instance?.OnCompletePermission(), regionCode: 0);
    }

    public override void OnExit()
    {
        base.OnExit();
        PermissionMng = null;
    }

    public void OnCreateObject()
    {
        if (StateObj != null)
            return;

        StateObj = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.LocalResource,
            Template,
            isLocalLoad: true,
            isManaged: true
        );
        if (StateObj == null)
            return;

        GameUtility.AddChild(StateObj.Transform, GetParam<Transform>(0));
        // Screens narrower than 16:9 shrink the window in proportion: 4:3 gives a scale of 0.75.
        // Wider ones keep it as it is.
        if (Screen.Aspect < WideRatio)
            StateObj.Transform.LocalScale = new(Screen.Aspect / WideRatio);

        PermissionMng = StateObj.GetComponent<PermissionManager>();
    }
}
