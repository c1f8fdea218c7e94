/*
 * The product request returns nothing, so no list comes back to the caller.
 */
namespace Aldmere;

public partial class InAppBillingManager
{
    public void ReqProductItems() => Unbuilt.Reached();
}
