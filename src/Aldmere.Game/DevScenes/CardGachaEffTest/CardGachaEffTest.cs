namespace Aldmere;

/// <summary>
/// A stand-alone scene for the card-pack opening over the town's screen: each release of Home opens the effect written
/// on the scene afresh, with the cards of the item rows written there. Nothing in the game opens it.
/// </summary>
public sealed class CardGachaEffTest : Behaviour
{
    /// <summary>The opening shown.</summary>
    public GameObject? Eff { get; private set; }

    /// <summary>Kept for the stored scene; nothing reads it.</summary>
    public Vector3 ParticleEmitScale { get; set; } = Vector3.One;

    /// <summary>Kept for the stored scene; nothing reads it.</summary>
    public Vector3 RootScale { get; set; } = Vector3.One;

    /// <summary>Kept for the stored scene; nothing reads it.</summary>
    public float GravityScale { get; set; } = 1;

    /// <summary>The opening's interface template.</summary>
    public string EffPath { get; set; } = "Effect/FXUI_ElevenCardEffect";

    /// <summary>What the opening is put under, if anything.</summary>
    public GameObject? Parent { get; set; }

    /// <summary>The item rows of the cards that come out.</summary>
    public int[] CardList { get; set; } = [];

    protected override void Awake()
    {
        VData.Instance.Init();
        UIStateManager.Instance.SetNextState(typeof(TownUI_Running));
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Home))
            Open();
    }

    private void Open()
    {
        if (Eff != null)
            ResManager.Destroy(Eff);

        Eff = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, EffPath);
        if (Eff == null)
            return;

        if (Parent != null)
            GameUtility.SetInstancingObject(Eff, Parent.Transform, isSameParentLayer: true);

        var cards = CardList.Select(id => new ItemCard(id)).ToList();
        Eff.GetComponent<CardOpenEffect>()
            ?.Init(cards, "", isRandBoxOpen: false, isSendToMailBox: false, ActiveRecv: true);
    }
}
