/*
 * The skill camera request reads none of its arguments; skillset may be null, the owner may not.
 */
namespace Aldmere;

public partial class GameMain
{
    public void StartSkillCamera(
        CharUnit ownerPc,
        SkillActiveData? skillset,
        estateCode aniState,
        int priority,
        bool isPlayerCharacter
    ) => Unbuilt.Reached();
}
