/*
 * Static handler for a single potion effect; no effect is applied here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public static void ApplyPotionEffect_Single(Response response) => Unbuilt.Reached();
}
