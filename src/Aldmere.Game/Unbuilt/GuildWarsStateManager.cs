/*
 * Camp check on a persistent singleton; it passes false to Unbuilt.Reached.
 */
namespace Aldmere;

public partial class GuildWarsStateManager : MonoSingletonWithCreateDontDestroy<GuildWarsStateManager>
{
    public bool IsAttackCamp => Unbuilt.Reached(false);
}
