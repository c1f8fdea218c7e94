/*
 * Takes a message as an untyped array, and reads none of its elements.
 */
namespace Aldmere;

public partial class CharUnit
{
    public void ReceiveNetworkMessage(object[] message) => Unbuilt.Reached();
}
