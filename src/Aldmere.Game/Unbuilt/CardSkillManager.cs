/*
 * Sends Init and Update to Unbuilt.Reached; the unit is not kept.
 */
namespace Aldmere;

public partial class CardSkillManager
{
    public void Init(GameUnit unit) => Unbuilt.Reached();

    public void Update() => Unbuilt.Reached();
}
