/*
 * Picker queries pass false to Unbuilt.Reached, while switching the mode speaks to the player.
 */
namespace Aldmere;

public partial class EmotionManager
{
    public bool HasPicker => Unbuilt.Reached(false);

    public bool IsPopup => Unbuilt.Reached(false);

    public void Init(GameObject picker) => Unbuilt.Reached();

    /// <summary>
    /// Announces the feature by name instead of going through Unbuilt.Reached.
    /// </summary>
    public void SwitchMode() => UnbuiltScreen.Announce("Emoticons");

    public void ClosePopup() => Unbuilt.Reached();
}
