namespace Aldmere;

public partial class ShopStateManager : MonoSingletonWithCreateDontDestroy<ShopStateManager>
{
    public bool IsAvailable(int id) => Unbuilt.Reached(false);
}
