/*
 * Stores a direction as given; it is neither normalised nor limited here.
 */
namespace Aldmere;

public partial class AlbaTouchInputManager : SingletonDontCreate<AlbaTouchInputManager>
{
    public Vector3 Dir { get; set; }
}
