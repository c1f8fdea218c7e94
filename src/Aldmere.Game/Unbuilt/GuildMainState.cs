namespace Aldmere;

public partial class GuildMainState : UnbuiltScreen;
