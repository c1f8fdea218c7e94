/*
 * Takes in active skill data and offers an Update step; Add keeps nothing for it.
 */
namespace Aldmere;

public partial class PassiveAndBuffManager
{
    public void Add(SkillActiveData skillInfo) => Unbuilt.Reached();

    public void Update() => Unbuilt.Reached();
}
