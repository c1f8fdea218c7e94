/*
 * Extraction request for several items, identified by a list of long values.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestItemExtraction(List<long> extractionInfos) => Unbuilt.Reached(Task.CompletedTask);
}
