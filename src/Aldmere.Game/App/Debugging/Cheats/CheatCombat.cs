/*
 * Registers battle commands on the console, and each handler reads its own numbers out of the one
 * text that it receives. Monsters, passives and auto fighting are changed through the hero or the
 * unit manager, and are skipped while there is no hero. The two clear commands instead report a
 * won stage to the server through NetworkManager. Invincibility is just a flag held here, for
 * other code to read.
 */
using AldNet.Launcher;

namespace Aldmere;

/// <summary>Commands that change a battle: monsters, passives, clearing a chapter, invincibility, auto fighting.</summary>
public sealed class CheatCombat : CheatBase
{
    private const float SpreadAcross = 2;
    private const float SpawnAhead = 4;

    public bool IsInvincible { get; private set; }

    public void SpawnMonster(string text)
    {
        var items = GetParams(text);
        var code = ToInt(items, 0);
        // The count is 1 when the word is missing, but 0 when it is there and does not read. So
        // "300" spawns one monster of code 300, while "300 x" spawns none.
        var count = ToInt(items, 1, absent: 1);
        if (!GameMain.IsValid() || Hero is not { } hero)
            return;

        for (var i = 0; i < count; i++)
        {
            var monster = GameUnitManager.Instance.CreateMonster($"Mob{i}", code, isNetwork: false, async: false);
            if (monster == null)
                continue;

            var across = Rng.Range(-SpreadAcross, SpreadAcross);
            monster.Transform.Position = hero.Transform.Position + Vector3.UnitX * across + Vector3.UnitZ * SpawnAhead;
            monster.Transform.Translate(new(across, 0, SpawnAhead));
            monster.IsAutoMode = true;
        }
    }

    public void AddPassive(string text)
    {
        var id = ToInt(GetParams(text), 0);
        if (id <= 0 || Hero is not { } hero)
            return;

        // An unknown id and a skill of another type both fail this pattern, so the command then
        // does nothing.
        if (SkillActiveDataManager.Instance.Get(id) is { skill_type: eSKILL_TYPE.PASSIVE } skill)
            hero.GetPassiveAndBuffMng?.Add(skill);
    }

    public void ChapterClear()
    {
        var network = NetworkManager.Instance;
        if (!network.IsSameServer(ServerMode.ServerMode_Battle) || !NetworkManager.CanSendResultSingleChapter)
            return;

        // Lowered before the result is sent, so repeating the command stops at the check above
        // until other code raises the flag again.
        NetworkManager.CanSendResultSingleChapter = false;
        var result = VData.Instance.Dungeon.GetResult(true);
        network.SetIsPlaySingleDungeon(false);
        network.ResultSingleChapter(result).WrapNetworkErrors();
    }

    public void ChallengeClear()
    {
        if (Hero is not { } hero)
            return;

        var tower = VData.Instance.ChallengeTower;
        var network = NetworkManager.Instance;
        network.SetIsPlaySingleDungeon(false);
        network
            .RequestChallengeStageEnd(
                tower.ChallengeTowerIndex,
                tower.StageNo2Climb,
                hero.Status?.CurHp ?? 0,
                hero.OverDrivePoint,
                isClear: true
            )
            .WrapNetworkErrors();
    }

    public void ToggleInvincible() => IsInvincible = !IsInvincible;

    public void AutoBattleStart(string text) => SetAutoBattle(true);

    public void AutoBattleStop(string text) => SetAutoBattle(false);

    protected override void Start()
    {
        // The name typed in the console is the method's own name, so renaming a handler renames
        // its command.
        AddCommand(SpawnMonster);
        AddCommand(AddPassive);
        AddCommand(ChapterClear);
        AddCommand(ChallengeClear);
        AddCommand(ToggleInvincible);
        AddCommand(AutoBattleStart);
        AddCommand(AutoBattleStop);
    }

    private static void SetAutoBattle(bool isOn)
    {
        if (Hero is { } hero)
            hero.IsAutoMode = isOn;
    }
}
