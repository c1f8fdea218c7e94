/*
 * Gives an empty string, so it must not serve as a unique key.
 */
namespace Aldmere;

public partial class UserData
{
    public string HexUID => Unbuilt.Reached("");
}
