namespace Aldmere;

/// <summary>What one hero's name tag shows, and the unit that it follows.</summary>
public sealed class NameTagData
{
    public CharUnit? Owner { get; set; }

    public ActorData? ActorData { get; set; }

    public GameObject? GoNameTag { get; set; }

#pragma warning disable SA1300, IDE1006 // the name that the stall records use
    public string streetVendorMsg { get; set; } = "";
#pragma warning restore SA1300, IDE1006
}
