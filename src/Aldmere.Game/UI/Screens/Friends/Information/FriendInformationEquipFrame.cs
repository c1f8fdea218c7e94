using AldNet;

namespace Aldmere;

/// <summary>
/// The equipment page: the hero's name, guild and main stats, its worn items with their cards, and either its preview
/// or its full figures.
/// </summary>
public sealed class FriendInformationEquipFrame : Behaviour
{
    public const string PreviewUnitId = "FriendInformationAvata";
    private const float PreviewScale = 0.92f;

    [Bind]
    public FriendInformationEquipInfoFrame? InfoFrame;

    [Bind]
    public FriendInformationEquipSlotFrame? SlotFrame;

    [Bind]
    public FriendInformationEquipCharacterFrame? CharacterFrame;

    [Bind]
    public FriendInformationEquipDetailStatFrame? DetailStatFrame;

    public ActorData? ActorData { get; private set; }

    public PlayerUnit? PlayerUnit { get; private set; }

    public bool IsOpenDetailStatFrame { get; private set; }

    public void OnEnter(CBattleHeroInfo record, List<int> premium, List<int> costume, List<int> food)
    {
        IsOpenDetailStatFrame = false;
        ActorData = ActorOf(record);
        if (ActorData is null)
            return;

        ActorData.SetPremiumBuff(premium);
        ActorData.SetCostumeBuyBuff(costume);
        ActorData.SetFoodBuff(food);
        PlayerUnit = GameUnitManager.IsValid()
            ? GameUnitManager.Instance.CreatePlayer(PreviewUnitId, ActorData, false, false, GameUnitType.None)
            : null;
        if (PlayerUnit is null)
            return;

        InfoFrame?.OnEnter(ActorData, PlayerUnit);
        SlotFrame?.OnEnter(record);
        CharacterFrame?.OnEnter(ActorData, PlayerUnit);
        DetailStatFrame?.OnEnter(PlayerUnit);
        RenewalDetailStatFrame();
        PlayerUnit.FixedFxScale(PlayerUnit.CardFxType.Equip);
        PlayerUnit.SetScale(PreviewScale);
    }

    public void ToggleDetailStatFrame()
    {
        IsOpenDetailStatFrame = !IsOpenDetailStatFrame;
        RenewalDetailStatFrame();
    }

    /// <summary>The preview while the full figures are closed, the figures in its place while they are open.</summary>
    public void RenewalDetailStatFrame()
    {
        GameUtility.SetActive(CharacterFrame?.GameObject, !IsOpenDetailStatFrame);
        GameUtility.SetActive(DetailStatFrame?.GameObject, IsOpenDetailStatFrame);
    }

    /// <summary>The player's own hero is shown from its own record; any other is kept in the actor store by its index.</summary>
    private static ActorData? ActorOf(CBattleHeroInfo record)
    {
        var user = VData.Instance.UserData;
        if (record.m_index == user.HeroIndex)
            return user.GetActorOrNull();

        return VData.Instance.ActorMng.SetActor(
            NetworkManager.GetUserData(record),
            NetworkManager.GetPozData(record),
            false
        );
    }
}
