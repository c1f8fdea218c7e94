namespace Aldmere;

/// <summary>The challenge map's button of the camps' shared field, which also says whose the field is now.</summary>
public sealed class MiddlelandMapButton : ChallengeMapButton
{
    private const int OwnedText = 100101076;
    private const int NotOwnedText = 100101077;
    private const int HeldByNoneText = 100034060;

    [Bind]
    public Label? lbl_isOwner;

    public override void Init(
        bool isOpen,
        string btnTextureName,
        int level,
        string needChapterName,
        string lockDesc,
        bool isContentsLock
    )
    {
        base.Init(isOpen, btnTextureName, level, needChapterName, lockDesc, isContentsLock);
        var user = VData.Instance.UserData;
        var camp = user.GetActor().pClass.GetCamp();
        lbl_isOwner?.Text = OwnerText(user.OwnerMidlandCamp, camp).ToText();
    }

    /// <summary>Whose the field is: the player's camp, the other camp, or nobody's, as the field itself says.</summary>
    public static int OwnerText(eCAMP holder, eCAMP own) =>
        holder == eCAMP.NONE ? HeldByNoneText
        : holder == own ? OwnedText
        : NotOwnedText;
}
