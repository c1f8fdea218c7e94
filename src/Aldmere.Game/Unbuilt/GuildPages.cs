namespace Aldmere;

// The guild screen's pages and popups that belong to features not built yet: the emblem auction, the guild pet and the
// world tree.
public sealed class GuildEmblemState : UnbuiltScreen;

public sealed class GuildPetRegistPopupState : UnbuiltScreen;

public sealed class GuildPetBuffPopupState : UnbuiltScreen;

public sealed class WorldTreeState : UnbuiltScreen;

public sealed class GuildWarsMainState : UnbuiltScreen;
