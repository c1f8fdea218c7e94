/*
 * Declares the pet reward effect screen, which shows the notice instead of an effect.
 */
namespace Aldmere;

public sealed class TownPetRewardEffectState : UnbuiltScreen;
