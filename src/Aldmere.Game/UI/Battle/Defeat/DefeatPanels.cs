namespace Aldmere;

/// <summary>The panel of a plain failure: a comment and the confirm button.</summary>
public sealed class DefeatFailedCtrl : Behaviour
{
    private const int RaidFailedComment = 10236;

    [Bind]
    public Label? Desc;

    [Bind]
    public Label? Comment;

    public void Init(DefeatPopup parent, DefeatType defeatType)
    {
        DefeatPanelLayout.Show(parent, this, revive: false);
        var isRaid = defeatType == DefeatType.FailedRaid;
        GameUtility.SetActive(Comment, isRaid);
        if (isRaid && Comment != null)
            Comment.Text = RaidFailedComment.ToText(eSTRING_TYPE.UI);
    }
}

/// <summary>The panel of a revive for rubies; waiting for the others turns its give-up into a wait.</summary>
public sealed class DefeatReviveCtrl : Behaviour
{
    private const int WaitCaption = 10251;
    private const int GiveUpCaption = 50011;
    private const int ReviveComment = 50239;

    [Bind]
    public Label? Desc;

    [Bind]
    public Label? Comment;

    public void Init(DefeatPopup parent, bool wait, DefeatType defeatType)
    {
        DefeatPanelLayout.Show(parent, this, revive: true);
        DefeatPanelLayout.SetCaption(parent.BtnGiveUp, wait ? WaitCaption : GiveUpCaption);
        if (Comment != null)
            Comment.Text = ReviveComment.ToText(eSTRING_TYPE.UI);
    }
}

/// <summary>The panel of the collection dungeon's revive.</summary>
public sealed class DefeatReviveCollectionCtrl : Behaviour
{
    private const int ToMapCaption = 34018;
    private const int ReviveCaption = 50012;

    [Bind]
    public Label? Desc;

    public void Init(DefeatPopup parent)
    {
        DefeatPanelLayout.Show(parent, this, revive: true);
        DefeatPanelLayout.SetCaption(parent.BtnGiveUp, ToMapCaption);
        DefeatPanelLayout.SetCaption(parent.BtnRevive, ReviveCaption);
    }
}

/// <summary>Shows one panel of the defeat popup, and the buttons and counter that go with it.</summary>
public static class DefeatPanelLayout
{
    public static void Show(DefeatPopup parent, Behaviour panel, bool revive)
    {
        foreach (
            Behaviour? other in new Behaviour?[]
            {
                parent.FailedCtrl,
                parent.ReviveCtrl,
                parent.ReviveTimerCtrl,
                parent.ReviveCollectCtrl,
            }
        )
            DefeatPopup.SetEnable(other?.GameObject, other == panel);

        parent.SetMyJam(revive);
        if (revive)
            parent.SetNeedJam();

        DefeatPopup.SetEnable(parent.BtnConfirm, !revive);
        DefeatPopup.SetEnable(parent.BtnGiveUp, revive);
        DefeatPopup.SetEnable(parent.BtnRevive, revive);
    }

    /// <summary>Writes a caption into the text setter below a button, which reads its text again.</summary>
    public static void SetCaption(GameObject? button, int caption)
    {
        if (button?.GetComponentInChildren<UILabelSetter>(includeInactive: true) is not { } setter)
            return;

        setter.index = caption;
        setter.Init();
    }
}
