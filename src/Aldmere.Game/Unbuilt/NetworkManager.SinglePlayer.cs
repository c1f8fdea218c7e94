namespace Aldmere;

public partial class NetworkManager
{
    public static bool CanSendResultSingleChapter { get; set; }

    public void SetIsPlaySingleDungeon(bool isPlaying) => Unbuilt.Reached();

    public Task ResultSingleChapter(CSendResultChapter result) => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestChallengeStageEnd(int difficulty, int stage, int hp, int overdrivePoint, bool isClear) =>
        Unbuilt.Reached(Task.CompletedTask);
}
