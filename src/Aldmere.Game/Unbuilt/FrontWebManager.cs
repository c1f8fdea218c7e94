/*
 * Static read-only text that is obtained through Unbuilt.Reached on each read.
 */
namespace Aldmere;

public partial class FrontWebManager
{
    public static string format_nft => Unbuilt.Reached("");
}
