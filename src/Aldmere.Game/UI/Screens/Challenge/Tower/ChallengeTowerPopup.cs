/*
 * Builds the tower choice by cloning the bound TowerLevel template once for each table row with a
 * positive index. Each clone gets its row, the user's record at the same position and the tower
 * being climbed, and is then added to the grid. Init is meant to run once for a popup, since it
 * adds to TowerLevelList without clearing it.
 */
namespace Aldmere;

/// <summary>The choice of tower: the great tower's picture, and one entry for each tower of the table.</summary>
public sealed class ChallengeTowerPopup : UIBase
{
    public const string TowerPicture = "ChapterMap/ChallengeTower/tower_stage_007.png";
    public const string TowerEffectPicture = "ChapterMap/ChallengeTower/tower_stage_007_eff.png";

    [Bind]
    public ChallengeTowerLevel? TowerLevel;

    [Bind]
    public Grid? grid_Pos;

    [Bind]
    public Picture? tex_Tower;

    [Bind]
    public Picture? tex_TowerEff;

    /// <summary>The entries in the table's order; the tower's tutorial points at one of them.</summary>
    public List<ChallengeTowerLevel> TowerLevelList { get; } = [];

    public void Init()
    {
        var tower = VData.Instance.ChallengeTower;
        var climbing = tower.CurrentClimbingTowerID;
        foreach (var row in TowerOfChallengeDataManager.Instance.EntireItems.Where(row => row.index > 0))
        {
            if (TowerLevel == null || grid_Pos == null)
                break;

            var entry = EngineObject.Instantiate(TowerLevel.GameObject).GetComponent<ChallengeTowerLevel>()!;
            // The count before Add is this row's position, so the first positive row takes record
            // 0. UserChallengeList must follow the table's order and be at least as long, or the
            // indexer throws.
            entry.Init(row, tower.UserChallengeList[TowerLevelList.Count], climbing);
            entry.GameObject.SetActive(true);
            entry.GameObject.Name = $"{row.index}";
            GameUtility.AddChild(entry.Transform, grid_Pos.Transform);
            TowerLevelList.Add(entry);
        }

        // Laid out once after the loop, when the grid has its entries.
        grid_Pos?.Reposition();
        UIUtility.LoadPicture(tex_Tower, TowerPicture);
        UIUtility.LoadPicture(tex_TowerEff, TowerEffectPicture);
    }

    public void OnClickClose() => UIStateManager.SendEventMessage("CloseChallengeTowerPopup");
}
