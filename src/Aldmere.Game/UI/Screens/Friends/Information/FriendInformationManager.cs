using AldNet;

namespace Aldmere;

/// <summary>The view of another player's hero: its equipment page and its card sheet.</summary>
public sealed class FriendInformationManager : UIBase
{
    [Bind]
    public FriendInformationEquipFrame? EquipFrame;

    [Bind]
    public FriendInformationCardFrame? CardFrame;

    public void OnEnter(CBattleHeroInfo record, List<int> premium, List<int> costume, List<int> food)
    {
        EquipFrame?.OnEnter(record, premium, costume, food);
        CardFrame?.OnEnter(record);
    }
}
