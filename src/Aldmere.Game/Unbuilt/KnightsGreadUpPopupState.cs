/*
 * No members or overrides, so UnbuiltScreen governs it entirely.
 */
namespace Aldmere;

public sealed class KnightsGreadUpPopupState : UnbuiltScreen;
