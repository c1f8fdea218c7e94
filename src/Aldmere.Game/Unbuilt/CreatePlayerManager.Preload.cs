/*
 * Holds the Total and Cur counters, which start at 0 and are not moved by PreloadPlayers directly.
 */
namespace Aldmere;

public partial class CreatePlayerManager : MonoSingletonWithCreate<CreatePlayerManager>
{
    public int Total { get; set; }

    public int Cur { get; set; }

    public void PreloadPlayers(int selectClass) => Unbuilt.Reached();
}
