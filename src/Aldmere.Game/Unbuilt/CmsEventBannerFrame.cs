/*
 * Sends the banner's Init to Unbuilt.Reached, with no arguments.
 */
namespace Aldmere;

public partial class CmsEventBannerFrame : Behaviour
{
    public void Init() => Unbuilt.Reached();
}
