/*
 * Adds OnActiveEffect, which only calls Unbuilt.Reached, to the behaviour of UnbuiltScreen.
 */
namespace Aldmere;

public sealed class DefeatPopupState : UnbuiltScreen
{
    public void OnActiveEffect() => Unbuilt.Reached();
}
