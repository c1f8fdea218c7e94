/*
 * Static window access that passes null, so callers need a null check.
 */
namespace Aldmere;

public partial class ExchangeStateManager
{
    public static GameObject? MainWnd => Unbuilt.Reached<GameObject?>(null);
}
