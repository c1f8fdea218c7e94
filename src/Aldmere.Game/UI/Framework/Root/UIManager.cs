namespace Aldmere;

/// <summary>The root of the interface.</summary>
public partial class UIManager : MonoSingletonWithCreateDontDestroy<UIManager>
{
    internal static GameObject? InstantiateRoot() =>
        ResManager.LoadAndInstantiate("LocalResource", "UI/UIManager", isLocalLoad: true, isManaged: false);
}
