namespace Aldmere;

// The guild screen's pages and popups that belong to features not built yet: the emblem auction and the world tree.
public sealed class GuildEmblemState : UnbuiltScreen;

public sealed class WorldTreeState : UnbuiltScreen;
