namespace Aldmere;

/// <summary>The event pet a player has.</summary>
public sealed class UserHasPetInfo : Packet
{
    [WireKey("1")]
    public int pet_Id;

    [WireKey("2")]
    public long pet_destroy_remain_time;

    /// <summary>When the pet leaves, in seconds on the real-time clock.</summary>
    public float pet_destroy_remain_RealTime;

    public override void Initialize(Response response)
    {
        clear();
        base.Initialize(response);
        pet_destroy_remain_RealTime = RealTimeAfter(pet_destroy_remain_time);
    }

    public void clear()
    {
        pet_Id = 0;
        pet_destroy_remain_time = 0;
    }
}
