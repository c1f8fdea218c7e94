namespace Aldmere;

/// <summary>
/// A stand-alone scene for the card upgrade popup: C opens it on the card written on the scene and lays each material
/// card in it, in order; S plays the upgrade's effect. Nothing in the game opens it.
/// </summary>
public sealed class CardUpgradeTest : Behaviour
{
    private const int UpgradedSlot = 0;

    private bool isSetUp;

    /// <summary>The item row of the card upgraded.</summary>
    public int upgradeCardIndex { get; set; }

    /// <summary>The item rows of the cards used up, in the order they are laid in.</summary>
    public List<int> materialCardList { get; set; } = [];

    public ItemCard? ItemCard { get; private set; }

    public CCardInfo? CardData { get; private set; }

    public List<CardSlot> materialCardSlotList { get; } = [];

    /// <summary>Kept for the stored scene; nothing reads it.</summary>
    public List<int> materialCardIndexList { get; set; } = [];

    /// <summary>The card slot template that the material cards are shown in.</summary>
    public GameObject? cardObject { get; set; }

    protected override void Update()
    {
        if (!isSetUp)
            SetUp();

        if (Input.GetKeyDown(KeyCode.C))
        {
            UIStateManager.SendEventMessage("OpenCardUpgrade", ItemCard);
            foreach (var slot in materialCardSlotList)
                UIStateManager.SendEventMessage("AddCardUpgradeIngredient", slot);
        }

        if (Input.GetKeyDown(KeyCode.S))
            UIStateManager.SendEventMessage("ShowCardUpgrade", CardData);
    }

    private void SetUp()
    {
        isSetUp = true;
        VData.Instance.Init();
        CardData = HarnessCards.Record(upgradeCardIndex, UpgradedSlot);
        ItemCard = new ItemCard(CardData);
        for (var i = 0; i < materialCardList.Count; i++)
        {
            if (HarnessCards.Slot(cardObject, materialCardList[i], UpgradedSlot + 1 + i) is { } slot)
                materialCardSlotList.Add(slot);
        }

        UIStateManager.Instance.SetNextState(typeof(CardUpgrade_TownUI_Running));
    }
}
