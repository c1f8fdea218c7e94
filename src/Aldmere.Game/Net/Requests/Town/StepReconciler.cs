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

    public static void Reconcile(CharUnit unit, in RoomStep echo)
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
            RemoveOtherBatches(sent, batch);
            HoldIfPending(unit, echo, sent);
            return;
        }

        var match = Find(sent, echo.SendCount);
        if (echo.Stop)
            sent.Clear();

        if (match is null)
        {
            HoldIfPending(unit, echo, sent);
            return;
        }

        RemoveUpTo(sent, echo.SendCount);
        if (Vector3.DistanceSquared(echo.Position, match.Pos) > 0)
        {
            unit.SetPosition(echo.Position);
            return;
        }

        Hold(unit, echo);
    }

    private static NetworkRunSendInfo? Find(List<NetworkRunSendInfo> sent, int sendCount)
    {
        foreach (var record in sent)
        {
            if (record.sendCount == sendCount)
                return record;
        }

        return null;
    }

    /// <summary>Drops the records of other walks than the given one.</summary>
    private static void RemoveOtherBatches(List<NetworkRunSendInfo> sent, int batch)
    {
        for (var i = sent.Count - 1; i >= 0; i--)
        {
            if (BatchOf(sent[i].sendCount) != batch)
                sent.RemoveAt(i);
        }
    }

    /// <summary>Drops the records up to and with the echoed one, which have all landed.</summary>
    private static void RemoveUpTo(List<NetworkRunSendInfo> sent, int sendCount)
    {
        for (var i = sent.Count - 1; i >= 0; i--)
        {
            if (sent[i].sendCount <= sendCount)
                sent.RemoveAt(i);
        }
    }

    private static void HoldIfPending(CharUnit unit, in RoomStep echo, List<NetworkRunSendInfo> sent)
    {
        if (sent.Count > 0)
            Hold(unit, echo);
    }

    /// <summary>Tells the unit to stay where it is, with the echoed direction and speed.</summary>
    private static void Hold(CharUnit unit, in RoomStep echo) =>
        unit.ReceiveNetworkMove(echo.Move(unit.GetPosition(), unit.GetPosition()));
}
