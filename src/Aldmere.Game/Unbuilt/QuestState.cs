/*
 * Declares the quest screen, which shows the notice and then closes itself.
 */
namespace Aldmere;

public sealed class QuestState : UnbuiltScreen;
