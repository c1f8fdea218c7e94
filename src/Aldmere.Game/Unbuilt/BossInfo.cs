/*
 * Sends Init and UpdateHp to Unbuilt.Reached; the monster is not kept for later updates.
 */
namespace Aldmere;

public partial class BossInfo : Behaviour
{
    public void Init(MonsterUnit mob, bool isMvp) => Unbuilt.Reached();

    public void UpdateHp() => Unbuilt.Reached();
}
