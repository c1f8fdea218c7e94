namespace Aldmere;

/// <summary>The buy popup of a guild shop product, bounded by the guild points.</summary>
public sealed class GuildShopBuyPopupState : PointShopBuyPopupState
{
    public const string Template = "/Town/Guild/SubPopup/GuildShopBuyPopup";

    protected override string PopupTemplate => Template;

    protected override ePRICE_TYPE PointPrice => ePRICE_TYPE.GUILD_POINT;
}
