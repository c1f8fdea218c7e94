/*
 * Holds movement samples for sending: the previous one, null at first, and a list that callers can
 * add to but not replace. Starting, ending and interpolation leave both unchanged. A sample is a
 * record, so two with equal fields compare equal.
 */
namespace Aldmere;

public partial class NetworkRunSender
{
    public NetworkRunSendInfo? PreNetworkRunSendInfo { get; set; }

    public List<NetworkRunSendInfo> NetworkRunSendInfoList { get; } = [];

    public void StartMove() => Unbuilt.Reached();

    public void EndMove(bool isInterpolation) => Unbuilt.Reached();
}

public sealed partial record NetworkRunSendInfo(
    Vector3 position,
    Vector3 nextPosition,
    Vector3 direction,
    Vector3 velocity,
    int sendCount
);

public partial class NetworkRunSender
{
    public void SetInterpolationTime(float duration) => Unbuilt.Reached();
}
