/*
 * Name tag change keyed by hero index; the call leaves tags untouched here.
 */
namespace Aldmere;

public partial class NameTagManager
{
    public void ChangeNameTag(long heroIndex) => Unbuilt.Reached();
}
