namespace Aldmere;

public sealed partial class GuildWarsResultData;
