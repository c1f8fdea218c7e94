/*
 * The tag's click handler records that it was reached and opens nothing.
 */
namespace Aldmere;

public partial class PetTagClicker : Behaviour
{
    public void OnClicktaming() => Unbuilt.Reached();
}
