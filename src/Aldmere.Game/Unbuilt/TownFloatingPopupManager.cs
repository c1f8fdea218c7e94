/*
 * Records the callback and does not itself move the popup queue on.
 */
namespace Aldmere;

public partial class TownFloatingPopupManager : MonoSingletonWithCreate<TownFloatingPopupManager>
{
    public void CallbackOpeningTutorialReward() => Unbuilt.Reached();
}
