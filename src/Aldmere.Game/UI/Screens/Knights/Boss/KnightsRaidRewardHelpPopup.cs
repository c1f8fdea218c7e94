namespace Aldmere;

/// <summary>The help popup of the raid's rewards; its close button closes it.</summary>
public sealed class KnightsRaidRewardHelpPopup : UIBase
{
    public void OnClickClose() => UIStateManager.SendEventMessage("onClickClosePopup");
}
