/*
 * Declares the skill panel screen, which shows the notice and then closes.
 */
namespace Aldmere;

public sealed class SkillPanelState : UnbuiltScreen;
