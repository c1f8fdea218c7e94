namespace Aldmere;

/// <summary>A tagged object that is shown and hidden by its value. Hidden ones are always found too.</summary>
public class UISetActive : UIEnumTypeContainer
{
    public static UISetActive[]? GetAllUIs(GameObject? root, bool includeInactive = true) =>
        root.OrNull()?.GetComponentsInChildren<UISetActive>(includeInactive);

    public static void SetActiveAllUIs(GameObject? root, bool isActive, bool includeInactive = true)
    {
        foreach (var tagged in GetAllUIs(root) ?? [])
            tagged.SetActive(isActive);
    }

    /// <summary>
    /// Switches the objects of a value, and the others the opposite way if asked. Null when none has it.
    /// </summary>
    public static List<UISetActive>? SetActive(GameObject? root, Enum enumValue, bool isActive, bool isOtherSet = false)
    {
        List<UISetActive>? matches = null;
        foreach (var tagged in GetAllUIs(root) ?? [])
        {
            if (tagged.IsEquals(enumValue))
            {
                tagged.SetActive(isActive);
                (matches ??= []).Add(tagged);
            }
            else if (isOtherSet)
            {
                tagged.SetActive(!isActive);
            }
        }

        return matches;
    }

    public static bool GetActive(GameObject? root, Enum enumValue) =>
        GetAllUIs(root)?.FirstOrDefault(tagged => tagged.IsEquals(enumValue))?.GetActive() == true;
}
