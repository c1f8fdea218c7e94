namespace Aldmere;

public partial class StallData
{
    /// <summary>The stall objects that are shown only while the camera sees them.</summary>
    public IEnumerable<GameObject?> GetCullingObjects() => Unbuilt.Reached(Array.Empty<GameObject?>());
}
