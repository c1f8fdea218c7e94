/*
 * Hands Unbuilt.Reached an empty file name and version 0; hashList is not enumerated here.
 */
namespace Aldmere;

public sealed partial class DataManager : Singleton<DataManager>
{
    public static string GetResourceHashInfoFileName() => Unbuilt.Reached("");

    public long GetResourceCdnVersion(IEnumerable<ResourceHash> hashList) => Unbuilt.Reached(0L);

    public override void OnTitle() => Unbuilt.Reached();
}
