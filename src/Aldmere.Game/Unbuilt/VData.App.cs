/*
 * Adds the entry-server step to VData, routed straight to Unbuilt.Reached.
 */
namespace Aldmere;

public partial class VData
{
    public void SetEntryServer() => Unbuilt.Reached();
}
