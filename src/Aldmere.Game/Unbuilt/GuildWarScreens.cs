namespace Aldmere;

// The guild war's map and result screens, which the lobby and the battlefields open.
public sealed class GuildWarsTotalResultState : UnbuiltScreen;
