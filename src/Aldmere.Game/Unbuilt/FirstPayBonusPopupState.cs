/*
 * UnbuiltScreen popup whose nested Param can record that the shop opened it; bIsFromShop starts
 * false.
 */
namespace Aldmere;

public sealed class FirstPayBonusPopupState : UnbuiltScreen
{
    public sealed class Param
    {
        public bool bIsFromShop { get; set; }
    }
}
