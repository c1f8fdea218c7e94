namespace Aldmere;

public partial class CardSkillManager
{
    public void Update() => Unbuilt.Reached();
}
