/*
 * Init sets up nothing yet; its call is recorded once per run.
 */
namespace Aldmere;

public partial class PlayerInfo : Behaviour
{
    public void Init() => Unbuilt.Reached();
}
