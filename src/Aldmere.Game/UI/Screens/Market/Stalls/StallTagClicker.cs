namespace Aldmere;

/// <summary>The touch target of a stall's sign: a tap on an open stall opens its hall.</summary>
public sealed class StallTagClicker : Behaviour
{
    public long stallUID { get; set; }

    public long merchantCID { get; set; }

    public bool IsOpen { get; set; }

    public void OnClickStallTag()
    {
        if (IsOpen)
            UIStateManager.SendEventMessage("OpenStall", stallUID, merchantCID);
    }
}
