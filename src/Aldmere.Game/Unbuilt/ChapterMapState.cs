/*
 * Relies on UnbuiltScreen, built without arguments, for all it does.
 */
namespace Aldmere;

public sealed class ChapterMapState : UnbuiltScreen;
