namespace Aldmere;

/// <summary>The chosen raid in two frames: the boss and its rewards on the left, what it asks and costs on the right.</summary>
public sealed class RaidDungeonInfo : UIBase
{
    [Bind]
    public RaidDungeonInfoLeft? RaidDungeonLeftFrame;

    [Bind]
    public RaidDungeonInfoRight? RaidDungeonRightFrame;

    public void OnEnter(RaidData? selectTableRaid, CRaidGroupInfo? raidGroup)
    {
        RaidDungeonLeftFrame?.OnEnter(selectTableRaid);
        RaidDungeonRightFrame?.OnEnter(selectTableRaid, raidGroup);
    }

    public void SetVisible(bool isVisible)
    {
        RaidDungeonLeftFrame?.SetVisible(isVisible);
        RaidDungeonRightFrame?.SetVisible(isVisible);
    }
}
