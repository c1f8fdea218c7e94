namespace Aldmere;

/// <summary>
/// The glows of an item draw's icon: the super rare glow behind one holder and the rare glow behind the other, both
/// made as the icon starts, sized to the screen as the interface is, and drawn in the icon's own panel.
/// </summary>
public sealed class InitIconEffect : UIBase
{
    public const string SuperRareGlow = "UI/shop/Item/FX_UI_shop_Item_gacha_icon2";
    public const string RareGlow = "UI/shop/Item/FX_UI_shop_Item_gacha_icon1";

    [Bind]
    public GachaItemEffect? SSRItemEffect;

    [Bind]
    public GachaItemEffect? SRItemEffect;

    protected override void Start()
    {
        base.Start();
        var superRare = GlowUnder(SSRItemEffect, SuperRareGlow);
        var rare = GlowUnder(SRItemEffect, RareGlow);
        if (superRare != null && UIResolutionMng.IsValid())
        {
            superRare.Transform.ScaleByTransform(UIResolutionMng.ResolutionRatio, scaleWithParticleShape: false);
            rare?.Transform.ScaleByTransform(UIResolutionMng.ResolutionRatio, scaleWithParticleShape: false);
        }

        if (GetComponent<Panel>() is not { } panel)
            return;

        GameUtility.SetRenderInfo(superRare, panel.StartingRenderQueue, update: true);
        GameUtility.SetRenderInfo(rare, panel.StartingRenderQueue, update: true);
    }

    // A glow as a child of a holder, in the place the effect gives it.
    private static GameObject? GlowUnder(GachaItemEffect? holder, string path)
    {
        if (holder == null)
            return null;

        var glow = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, path);
        if (glow != null)
            GameUtility.AddChild(glow, holder.GameObject);

        return glow;
    }
}
