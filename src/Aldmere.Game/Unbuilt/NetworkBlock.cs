/*
 * Takes an on/off state with an id and description; none of the three is stored.
 */
namespace Aldmere;

public partial class NetworkBlock : Behaviour
{
    public void SetDesc(bool isOn, string id, string desc) => Unbuilt.Reached();
}
