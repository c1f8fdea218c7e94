/*
 * Applies no buffs itself and keeps the UnbuiltScreen defaults.
 */
namespace Aldmere;

public sealed class KnightsBuffPopupState : UnbuiltScreen;
