namespace Aldmere;

// The initial data of a join: the character first, then, once the town has asked for its episodes, the content.
public sealed partial class NetworkManager
{
    private const string CharacterInfoKey = "1";
    private const string SkillsKey = "2";
    private const string ItemsKey = "3";

    /// <summary>Joins again after a move to another server or room: fetches the initial data and applies it whole.</summary>
    public async Task InitDataByJoinGameInit(int cid)
    {
        var initial = await Protocol.JOIN_GAME_INIT.SendAsync();
        if (!initial.isSuccess)
        {
            initial.ShowResultCode();
            return;
        }

        InstallCharacter(initial, cid, afterBoardCheck: null);
        await Await.Until(() => VData.Instance.EpisodeMng.IsLoadComplete);
        await ApplyContent(initial, beforeSeason: null);
        ConnectionManager.Instance.UpdateNftPass(initial);
    }

    /// <summary>Puts the joining character into the player state.</summary>
    /// <param name="afterBoardCheck">What the first join does between the board check and the change of hero.</param>
    private void InstallCharacter(Response initial, int cid, Action? afterBoardCheck)
    {
        var account = VData.Instance.UserData;
        if (AppealBoardData.Cid != account.CID)
            AppealBoardData.Clear();

        afterBoardCheck?.Invoke();
        account.HeroIndex = cid;
        if (afterBoardCheck is not null)
            ConnectBattle();

        var hero = initial.GetPacket<CharacterInfoPacket>(CharacterInfoKey);
        MailDataManager.SetFriendMailExpiration(hero.FriendMailRemainMilliseconds);
        MailDataManager.SetNFTMailExpiration(hero.NFTMailRemainMilliseconds);
        account.SetCamp(hero.camp);
        account.SetReceiveGuildPetBuff(hero.receiveBuff);

        var battleHero = new CMyBattleHeroInfo(hero);
        battleHero.SetCharacterSkill(initial.GetPacketArray<CharacterSkillPacket>(SkillsKey).Required("skills"));
        battleHero.SetCharacterItem(initial.GetPacketArray<CharacterItemPacket>(ItemsKey).Required("items"));
        battleHero.SetAvatarInfo(isPlayTutorial: false);
        joinedHero = battleHero;
        account.BattleRoomInfo = new CRoomInfo();
    }

    /// <summary>The hero that the last initial data installed; the content steps read its counts.</summary>
    private CMyBattleHeroInfo? joinedHero;
}
