namespace Aldmere;

// The knights raid's party: a unit for each knight of the group at its start, a panel for each ranked by the damage
// it has dealt, the knight that the player takes over by tapping its panel, and the raid skills with their banner.
public sealed partial class GameUIManager
{
    private const int KnightLayer = 12;
    private const int PartyTitleText = 161000091;

    [Bind]
    public GameObject? go_KnightsRaidPlayerInfo;

    [Bind]
    public KnightsRaidPlayerInfo[] knightsRaid_Info = [];

    [Bind]
    public KnightsRaidSkillButton[] btn_KnightsRaidSkill = [];

    [Bind]
    public KnightsRaidSkillEff? knightsRaid_SkillEff;

    [Bind]
    public KnightsRaidScoreBoard? KnightsRaidFrame;

    [Bind]
    public GameObject? go_selectCharacterNotice;

    [Bind]
    public Label? lbl_curKnightsRaidTitle;

    private readonly Dictionary<int, PlayerUnit> knightsRaidPlayerDict = [];
    private readonly Dictionary<string, KnightsRaidPlayerInfo> knightsRaid_InfoMap = [];
    private readonly Dictionary<int, long> totalDamageTable = [];
    private readonly List<float> arr_infoPosY = [];
    private int[] arr_sortedCID = [];
    private bool dirty_updateTotalDamage;

    /// <summary>The party panel's tab on show; the panel has one, the group's.</summary>
    private int curBtnIndex;

    /// <summary>The battle has started: knights may be picked.</summary>
    public bool isKnightsRaidStart { get; private set; }

    /// <summary>The knight under the player's hand, 0 for none.</summary>
    public int CurrSelectedCid { get; private set; }

    /// <summary>The knight whose panel was tapped before the battle started, taken over as it starts; 0 for none.</summary>
    public int KeptCid { get; private set; }

    public IReadOnlyDictionary<string, KnightsRaidPlayerInfo> KnightsRaidInfoDict => knightsRaid_InfoMap;

    public static bool IsKnightsRaidCharacter(GameUnit? unit) =>
        unit.OrNull() is { Status: { } status }
        && IsValid()
        && Instance.knightsRaidPlayerDict.Values.Any(knight => knight.Status?.ID == status.ID);

    public PlayerUnit? GetKnightsRaidCharacter(string id) =>
        knightsRaidPlayerDict.Values.FirstOrDefault(knight => knight.Status?.ID == id);

    public IReadOnlyDictionary<int, PlayerUnit> GetKnightsRaidPlayers() => knightsRaidPlayerDict;

    /// <summary>Every knight has fallen; a party of none has too.</summary>
    public bool IsAllDied() => knightsRaidPlayerDict.Values.All(knight => knight.OrNull() is null || knight.IsDied());

    /// <summary>A unit for each knight of the group at its place of the stage's start, facing the boss.</summary>
    public void CreateKnightsRaidInfo(KnightsRaidInfoData krData)
    {
        DestroyKnightsRaidInfo();
        var spawn = KnightsRaidSpawnDataManager.Instance.Get(krData.GroupSpawnInfoIDs.FirstOrDefault());
        var group = KnightsData.GetGroup;
        var members = group.GetMember();
        for (var place = 0; group.IsOpen && place < members.Length; place++)
        {
            if (members[place] is not { actorData: { } actor } member)
                continue;

            if (
                GameUnitManager.Instance.CreatePlayer(member.cid, actor, false, false, GameUnitType.None)
                is not { } knight
            )
                continue;

            knight.ChangeLayer(KnightLayer);
            actor.SetKnightsRaidSkillDict(member.rClass);
            knight.UpdateInfo();
            if (spawn is not null && place < spawn.CharacterSpawnInfos.Length)
            {
                var start = spawn.CharacterSpawnInfos[place];
                knight.SetPosition(start.Position);
                knight.Transform.Rotation = Quaternion.Euler(
                    start.EulerAngles.X,
                    start.EulerAngles.Y,
                    start.EulerAngles.Z
                );
            }

            knight.SetDestination(krData.BossSpawnPosition);
            knight.IsAutoMode = false;
            knight.IsInputMode = false;
            knightsRaidPlayerDict[member.cid] = knight;
        }

        curBtnIndex = 0;
        SetKnightsRaidInfo(curBtnIndex);
        SetSkillBtn();
        knightsRaid_SkillEff?.Init();
        GameUtility.SetActive(knightsRaid_SkillEff, false);
        ResetCharacterSelection();
        StopRoutine(nameof(Cor_SortMember));
        StartRoutine(nameof(Cor_SortMember));
    }

    public void DestroyKnightsRaidInfo()
    {
        foreach (var knight in knightsRaidPlayerDict.Values)
        {
            if (knight.OrNull()?.Status is { } status)
                GameUnitManager.Instance.Remove(status.ID);
        }

        knightsRaidPlayerDict.Clear();
    }

    /// <summary>A panel for each knight in the group's order, each at a rank's height.</summary>
    public void SetKnightsRaidInfo(int btnIndex)
    {
        if (ControllerModule is { } module)
            module.InitKnightsRaid();

        curBtnIndex = btnIndex;
        GameUtility.SetActive(playerInfo, false);
        GameUtility.SetActive(go_KnightsRaidPlayerInfo, true);
        GameUtility.SetActive(KnightsRaidFrame, true);
        lbl_curKnightsRaidTitle?.Text = PartyTitleText.ToText();
        knightsRaid_InfoMap.Clear();
        totalDamageTable.Clear();
        arr_infoPosY.Clear();
        foreach (var panel in knightsRaid_Info)
            panel.GameObject.SetActive(false);

        var rank = 0;
        foreach (var (cid, knight) in knightsRaidPlayerDict)
        {
            if (rank >= knightsRaid_Info.Length)
                break;

            var panel = knightsRaid_Info[rank++];
            panel.GameObject.SetActive(true);
            panel.Init(knight);
            knightsRaid_InfoMap[cid.ToString(System.Globalization.CultureInfo.InvariantCulture)] = panel;
            totalDamageTable[cid] = 0;
            arr_infoPosY.Add(panel.Transform.Position.Y);
        }

        arr_infoPosY.Sort((a, b) => b.CompareTo(a));
        arr_sortedCID = [.. totalDamageTable.Keys];
    }

    /// <summary>Each class line's raid skill at the group's activation, on its button.</summary>
    public void SetSkillBtn()
    {
        if (KnightsRaidInfoDataManager.Instance.LastSeenData is not { } stage)
            return;

        for (var slot = 0; slot < btn_KnightsRaidSkill.Length; slot++)
        {
            var line = (eREQUIREMENT_CLASS)(slot + 1);
            var first = stage.RaidActiveSkills.GetValueOrDefault(line);
            var id = first + Math.Max(1, KnightsData.RaidSkillActivations.GetValueOrDefault(line)) - 1;
            if (KnightsRaidSkillDataManager.Instance.Get(id) is { } skill)
                btn_KnightsRaidSkill[slot].Init(skill);
        }
    }

    /// <summary>
    /// The battle starts: every knight fights by itself, and the player takes over the knight tapped during the count,
    /// or is asked to pick one.
    /// </summary>
    public void OnKnightsRaidBattleStart(MintRewardGainPacket[]? messagePackets)
    {
        isKnightsRaidStart = true;
        KnightsRaidSetAutoBattle(true);
        InitKnightsRaidMessage(messagePackets);
        var kept = KeptCid;
        KeptCid = 0;
        if (kept == 0)
            GameUtility.SetActive(go_selectCharacterNotice, true);
        else
            TakeOver(kept);
    }

    public void KnightsRaidSetAutoBattle(bool isAuto)
    {
        foreach (var knight in knightsRaidPlayerDict.Values)
        {
            knight.IsAutoMode = isAuto;
            knight.IsInputMode = isAuto;
        }
    }

    /// <summary>
    /// A tap on a knight's panel takes that knight over; a tap on the one held lets it go. The second press of a
    /// double tap that takes a knight is the first's: it does not give the knight back. Before the battle starts the
    /// tap is kept, its panel framed, and the knight is taken over as the battle starts.
    /// </summary>
    public void TrySelectCharacter(PlayerUnit? playerUnit)
    {
        var cid = playerUnit.OrNull() is { PcStatus.Actor: { } actor } ? (int)actor.index : 0;
        if (cid == (isKnightsRaidStart ? CurrSelectedCid : KeptCid))
            cid = 0;

        if (cid != 0)
            UICamera.SpendSecondPressOfClick();

        if (isKnightsRaidStart)
            TakeOver(cid);
        else
            KeepForTheStart(cid);
    }

    private void KeepForTheStart(int cid)
    {
        KeptCid = knightsRaidPlayerDict.ContainsKey(cid) ? cid : 0;
        foreach (var (key, panel) in knightsRaid_InfoMap)
            panel.OnSelectCharacter(key == KeptCid.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void TakeOver(int cid)
    {
        CurrSelectedCid = cid;
        var selected = cid == 0 ? null : knightsRaidPlayerDict.GetValueOrDefault(cid);
        if (selected is null)
            DeselectAllCharacter(true);
        else
            SelectCharacter(cid);

        GameUtility.SetActive(go_selectCharacterNotice, selected is null);
        GameUtility.SetActive(ControllerModule, selected is not null);
        SetSkillUI_KnightsRaid(selected);
        GameUnitManager.Instance.SwitchKnightsRaidAvatar(selected!);
        GameStateManager.SendEventMessage("KnightsRaid_OnSelectCharacter", cid, selected);
    }

    /// <summary>
    /// The knight taken over is played as the hero would be under the control shown: under automatic battle it fights
    /// by itself, under automatic aim it turns to its target, by hand it waits for the player. The others fight by
    /// themselves.
    /// </summary>
    public void SelectCharacter(int cid)
    {
        foreach (var (key, knight) in knightsRaidPlayerDict)
        {
            var isSelected = key == cid;
            knightsRaid_InfoMap
                .GetValueOrDefault(key.ToString(System.Globalization.CultureInfo.InvariantCulture))
                ?.OnSelectCharacter(isSelected);
            knight.IsAutoMode = !isSelected || ControlType == ControlType.AutoBattle;
            knight.IsAutoTarget = isSelected && ControlType != ControlType.Default;
        }
    }

    public void DeselectAllCharacter(bool updateAutoSetting)
    {
        foreach (var panel in knightsRaid_InfoMap.Values)
            panel.OnSelectCharacter(false);

        if (!updateAutoSetting)
            return;

        foreach (var knight in knightsRaidPlayerDict.Values)
            knight.IsAutoMode = true;
    }

    public void ResetCharacterSelection()
    {
        CurrSelectedCid = 0;
        KeptCid = 0;
        DeselectAllCharacter(isKnightsRaidStart);
        GameUtility.SetActive(go_selectCharacterNotice, false);
        GameUtility.SetActive(ControllerModule, false);
        SetSkillUI_KnightsRaid(null);
        GameUnitManager.Instance.SwitchKnightsRaidAvatar(null!);
        GameStateManager.SendEventMessage("KnightsRaid_OnSelectCharacter", 0, null);
    }

    /// <summary>A knight's hit points on its panel; a fallen one that the player held is let go.</summary>
    public void SetKnightsRaidPlayerHP(string id, float gauge, int hp, int max)
    {
        if (!knightsRaid_InfoMap.TryGetValue(id, out var panel))
            return;

        panel.SetPlayerHP(gauge, hp, max);
        if (gauge > 0)
            return;

        panel.SetDeath();
        if (id == CurrSelectedCid.ToString(System.Globalization.CultureInfo.InvariantCulture))
            ResetCharacterSelection();
    }

    public void SetKnightsRaidPlayerOverDrive(string id)
    {
        if (GetKnightsRaidCharacter(id) is not { } knight || !knightsRaid_InfoMap.TryGetValue(id, out var panel))
            return;

        var full = BasisType.OverDriveSkillMaxPoint.GetInt();
        panel.SetAddGauge(full > 0 ? knight.OverDrivePoint / (float)full : 0);
    }

    public void SetKnightsRaidSkillEff(KnightsRaidSkillData data)
    {
        if (knightsRaid_SkillEff is not { } banner)
            return;

        banner.SetTitle(data.NameID.ToText());
        banner.startAnim();
    }

    public void UpdateDamageTable(int cid, long damage)
    {
        var total = totalDamageTable.GetValueOrDefault(cid) + damage;
        totalDamageTable[cid] = total;
        knightsRaid_InfoMap
            .GetValueOrDefault(cid.ToString(System.Globalization.CultureInfo.InvariantCulture))
            ?.SetTotalDamage(total);
        dirty_updateTotalDamage = true;
    }

    /// <summary>Each frame the panels move to the ranks of the damage their knights have dealt.</summary>
    public IEnumerator Cor_SortMember()
    {
        while (true)
        {
            if (dirty_updateTotalDamage)
            {
                dirty_updateTotalDamage = false;
                arr_sortedCID = [.. arr_sortedCID.OrderByDescending(cid => totalDamageTable.GetValueOrDefault(cid))];
            }

            for (var rank = 0; rank < arr_sortedCID.Length && rank < arr_infoPosY.Count; rank++)
            {
                var key = arr_sortedCID[rank].ToString(System.Globalization.CultureInfo.InvariantCulture);
                knightsRaid_InfoMap.GetValueOrDefault(key)?.RequestMove(rank + 1, arr_infoPosY[rank]);
            }

            yield return null;
        }
    }
}
