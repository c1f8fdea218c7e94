namespace Aldmere;

/// <summary>The town pet event. What the server did not send reads -1.</summary>
public sealed class PetEventInfoPacket : Packet
{
    private const int NotSent = -1;

    [WireKey("1")]
    public int ID_1;

    [WireKey("2")]
    public int ID_2;

    [WireKey("3")]
    public long DestroyRemainTime;

    [WireKey("4")]
    public long ResponseRemainTime;

    [WireKey("5")]
    public int TamingPetID;

    [WireKey("6")]
    public long TamingPetDestroyRemainTime;

    public float DestroyRemainRealTime;
    public float ResponseRemainRealTime;
    public float TamingPetDestroyRemainRealTime;

    /// <summary>Seconds added to each deadline, so that the server's own has passed when the client asks.</summary>
    public float correctionTime = 2f;

    public override void Initialize(Response response)
    {
        clear();
        base.Initialize(response);
        DestroyRemainRealTime = Deadline(DestroyRemainTime);
        ResponseRemainRealTime = Deadline(ResponseRemainTime);
        TamingPetDestroyRemainRealTime = Deadline(TamingPetDestroyRemainTime);
    }

    public void clear()
    {
        ID_1 = ID_2 = TamingPetID = NotSent;
        DestroyRemainTime = ResponseRemainTime = TamingPetDestroyRemainTime = NotSent;
        DestroyRemainRealTime = ResponseRemainRealTime = TamingPetDestroyRemainRealTime = NotSent;
    }

    private float Deadline(long milliseconds) =>
        milliseconds == NotSent ? NotSent : RealTimeAfter(milliseconds) + correctionTime;
}
