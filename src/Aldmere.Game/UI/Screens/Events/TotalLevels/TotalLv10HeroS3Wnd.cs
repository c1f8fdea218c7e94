namespace Aldmere;

/// <summary>The third season's ten-hero race page.</summary>
public sealed class TotalLv10HeroS3Wnd : TotalLv10HeroS1Wnd
{
    protected override eEVENT_UX_TYPE Kind => eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT;
}
