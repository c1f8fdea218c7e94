using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

// After the own hero has fallen: the player watches the other heroes, one tap to the next, or asks for the result.
public sealed partial class ScufflesState_Running
{
    private const int FallenText = 7632;
    private const int ResultText = 7633;
    private const int WatchText = 7634;

    private static CameraManager? Camera => UIManager.IsValid() ? UIManager.Instance.m_cameraMng : null;

    /// <summary>The own hero fell: watch the others, or see the result now.</summary>
    public void NOTI_Scuffles_Dead(EventMessage msgEx)
    {
        UIStateManager.SendEventMessage("ClosePausePopup");
        UIManager.Instance.AlertPopupState(
            FallenText.ToText(eSTRING_TYPE.UI),
            BUTTONTYPE.YESORNO,
            OnCallbackBystander,
            WatchText.ToText(eSTRING_TYPE.UI),
            ResultText.ToText(eSTRING_TYPE.UI),
            CancelCallback: OnCallbackResult
        );
    }

    public void OnCallbackBystander()
    {
        IsBystander = true;
        if (GameUIManager.IsValid())
        {
            GameUtility.SetActive(GameUIManager.Instance.ControllerModule, false);
            GameUtility.SetActive(GameUIManager.Instance.playerInfo, false);
        }

        ChangeBystander();
    }

    public void OnCallbackResult()
    {
        IsBystander = false;
        NetworkManager.RequestScufflesResult();
    }

    /// <summary>The camera moves to the next living hero and names it.</summary>
    public void ChangeBystander()
    {
        if (Camera is not { } camera)
            return;

        var current = camera.TargetUnit?.GameObject.GetComponent<PlayerUnit>();
        if (VData.Instance.Scuffles.GetBystander(current) is not { } next)
            return;

        camera.SetTarget(next);
        if (GameUIManager.IsValid() && GameUIManager.Instance.lbl_SubTitle is { } subTitle)
        {
            subTitle.Text = next.Status?.Name ?? "";
            subTitle.GameObject.SetActive(true);
        }

        SetCurLookCha(next.Status?.GetID() ?? 0);
    }

    /// <summary>Marks the panel of the hero that the camera follows.</summary>
    public static void SetCurLookCha(long uid)
    {
        if (!GameUIManager.IsValid() || GameUIManager.Instance.ScufflesPlayerInfos is not { } panels)
            return;

        if (VData.Instance.Scuffles.UnitList.Count == 0)
            return;

        foreach (var panel in panels)
            panel.setCurLookCha(panel.Uid == uid);
    }

    /// <summary>A hero left the room: when it was the one watched, the camera moves on.</summary>
    public void NOTI_ExitHero(long heroIndex)
    {
        if (!IsBystander)
            return;

        var watched = Camera?.TargetUnit?.GameObject.GetComponent<PlayerUnit>();
        if (EngineObject.Exists(watched) && watched.Status?.GetID() != heroIndex)
            return;

        ChangeBystander();
    }
}
