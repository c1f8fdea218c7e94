namespace Aldmere;

/// <summary>The choice of a language, placed under the transform that it is given; the choice restarts the game.</summary>
public sealed class LanguageSelectPopupState : HeldViewState
{
    public const string Template = "UI/LanguageSelectPopup";

    public LanguageSelectPopup? PopupMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj != null)
            return;

        StateObj = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.LocalResource,
            Template,
            isLocalLoad: true,
            isManaged: true
        );
        GameUtility.AddChild(StateObj.OrNull()?.Transform, GetParam<Transform>(0));
        PopupMng = StateObj.OrNull()?.GetComponent<LanguageSelectPopup>();
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }

    /// <summary>While the question is asked, the back key takes the question away and leaves the list.</summary>
    public override bool IsPossibleClose() => base.IsPossibleClose() && PopupMng is not { IsConfirmShown: true };

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (!msg.Msg.StartsWith(GameLanguageLine.SelectEventPrefix, StringComparison.Ordinal))
            return;

        var name = msg.Msg[GameLanguageLine.SelectEventPrefix.Length..];
        if (Enum.TryParse(name, out eLANGUAGE_TYPE language) && PopupMng?.LineOf(language) is { } line)
            PopupMng.OnSelectLanguage(line.GameObject);
    }
}
