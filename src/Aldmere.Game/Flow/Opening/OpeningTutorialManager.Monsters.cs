namespace Aldmere;

// Every monster of the opening is placed at the start, hidden, in its group; the pages reveal the groups one by one.
public sealed partial class OpeningTutorialManager
{
    private const float HiddenHeight = 10000;
    private const float FirstGroupDelay = 2;
    private const float GroupDelay = 0.2f;
    private const float SealSetDelay = 0.3f;
    private const int SealSetGroup = 7;
    private const int HiddenGroups = SealSetGroup;

    private static readonly Placement[][] Groups =
    [
        [
            new(OpeningMonster.DaireElemental, new(0, 0, 55), 180),
            new(OpeningMonster.FlameHound, new(-2, 0, 55), 180),
            new(OpeningMonster.FlameHound, new(2, 0, 55), 180),
        ],
        [
            new(OpeningMonster.Dullahan, new(-4.5f, 0, 99), 180),
            new(OpeningMonster.Nightmare, new(-3.35f, 0, 102), 180),
            new(OpeningMonster.Nightmare, new(-5, 0, 103.5f), 180),
        ],
        [
            new(OpeningMonster.FlameHound, new(-5.8f, 0, 87.5f), 180),
            new(OpeningMonster.FlameHound, new(-3, 0, 87.5f), 180),
        ],
        [
            new(OpeningMonster.Nightmare, new(-4.5f, 0, 101), 180),
            new(OpeningMonster.FlameHound, new(-6.5f, 0, 102), 180),
            new(OpeningMonster.FlameHound, new(-2, 0, 102), 180),
        ],
        [
            new(OpeningMonster.DaireElemental, new(-4, 0, 102), 180),
            new(OpeningMonster.Nightmare, new(-6.5f, 0, 102), 180),
            new(OpeningMonster.Nightmare, new(-1, 0, 103), 180),
        ],
        [
            new(OpeningMonster.Muspelian, new(-6.4f, 0, 120), 180),
            new(OpeningMonster.FlameHound, new(-8.5f, 0, 119), 180),
            new(OpeningMonster.FlameHound, new(-4, 0, 119), 180),
        ],
        [
            new(OpeningMonster.Dullahan, new(-7.5f, 0, 130.5f), 180),
            new(OpeningMonster.Nightmare, new(-10, 0, 129.25f), 180),
            new(OpeningMonster.Nightmare, new(-5.08f, 0, 129), 180),
        ],
    ];

    /// <summary>The wooden giant sealed in its ring, and the four who hold the seal.</summary>
    private static readonly Placement[] SealSet =
    [
        new(OpeningMonster.Woodenkeu, new(-7.4f, 0, 158), 180),
        new(OpeningMonster.PaganFemale, new(-7.4f, 0, 152.8f), 0),
        new(OpeningMonster.PaganFemale, new(-7.4f, 0, 163.2f), 180),
        new(OpeningMonster.PaganMale, new(-12.4f, 0, 158), 90),
        new(OpeningMonster.PaganMale, new(-2.4f, 0, 158), 270),
    ];

    /// <summary>The monsters of each group, by the group's index.</summary>
    public Dictionary<int, List<MonsterUnit>>? MonsterDict { get; private set; }

    public IEnumerator InitMonster()
    {
        var title = TitleManager.IsValid() ? TitleManager.Instance : null;
        if (title?.IsOpeningFromSeal == true)
        {
            CreateSealSet(SealSet);
            yield break;
        }

        if (title?.IsOpeningFromLast == true)
        {
            CreateSealSet(SealSet[..1]);
            yield break;
        }

        yield return new WaitForSeconds(FirstGroupDelay);
        for (var group = 0; group < HiddenGroups; group++)
        {
            foreach (var placement in Groups[group])
                CreateMonster(placement.Monster, placement.Position, placement.RotationY);

            CurMonsterGroupIdx++;
            yield return new WaitForSeconds(GroupDelay);
        }

        CreateSealSet(SealSet);
        CurMonsterGroupIdx = 0;
        yield return new WaitForSeconds(SealSetDelay);
    }

    /// <summary>A hidden monster of the current group, named by its group, its kind and its count in the group.</summary>
    public MonsterUnit? CreateMonster(OpeningMonster monster, Vector3 pos, float rotationY)
    {
        var unit = DungeonManager.Instance.CreateMonster((int)monster, false);
        if (unit is null)
            return null;

        unit.GameObject.Name = $"{CurMonsterGroupIdx}_{monster}_{GetMonsterCount(monster, CurMonsterGroupIdx)}";
        unit.Transform.Position = pos;
        unit.Transform.Rotation = Quaternion.Euler(0, rotationY, 0);
        unit.IsAutoMode = false;
        unit.Status?.UpdateHUD(unit);
        unit.Status?.ShowHUD(false);
        SetVisible(false, unit);
        MonsterDict ??= [];
        if (!MonsterDict.TryGetValue(CurMonsterGroupIdx, out var members))
            MonsterDict[CurMonsterGroupIdx] = members = [];

        members.Add(unit);
        return unit;
    }

    public int GetMonsterCount(OpeningMonster monster, int groupIdx) =>
        GetMonsterList(groupIdx)?.Count(unit => unit.MobStatus.TableInfo?.id == (int)monster) ?? 0;

    /// <summary>A monster is hidden high above the battle; showing or hiding one already so moves nothing.</summary>
    public static void SetVisible(bool isVisible, MonsterUnit? unit)
    {
        if (unit == null)
            return;

        var position = unit.Transform.Position;
        var isHidden = position.Y >= HiddenHeight;
        if (isVisible == !isHidden)
            return;

        unit.Transform.Position = position + new Vector3(0, isVisible ? -HiddenHeight : HiddenHeight, 0);
    }

    public void SetSpawnCurrentMonsterGroup(bool isShowHUD)
    {
        TutorialManager.Instance.SpawnMonsterList = [];
        SpawnMonsterGroup(GetCurMonsterList(), isShowHUD);
    }

    /// <summary>Adds the current group to the fight; each of them then stands in the list twice, as it always has.</summary>
    public void AddSpawnCurrentMonsterGroup(bool isShowHUD)
    {
        var fight = TutorialManager.Instance.SpawnMonsterList;
        if (fight is null)
        {
            SetSpawnCurrentMonsterGroup(isShowHUD);
            return;
        }

        fight.AddRange(GetCurMonsterList() ?? []);
        SpawnMonsterGroup(GetCurMonsterList(), isShowHUD);
    }

    /// <summary>Shows a group, gives each monster its entrance and adds it to the fight that the pages watch.</summary>
    public static void SpawnMonsterGroup(List<MonsterUnit>? list, bool isShowHUD)
    {
        if (list is not { Count: > 0 })
            return;

        var fight = TutorialManager.Instance.SpawnMonsterList ??= [];
        foreach (var unit in list)
        {
            SetVisible(true, unit);
            unit.Status?.ShowHUD(isShowHUD);
            unit.AddCtrlState(EntranceOf(unit.GameObject.Name));
            fight.Add(unit);
        }
    }

    /// <summary>The entrance that a monster's kind takes, told by the kind's name in the monster's.</summary>
    public static Type EntranceOf(string name)
    {
        if (name.Contains(nameof(OpeningMonster.Dullahan)) || name.Contains(nameof(OpeningMonster.Nightmare)))
            return typeof(MonsterCtrlState_Opening_Stop);

        return name.Contains(nameof(OpeningMonster.FireGaint))
            ? typeof(MonsterCtrlState_Opening_Spawn)
            : typeof(MonsterCtrlState_Spawn);
    }

    public List<MonsterUnit>? GetMonsterList(int groupIdx) => MonsterDict?.GetValueOrDefault(groupIdx);

    public List<MonsterUnit>? GetCurMonsterList() => GetMonsterList(CurMonsterGroupIdx);

    /// <summary>The current group's monsters of one kind, in a list of their own; none when there are none.</summary>
    public List<MonsterUnit>? GetCurMonsterList(OpeningMonster monster)
    {
        var found = GetCurMonsterList()?.Where(unit => unit.MobStatus.TableInfo?.id == (int)monster).ToList();
        return found is { Count: > 0 } ? found : null;
    }

    public void ShowHUDGroupMonster(bool isShow, int groupIdx)
    {
        foreach (var unit in GetMonsterList(groupIdx) ?? [])
            unit.Status?.ShowHUD(isShow);
    }

    public void ShowHUDCurGroupMonster(bool isShow) => ShowHUDGroupMonster(isShow, CurMonsterGroupIdx);

    public void SetAutoGroupMonster(bool isAuto, int groupIdx)
    {
        foreach (var unit in GetMonsterList(groupIdx) ?? [])
            unit.IsAutoMode = isAuto;
    }

    public void SetAutoCurGroupMonster(bool isAuto) => SetAutoGroupMonster(isAuto, CurMonsterGroupIdx);

    /// <summary>
    /// The seal set, in the current group. Its figures go on moving while the camera looks away during the scenes,
    /// as every skinned figure of the engine does, so nothing more is asked of them here.
    /// </summary>
    private void CreateSealSet(IEnumerable<Placement> placements)
    {
        foreach (var placement in placements)
            CreateMonster(placement.Monster, placement.Position, placement.RotationY);
    }

    /// <summary>Where a monster of the opening stands and which way it faces, in degrees about the vertical axis.</summary>
    private sealed record Placement(OpeningMonster Monster, Vector3 Position, float RotationY);
}
