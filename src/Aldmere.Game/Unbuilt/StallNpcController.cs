/*
 * Awake replaces the base version without calling it, so base setup does not run.
 */
namespace Aldmere;

public partial class StallNpcController : Behaviour
{
    protected override void Awake() => Unbuilt.Reached();
}
