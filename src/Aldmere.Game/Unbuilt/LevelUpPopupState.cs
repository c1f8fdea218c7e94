/*
 * Shows no level data itself; UnbuiltScreen handles its opening.
 */
namespace Aldmere;

public sealed class LevelUpPopupState : UnbuiltScreen;
