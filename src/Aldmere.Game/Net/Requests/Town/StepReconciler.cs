namespace Aldmere;

/// <summary>
/// Matches the server's echo of the own hero's steps against the steps that it sent, and puts the hero where the
/// server has it when the two disagree.
/// </summary>
public static class StepReconciler
{
    private const float BatchScale = 1e-8f;

    /// <summary>The walk that a send count belongs to: its leading digit.</summary>
    public static int BatchOf(int sendCount)
    {
        var product = sendCount * BatchScale;
        return float.IsInfinity(product) ? int.MinValue : (int)product;
    }

    public static void Reconcile(CharUnit unit, RoomStep echo)
    {
        if (unit is not PlayerUnit { NtRunSender: { } sender })
            return;

        var sent = sender.NetworkRunSendInfoList;
        if (sender.PreNetworkRunSendInfo is not { } last)
        {
            HoldIfPending(unit, echo, sent);
            return;
        }

        var batch = BatchOf(last.sendCount);
        if (batch != BatchOf(echo.SendCount))
        {
            sent.RemoveAll(record => BatchOf(record.sendCount) != batch);
            HoldIfPending(unit, echo, sent);
            return;
        }

        var match = sent.FirstOrDefault(record => record.sendCount == echo.SendCount);
        if (echo.Stop)
            sent.Clear();

        if (match is null)
        {
            HoldIfPending(unit, echo, sent);
            return;
        }

        sent.RemoveAll(record => record.sendCount <= echo.SendCount);
        if (Vector3.DistanceSquared(echo.Position, match.Pos) > 0)
        {
            unit.SetPosition(echo.Position);
            return;
        }

        Hold(unit, echo);
    }

    private static void HoldIfPending(CharUnit unit, RoomStep echo, List<NetworkRunSendInfo> sent)
    {
        if (sent.Count > 0)
            Hold(unit, echo);
    }

    /// <summary>Tells the unit to stay where it is, with the echoed direction and speed.</summary>
    private static void Hold(CharUnit unit, RoomStep echo) =>
        unit.ReceiveNetworkMessage(echo.Move(unit.GetPosition(), unit.GetPosition()));
}
