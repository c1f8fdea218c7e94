/*
 * Declares the scroll effect screen, which shows the notice and then closes.
 */
namespace Aldmere;

public sealed class UseExpScrollEffectState : UnbuiltScreen;
