/*
 * An empty sealed screen, so changes to UnbuiltScreen reach it directly.
 */
namespace Aldmere;

public sealed class GuildDungeonMainState : UnbuiltScreen;
