namespace Aldmere;

/// <summary>The second season's ten-hero race state.</summary>
public sealed class TotalLv10HeroS2State : TotalLv10HeroS1State
{
    protected override eEVENT_UX_TYPE Kind => eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT;

    protected override string ClaimEvent => "REQ_EventPlanTotalLv10HeroS2";
}
