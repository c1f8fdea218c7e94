namespace Aldmere;

public partial class CFriend
{
    public List<CFriendInfo> FriendList { get; } = [];
}

public partial class CFriendInfo;
