namespace Aldmere;

/// <summary>
/// A stand-alone scene for the card combine popup: C opens it on the target card written on the scene and lays the
/// material card in it; S plays the combine's effect on the target card. Nothing in the game opens it.
/// </summary>
public sealed class CardCombineTest : Behaviour
{
    private const int TargetSlot = 0;
    private const int MaterialSlot = 1;

    private bool isSetUp;

    /// <summary>The item row of the card combined into.</summary>
    public int TargetCardIndex { get; set; }

    /// <summary>The item row of the card used up.</summary>
    public int MaterialCardIndex { get; set; }

    public ItemCard? ItemCard { get; private set; }

    public CCardInfo? CardData { get; private set; }

    /// <summary>The card slot template that the material card is shown in.</summary>
    public GameObject? cardObject { get; set; }

    public CardSlot? MaterialCardSlot { get; private set; }

    protected override void Update()
    {
        if (!isSetUp)
            SetUp();

        if (Input.GetKeyDown(KeyCode.C))
        {
            UIStateManager.SendEventMessage("OpenCardCombine", ItemCard);
            UIStateManager.SendEventMessage("AddCardCombineIngredient", MaterialCardSlot);
        }

        if (Input.GetKeyDown(KeyCode.S) && CardData is not null)
            UIStateManager.SendEventMessage("ShowCardCombineEffect", new List<ItemCard> { new(CardData) });
    }

    private void SetUp()
    {
        isSetUp = true;
        VData.Instance.Init();
        CardData = HarnessCards.Record(TargetCardIndex, TargetSlot);
        ItemCard = new ItemCard(CardData);
        MaterialCardSlot = HarnessCards.Slot(cardObject, MaterialCardIndex, MaterialSlot);
        UIStateManager.Instance.SetNextState(typeof(CardCombine_TownUI_Running));
    }
}
