namespace Aldmere;

/// <summary>A reward of the second season's race.</summary>
public sealed class TotalLv10HeroS2Item : TotalLv10HeroS1Item
{
    protected override string ClaimEvent => "REQ_EventPlanTotalLv10HeroS2";
}
