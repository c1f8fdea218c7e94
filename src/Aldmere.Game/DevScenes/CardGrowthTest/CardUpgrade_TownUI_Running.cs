namespace Aldmere;

/// <summary>The card upgrade harness's town screen: it opens the upgrade popup and starts its upgrade effect.</summary>
public sealed class CardUpgrade_TownUI_Running : CardGrowthTown
{
    private const string PopupName = "CardUpgradePopup";

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OpenCardUpgrade":
                SetPopup(typeof(CardUpgradePopupState), CardOf(msg), InvenMng);
                break;
            case "ShowCardUpgrade":
                if (msg.Params?.FirstOrDefault() is CCardInfo card)
                    GameObject
                        .Find(PopupName)
                        ?.GetComponent<CardUpgradePopup>()
                        ?.StartUpgradeEffect(card, CardInventory.Inventory);

                break;
        }
    }
}
