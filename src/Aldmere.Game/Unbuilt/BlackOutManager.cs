/*
 * Sends both calls to Unbuilt.Reached and keeps no black-out state itself.
 */
namespace Aldmere;

public partial class BlackOutManager : MonoSingletonWithCreate<BlackOutManager>
{
    public void ResetBlackOut() => Unbuilt.Reached();

    public void Init() => Unbuilt.Reached();
}
