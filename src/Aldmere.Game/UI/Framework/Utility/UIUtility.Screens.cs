namespace Aldmere;

// Questions about the screens that are open, and a watch over the selection.
public static partial class UIUtility
{
    /// <summary>Whether the town is the current screen, and an active popup of the type is open in it.</summary>
    public static bool IsTownSubState(Type type) =>
        UIStateManager.IsValid()
        && UIStateManager.Instance.GetCurState() is TownUI_Running town
        && town.TownMainState?.FindPopup(type) is { IsActive: true };

    public static bool IsTownSubState(Type?[] types) => types.Any(type => type is not null && IsTownSubState(type));

    /// <summary>The UI root's panel of a layer: screens, popups or the top; none for any other layer.</summary>
    public static Transform? GetRootUIPanel(int layer)
    {
        if (!UIManager.IsValid())
            return null;

        return layer switch
        {
            GameConf.layer_Ui1 => UIManager.Instance.PanelVell1,
            GameConf.layer_Ui2 => UIManager.Instance.PanelVell2,
            GameConf.layer_Ui3 => UIManager.Instance.PanelVell3,
            _ => null,
        };
    }

    /// <summary>Calls back once when the object is no longer the selected one, unless it goes away first.</summary>
    public static void CheckingUnselected(GameObject? target, Action? callback) =>
        CoroutineManager.StartCoroutineOnManager(CoCheckingUnselected(target, callback));

    public static IEnumerator CoCheckingUnselected(GameObject? target, Action? callback)
    {
        if (target == null || !target.ActiveInHierarchy)
            yield break;

        while (true)
        {
            yield return null;
            if (target == null || !target.ActiveInHierarchy)
                yield break;

            if (UICamera.SelectedObject != target)
                break;
        }

        callback?.Invoke();
    }
}
