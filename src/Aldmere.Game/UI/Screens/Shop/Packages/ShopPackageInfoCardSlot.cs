namespace Aldmere;

/// <summary>A card in a package; a tap shows it over the package's popup.</summary>
public sealed class ShopPackageInfoCardSlot : ShopGachaInfoCardSlot
{
    public override void OnCardClick()
    {
        if (CardInfo is { } row)
            UIStateManager.SendEventMessage(
                "OpenCardDescPopup_PackageInfoSlot",
                CardDescPopupAppear.BuyCardEffect,
                new ItemCard(row),
                0
            );
    }
}
