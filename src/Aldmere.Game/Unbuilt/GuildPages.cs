namespace Aldmere;

// The guild screen's pages and popups that belong to features not built yet: the emblem auction and the guild wars.
public sealed class GuildEmblemState : UnbuiltScreen;

public sealed class GuildWarsMainState : UnbuiltScreen;
