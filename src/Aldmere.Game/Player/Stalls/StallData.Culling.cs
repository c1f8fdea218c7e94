namespace Aldmere;

public sealed partial class StallData
{
    /// <summary>
    /// The stall objects that are shown only while the camera sees them: every hired keeper's figure of the town that
    /// stands made; the town's loader hides those outside the view and shows them again as they come into it.
    /// </summary>
    public IEnumerable<GameObject?> GetCullingObjects() =>
        VData.IsValid() ? VData.Instance.PartTimerMng.GetFrustumManagedObjects() : [];
}
