/*
 * Actor is a plain stored reference, null until assigned; SetPassive does not read it.
 */
namespace Aldmere;

public partial class PlayerStatus
{
    public void SetPassive() => Unbuilt.Reached();

    public ActorData? Actor { get; set; }
}
