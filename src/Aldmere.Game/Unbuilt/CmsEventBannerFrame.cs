namespace Aldmere;

public partial class CmsEventBannerFrame : Behaviour;
