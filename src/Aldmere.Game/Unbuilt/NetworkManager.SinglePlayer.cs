/*
 * Reports a challenge stage's end; isClear separates a win from a loss.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestChallengeStageEnd(int difficulty, int stage, int hp, int overdrivePoint, bool isClear) =>
        Unbuilt.Reached(Task.CompletedTask);
}
