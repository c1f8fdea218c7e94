namespace Aldmere;

/// <summary>The scuffle's loading screen: a card for each fighter of the match.</summary>
public sealed class ScufflesLoadingPanel : Behaviour
{
    [Bind]
    public ScufflesLoadingMemberItem[] MemberArr = [];

    public void Init()
    {
        var members = VData.Instance.Scuffles.MemberLoadingInfoList;
        for (var place = 0; place < MemberArr.Length && place < members.Count; place++)
            MemberArr[place].Init(members[place]);
    }
}
