namespace Aldmere;

public sealed partial class StageSettingDataProxy_SpawnGroup
{
    /// <summary>Links the sibling groups that this group's row calls after it appears, after it is beaten and after its marked monster falls.</summary>
    public void SetConnectGroupData()
    {
        if (Row is not { } row || Transform.Parent?.GetComponent<StageSettingDataProxy_GroupBox>() is not { } box)
            return;

        foreach (var sibling in box.GroupProxyArr)
        {
            if (sibling == null || sibling.Index <= 0)
                continue;

            if (row.call_spawn_after_finish > 0 && sibling.Index == row.call_spawn_after_finish)
                CallSpawnAfterFinish = sibling;

            if (row.die_mob_call_spawn > 0 && sibling.Index == row.die_mob_call_spawn)
                DieMobCallSpawn = sibling;

            LinkAfter(row.after_spawn_group, sibling);
        }
    }

    /// <summary>The first three groups called after this one is beaten; any later ones of the list are not linked.</summary>
    private void LinkAfter(List<int> after, StageSettingDataProxy_SpawnGroup sibling)
    {
        for (var i = 0; i < Math.Min(after.Count, LinkedAfterGroups); i++)
        {
            if (after[i] <= 0 || sibling.Index != after[i])
                continue;

            switch (i)
            {
                case 0:
                    AfterSpawnGroup1 = sibling;
                    break;
                case 1:
                    AfterSpawnGroup2 = sibling;
                    break;
                default:
                    AfterSpawnGroup3 = sibling;
                    break;
            }
        }
    }
}
