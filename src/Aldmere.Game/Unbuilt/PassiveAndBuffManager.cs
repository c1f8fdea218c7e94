namespace Aldmere;

public partial class PassiveAndBuffManager
{
    public void Add(SkillActiveData skillInfo) => Unbuilt.Reached();
}
