/*
 * Stall tag calls keyed by uid, on a manager whose base is a create-on-demand style singleton.
 */
namespace Aldmere;

public sealed partial class NameTagManager : MonoSingletonWithCreate<NameTagManager>
{
    public void ChangeStallTag(long uid) => Unbuilt.Reached();

    public void CloseStall(long uid) => Unbuilt.Reached();
}
