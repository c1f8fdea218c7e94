namespace Aldmere;

/// <summary>The guild war's clock keeper, made on first use and kept across scenes. It holds nothing of its own.</summary>
public sealed class GuildWarTimeChecker : MonoSingletonWithCreateDontDestroy<GuildWarTimeChecker>;
