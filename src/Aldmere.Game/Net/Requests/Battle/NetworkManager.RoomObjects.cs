namespace Aldmere;

// Units that the server moves by itself, and the battle points of the duel's rooms.
public sealed partial class NetworkManager
{
    private const string MovedObjectKey = "2";
    private const string MovedObjectPlaceKey = "3";
    private const string MovedObjectWayKey = "4";
    private const string KeepsOwnPlaceKey = "5";
    private const string PointsKey = "1";
    private const string PointHeroKey = "1";
    private const string TeamScoreKey = "2";
    private const string TotalScoreKey = "3";
    private const float StillSquared = 9.9999994e-11f;
    private const float ShortestWay = 1e-5f;

    /// <summary>A living unit walks one step of the server's: from its place, a unit's length along the way.</summary>
    public static void ReceiveNotiMoveObject(Response response)
    {
        if (
            !GameUnitManager.IsValid()
            || GameUnitManager.Instance.FindUnit(response.GetInt(MovedObjectKey)) is not CharUnit unit
        )
            return;

        if (unit.IsDied())
            return;

        var way = ToVector(response.GetFloatArray(MovedObjectWayKey));
        var place = ToVector(response.GetFloatArray(MovedObjectPlaceKey));
        var stop = way.LengthSquared() < StillSquared;
        var along = way.Length() > ShortestWay ? way.Normalized : Vector3.Zero;
        var own = unit.GetPosition();
        var from = response.GetBool(KeepsOwnPlaceKey) ? new Vector3(own.X, 0, own.Z) : new Vector3(place.X, 0, place.Z);
        var to = stop ? new Vector3(place.X, 0, place.Z) : new Vector3(place.X + along.X, along.Y, place.Z + along.Z);
        unit.ReceiveNetworkMove(new NetworkMove(stop, from, to, along, way));
    }

    /// <summary>One hero's battle points; the screens hear of it after each.</summary>
    public static void ReceivePvpBattlePoint(Response response)
    {
        StoreBattlePoint(response.received);
        UIStateManager.SendEventMessage("NOTI_PvP3_BattlePoint");
    }

    /// <summary>Every hero's battle points at once; the screens hear of it once.</summary>
    public void ReceivePvpBattlePointArray(Response response)
    {
        foreach (var entry in response.received.GetSFSArray(PointsKey) ?? new WireArray())
        {
            if (entry.Data is ISFSObject record)
                StoreBattlePoint(record);
        }

        UIStateManager.SendEventMessage("NOTI_PvP3_BattlePoint");
    }

    private static void StoreBattlePoint(ISFSObject record)
    {
        if (VData.IsValid())
            VData.Instance.PvP.SetScore(
                record.GetInt(PointHeroKey),
                record.GetInt(TotalScoreKey),
                record.GetInt(TeamScoreKey)
            );
    }
}
