/*
 * Static episode indexes. LoadEpisode starts at -1, outside the range of a zero-based index, while
 * OpenEpisodeidx starts at 0.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public static int LoadEpisode { get; set; } = -1;

    public static int OpenEpisodeidx { get; set; }
}
