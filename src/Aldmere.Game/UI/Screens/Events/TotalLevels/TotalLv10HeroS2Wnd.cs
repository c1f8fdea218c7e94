namespace Aldmere;

/// <summary>The second season's ten-hero race page.</summary>
public sealed class TotalLv10HeroS2Wnd : TotalLv10HeroS1Wnd
{
    protected override eEVENT_UX_TYPE Kind => eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT;
}
