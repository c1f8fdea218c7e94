namespace Aldmere;

/// <summary>The guild war's panel of the players on the field.</summary>
public sealed partial class GuildWarsPlayerInfoManager : Behaviour;
