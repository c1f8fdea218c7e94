/*
 * The quick-slot tab passes null, so check before using it.
 */
namespace Aldmere;

public sealed partial class Knights_Info : Behaviour
{
    public UICommonTab? QuickSlotMode => Unbuilt.Reached<UICommonTab?>(null);
}
