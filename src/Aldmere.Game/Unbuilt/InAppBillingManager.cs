/*
 * Billing singleton set up with a store type; neither call keeps state here.
 */
namespace Aldmere;

public partial class InAppBillingManager : MonoSingletonWithCreateDontDestroy<InAppBillingManager>
{
    public void Init(StoreType store) => Unbuilt.Reached();

    public void ConsumeRemainItems() => Unbuilt.Reached();
}
