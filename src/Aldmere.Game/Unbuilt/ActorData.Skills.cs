/*
 * Hands a new empty dictionary to Unbuilt.Reached on each read of SkillDict.
 */
namespace Aldmere;

public partial class ActorData
{
    public IReadOnlyDictionary<UserSkillType, CHeroSkillInfo?[]> SkillDict =>
        Unbuilt.Reached<IReadOnlyDictionary<UserSkillType, CHeroSkillInfo?[]>>(
            new Dictionary<UserSkillType, CHeroSkillInfo?[]>()
        );
}
