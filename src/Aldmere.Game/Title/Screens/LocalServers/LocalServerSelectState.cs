/*
 * Loads the popup on entry, hangs it under the transform passed as parameter 0 and fills it from
 * LocalServerManager's dictionary, which must be loaded before this state is entered. A pressed
 * button reports straight to LogoScene, not to this state.
 */
namespace Aldmere;

/// <summary>A development network's servers, of which the developer picks one before the start-up goes on.</summary>
public sealed class LocalServerSelectState : UISubState_Base
{
    public const string Template = "UI/LocalServerSelectPopup_standalone";

    public LocalServerSelectPopup? PopupMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (UIObj != null)
            return;

        UIObj = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.LocalResource,
            Template,
            isLocalLoad: true,
            isManaged: true
        );
        GameUtility.AddChild(UIObj.OrNull()?.Transform, GetParam<Transform>(0));
        PopupMng = UIObj.OrNull()?.GetComponent<LocalServerSelectPopup>();
        PopupMng?.Init(LocalServerManager.Instance.ServerDataDic);
    }

    public override void OnExit()
    {
        // Clearing both references lets the next OnEnter pass its null test and build a fresh
        // popup.
        ResManager.Destroy(UIObj);
        (UIObj, PopupMng) = (null, null);
        base.OnExit();
    }
}
