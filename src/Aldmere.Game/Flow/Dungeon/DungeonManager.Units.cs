namespace Aldmere;

// The player's own hero and the single monsters of a battle.
public sealed partial class DungeonManager
{
    /// <summary>How far ahead of the origin a new monster stands until its wave places it.</summary>
    private const float MonsterStartDistance = 5;

    /// <summary>A pet worn as equipment stays for the whole battle.</summary>
    private const float EquippedPetTime = float.MaxValue;

    /// <summary>How many monsters <see cref="CreateMonster"/> has made; it gives the next monster id.</summary>
    public int MonsterCount { get; private set; }

    public void CreateAvatar(bool isNetwork)
    {
        if (VData.Instance.UserData is not { } user)
            return;

        var units = GameUnitManager.Instance;
        var heroIndex = user.HeroIndex;
        units.AvatarInfo.SetID(heroIndex);
        if (VData.Instance.ActorMng.GetActor(heroIndex) is { } actor)
            units.CreatePlayer(heroIndex, actor, isNetwork, false, GameUnitType.None);

        if (units.Avatar.OrNull() is not { } avatar)
            return;

        if (isNetwork)
        {
            avatar.AddNetworkHostEvent();
        }
        else
        {
            BuffIconManager.Instance.Add(BuffPositionType.Player, avatar);
            BuffIconManager.Instance.Add(BuffPositionType.LeftTopPlayer1, avatar);
        }

        avatar.UnitType = GameUnitType.Player;
        if (GameUIManager.IsValid())
            GameUIManager.Instance.playerInfo?.Init();

        if (GameMain.IsValid())
            GameMain.Instance.SetAvatarCamera(avatar.Transform, CameraTypeOf(DungeonType));

        CreateAvatarPet(avatar);
    }

    /// <summary>A hero of the player's own of the given class; nothing calls it.</summary>
    public PlayerUnit? CreateMyHero(int rClass, bool isNetwork)
    {
        if (VData.Instance.UserData?.GetMyHeroActorOrNull(rClass) is not { } actor)
            return null;

        return GameUnitManager.Instance.CreatePlayer(actor.index, actor, isNetwork, false, GameUnitType.None);
    }

    /// <summary>A monster with the next id (-1, -2, ...), ahead of the origin, fighting on its own.</summary>
    public MonsterUnit? CreateMonster(int code, bool isNetwork)
    {
        var id = ~MonsterCount;
        MonsterCount++;
        var monster = GameUnitManager.Instance.CreateMonster(id, code, isNetwork, false);
        if (monster.OrNull() is null)
            return null;

        monster!.Transform.Position = Vector3.Forward * MonsterStartDistance;
        monster.IsAutoMode = true;
        return monster;
    }

    // The guild war, the duels and the opening place their camera their own way; every other battle the common way.
    private static DungeonType CameraTypeOf(DungeonType type) =>
        type is DungeonType.GuildWar or DungeonType.PvP or DungeonType.Opening ? type : DungeonType.None;

    public static void CreateAvatarPet(PlayerUnit avatar)
    {
        var equipped = VData.Instance.UserData.GetActorOrNull()?.EquipMng?.GetEquip(eEQUIP_SLOT.PET);
        if (equipped is not null)
        {
            if (PetInfoDataManager.Instance.GetNftPet(equipped.Index) is { } nftPet)
                avatar.CreatePet(nftPet.id, EquippedPetTime, false, true);

            return;
        }

        var pets = VData.Instance.PetMng;
        if (pets.TamingPetID > 0 && pets.TamingPetDestroyRemainTime > Time.RealtimeSinceStartup)
            avatar.CreatePet(pets.TamingPetID, pets.TamingPetDestroyRemainTime, true, false);
    }
}
