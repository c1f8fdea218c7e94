namespace Aldmere;

/// <summary>The view of the clean-up popup: its title and the three frames, of which the mode's one shows.</summary>
public class InvenCleanupPopup : Behaviour
{
    [Bind]
    public Sprite? SprBg;

    [Bind]
    public Sprite? SprBgInner;

    [Bind]
    public Label? LblTitleShadow;

    [Bind]
    public Label? LblTitleOutline;

    [Bind]
    public Label? LblConfirm;

    [Bind]
    public FrameSellAllItem? ItemSellAll;

    [Bind]
    public FrameSellAllCard? CardSellAll;

    [Bind]
    public FrameExtractionAllItem? ItemExtract;

    public InvenCleanupMode Mode { get; set; }

    public InvenCleanupSubFrame? CurrentFrame =>
        Mode switch
        {
            InvenCleanupMode.ItemSell => ItemSellAll,
            InvenCleanupMode.CardSell => CardSellAll,
            InvenCleanupMode.ItemExtract => ItemExtract,
            _ => null,
        };

    public void OnConfirmCleanup() => CurrentFrame?.OnConfirmCleanup();
}
