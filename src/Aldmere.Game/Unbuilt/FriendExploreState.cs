namespace Aldmere;

public partial class FriendExploreState : UnbuiltScreen;
