namespace Aldmere;

/// <summary>A reward of the third season's race.</summary>
public sealed class TotalLv10HeroS3Item : TotalLv10HeroS1Item
{
    protected override string ClaimEvent => "REQ_EventPlanTotalLv10HeroS3";
}
