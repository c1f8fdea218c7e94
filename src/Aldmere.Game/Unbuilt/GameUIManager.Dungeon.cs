/*
 * Battle interface calls for timers, gold, spawns, titles and the ghost bar. Their arguments are
 * not read and no state is kept between them; each call goes to Unbuilt.Reached.
 */
namespace Aldmere;

public partial class GameUIManager
{
    /// <summary>
    /// May be null, so check before touching the object.
    /// </summary>
    public GameObject? go_getGoldInfo => Unbuilt.Reached<GameObject?>(null);

    public void Init() => Unbuilt.Reached();

    /// <summary>
    /// Static, so it can be called without a GameUIManager instance.
    /// </summary>
    public static void LockAutoPlay() => Unbuilt.Reached();

    public void MakeControlModeEffect() => Unbuilt.Reached();

    public void MakeControlSpeedUpEffect(bool isActive) => Unbuilt.Reached();

    public void UpdateTimer() => Unbuilt.Reached();

    public void UpdateSkillCoolTime() => Unbuilt.Reached();

    public void StartGameTimer(int startTime) => Unbuilt.Reached();

    public void AddGold(int getGoldCount) => Unbuilt.Reached();

    /// <summary>
    /// The signature accepts a null unit.
    /// </summary>
    public void SpawnMonster(CharUnit? unit) => Unbuilt.Reached();

    public void setWindowModeTitle(string text) => Unbuilt.Reached();

    public void SetEnableGhostBar(bool isEnable) => Unbuilt.Reached();

    public void ResetGhostBar() => Unbuilt.Reached();

    public void MoveGhostSprite(float duration) => Unbuilt.Reached();
}
