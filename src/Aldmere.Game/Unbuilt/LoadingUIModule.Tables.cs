/*
 * Progress text and bar setters that store nothing; isOnlyBack is false unless the caller passes
 * it.
 */
namespace Aldmere;

public partial class LoadingUIModule : Behaviour
{
    public void SetProgressText(string strDesc, string strPct) => Unbuilt.Reached();

    public void SetProgressRatio(float progress, bool isOnlyBack = false) => Unbuilt.Reached();
}
