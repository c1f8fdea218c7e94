/*
 * Set up by content type and a title flag, neither kept here.
 */
namespace Aldmere;

public partial class LoadingUIModule : Behaviour
{
    public void Init(ContentType type, bool isTitle) => Unbuilt.Reached();
}
