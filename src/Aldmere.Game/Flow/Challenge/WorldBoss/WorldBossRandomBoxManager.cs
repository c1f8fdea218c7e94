using System.Globalization;

namespace Aldmere;

/// <summary>
/// The boxes of a world boss run: one after another at the season's times, each standing for the keep time. A box
/// the hero steps onto is claimed from the server; only a granted claim spins the reel above the hero and applies
/// the boon it lands on.
/// </summary>
public sealed class WorldBossRandomBoxManager
{
    public const string SlotMachineTemplate = "Dungeon/WorldBoss/SlotMachine";

    private const string BoxIdFormat = "RandomBox{0}";
    private const float SpinLingerSeconds = 3;
    private const string BonusTimeFormat = "+{0}s";
    private const float BonusLabelShift = 120;
    private const float BonusFadeDelay = 3;
    private const float BonusFadeSeconds = 0.5f;
    private const int PercentPerUnit = 100;
    private static readonly Vector3 OverHero = new(0, 140, 0);
    private static readonly Vector3 OverScreen = new(0, 114, 0);

    public List<WorldBossRandomboxSetData> RandBoxList { get; } = [];

    /// <summary>Each box's spawn time, in seconds since the run started.</summary>
    public List<int> TimeList { get; } = [];

    public MonsterUnit? CurrRandomBox { get; private set; }

    public SlotMachine? SlotMachineObj { get; private set; }

    /// <summary>The last box spawned; -1 before the first.</summary>
    public int CurrIdx { get; private set; } = -1;

    /// <summary>Asks the server for a box, answering whether it granted it.</summary>
    public Func<int, Task<bool>> Claim { get; init; } = id => NetworkManager.Instance.RequestGetWorldBossRandomBox(id);

    private static WorldBossData Run => VData.Instance.WorldBoss;

    private WorldBossRandomboxSetData? CurrentRow =>
        CurrIdx >= 0 && CurrIdx < RandBoxList.Count ? RandBoxList[CurrIdx] : null;

    public void Init(List<int>? list)
    {
        var count = BasisType.WORLD_BOSS_RANDOMBOX_SPAWN_COUNT.GetInt();
        for (var detail = 1; detail <= count; detail++)
            TimeList.Add(BasisType.WORLD_BOSS_RANDOMBOX_SPAWN_TIME.GetInt(detail));

        foreach (var id in list ?? [])
        {
            if (WorldBossRandomboxSetDataManager.Instance.TryGetValue(id, out var row) && row is not null)
                RandBoxList.Add(row);
        }
    }

    public void OnUpdate()
    {
        CheckCreateBox();
        CheckDestroyBox();
    }

    public void CheckCreateBox()
    {
        var next = CurrIdx + 1;
        if (next >= TimeList.Count || Run.ProgressTime < TimeList[next])
            return;

        CurrIdx = next;
        CreateCurrentBox();
    }

    public void CheckDestroyBox()
    {
        if (CurrIdx < 0 || CurrIdx >= TimeList.Count)
            return;

        if (Run.ProgressTime >= BasisType.WORLD_BOSS_RANDOMBOX_KEEP_TIME.GetInt() + TimeList[CurrIdx])
            RemoveCurrentBox();
    }

    public void CreateCurrentBox()
    {
        if (CurrentRow is not { mob_code: > 0 } row)
            return;

        if (CurrRandomBox.OrNull() is { } leftover)
        {
            ResManager.Destroy(leftover.GameObject);
            CurrRandomBox = null;
        }

        if (MobDataManager.Instance.Get(row.mob_code) is not { } mob)
            return;

        var id = string.Format(CultureInfo.InvariantCulture, BoxIdFormat, CurrIdx);
        if (GameUnitManager.Instance.CreateRandomBox(id, row, mob) is not { } box)
            return;

        box.GameObject.AddComponent<RandomBoxCollisionTrigger>().Init(OnContact);
        CurrRandomBox = box;
    }

    public void RemoveCurrentBox()
    {
        if (CurrRandomBox.OrNull() is not { } box)
            return;

        if (box.GameObject.GetComponent<RandomBoxCollisionTrigger>() is { } trigger)
            ResManager.Destroy(trigger);

        box.AddCtrlState(typeof(MonsterCtrlState_Death));
        CurrRandomBox = null;
    }

    public void RemoveSlotMachine()
    {
        if (SlotMachineObj.OrNull() is { } slot)
            ResManager.Destroy(slot.GameObject);

        SlotMachineObj = null;
    }

    /// <summary>The boon's words; bonus time names its seconds and fever its strength.</summary>
    public static string GetRandomBoxEffectDesc(WorldBossRandomboxSetData? row)
    {
        if (row is null || row.effect_text < 1)
            return "";

        var text = row.effect_text.ToText(eSTRING_TYPE.NONE);
        return (eBOX_EFFECT_TYPE)row.box_effect_type switch
        {
            eBOX_EFFECT_TYPE.BONUS_TIME => string.Format(CultureInfo.InvariantCulture, text, row.effect_time),
            eBOX_EFFECT_TYPE.FEVER => string.Format(
                CultureInfo.InvariantCulture,
                text,
                row.effect_value / PercentPerUnit
            ),
            _ => text,
        };
    }

    /// <summary>The reel has landed: the run takes the boon, and bonus time shows what it added beside the clock.</summary>
    public void SetRandomBoxEffect()
    {
        if (CurrentRow is not { } row)
            return;

        var type = (eBOX_EFFECT_TYPE)row.box_effect_type;
        Run.InitRandomBox(type);
        if (type == eBOX_EFFECT_TYPE.BONUS_TIME)
            ShowBonusTime(row.effect_time);
    }

    // The box is gone from the floor at once; the reel and the boon wait for the server's grant.
    private void OnContact()
    {
        if (CurrentRow is { } row)
            ClaimAndSpin(row, CurrIdx).WrapNetworkErrors();

        RemoveCurrentBox();
    }

    /// <summary>Claims a box and, only once the server grants it while it is still the current one, spins the reel.</summary>
    internal async Task ClaimAndSpin(WorldBossRandomboxSetData row, int index)
    {
        var isGranted = await Claim(row.id);
        if (!isGranted || index != CurrIdx)
            return;

        RemoveSlotMachine();
        SlotMachineObj = CreateSlotMachine();
        if (SlotMachineObj is not { } slot)
            return;

        var type = (eBOX_EFFECT_TYPE)row.box_effect_type;
        var linger = type is eBOX_EFFECT_TYPE.BONUS_TIME or eBOX_EFFECT_TYPE.BOSS_STUN ? SpinLingerSeconds : 0;
        slot.RunSlotMachine((int)type - 1, GetRandomBoxEffectDesc(row), SetRandomBoxEffect, row.effect_time, linger);
    }

    private static SlotMachine? CreateSlotMachine()
    {
        var instance = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, SlotMachineTemplate);
        if (instance is null)
            return null;

        var anchor = GameUnitManager.LiveAvatar?.PcStatus?.GetHUDTransform();
        if (anchor is not null)
            GameUtility.AddChild(instance.Transform, anchor, OverHero);
        else
            GameUtility.AddChild(instance.Transform, UIManager.Instance.PanelVell2, OverScreen);

        return instance.GetComponent<SlotMachine>();
    }

    private static void ShowBonusTime(int seconds)
    {
        if (!GameUIManager.IsValid() || GameUIManager.Instance.lbl_Time is not { } clock)
            return;

        var copy = EngineObject.Instantiate(clock.GameObject, clock.Transform.Parent);
        copy.Transform.LocalPosition = clock.Transform.LocalPosition + new Vector3(BonusLabelShift, 0, 0);
        copy.Transform.LocalRotation = clock.Transform.LocalRotation;
        if (copy.GetComponent<Label>() is { } label)
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, BonusTimeFormat, seconds);
            label.Alpha = 1;
        }

        var fade = TweenAlpha.Begin(copy, BonusFadeSeconds, 0);
        fade.From = 1;
        fade.Delay = BonusFadeDelay;
    }
}
