namespace Aldmere;

public partial class NetworkManager
{
    public static bool CanSendResultSingleChapter { get; set; }

    public Task RequestKillCheck(int monsterTableID, SortedSet<MonsterUnit.DamageEvent> damageEvents) =>
        Unbuilt.Reached(Task.CompletedTask);

    public Task ResultSingleChapter(CSendResultChapter result) => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestChallengeStageEnd(int difficulty, int stage, int hp, int overdrivePoint, bool isClear) =>
        Unbuilt.Reached(Task.CompletedTask);
}
