/*
 * Fills the body of a price alert from a PricePopupParam, with the icon chosen by
 * GetPriceSpriteName from the reward type.
 */
namespace Aldmere;

/// <summary>The body of an alert that states a price.</summary>
public class PricePopupExpress : Behaviour
{
    [Bind]
    public Label LabelText = null!;

    [Bind]
    public Sprite SpritePrice = null!;

    [Bind]
    public Label LabelPrice = null!;

    /// <summary>
    /// Reward types without a case here give an empty sprite name. GOLD shares its sprite with the
    /// Mirel points of PointPopupExpress.
    /// </summary>
    public static string GetPriceSpriteName(PricePopupParam param) =>
        param.PriceType switch
        {
            eREWARD_TYPE.GOLD => "icon_mirel",
            eREWARD_TYPE.RUBY => "icon_ruby",
            eREWARD_TYPE.ACTION_POINT => "icon_actionpoint",
            eREWARD_TYPE.GUILD_GOLD => "icon_guilddonation_001",
            _ => "",
        };

    public void OnEnter(PricePopupParam param)
    {
        LabelText.Text = param.Text;
        SpritePrice.SpriteName = GetPriceSpriteName(param);
        LabelPrice.Text = param.Price.ToStringWithComma();
    }
}
