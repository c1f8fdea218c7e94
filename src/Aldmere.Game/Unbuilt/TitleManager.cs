/*
 * Gives an empty patch address, so callers must check it before building a request.
 */
namespace Aldmere;

public partial class TitleManager : MonoSingletonDontDestory<TitleManager>
{
    public string GetPatchUrl() => Unbuilt.Reached("");
}
