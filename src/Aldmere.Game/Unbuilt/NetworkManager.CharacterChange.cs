/*
 * Carries a per-instance flag for a character change being sent; it starts false.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public bool isSendCharacterChange { get; set; }
}
