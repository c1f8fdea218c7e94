namespace Aldmere;

// The guild screen's pages and popups that belong to features not built yet: the emblem auction.
public sealed class GuildEmblemState : UnbuiltScreen;
