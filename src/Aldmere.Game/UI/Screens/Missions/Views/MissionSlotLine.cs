/*
 * Fills a row's entries from records of one mission kind. Each public method hands its records to
 * Fill with a lambda that picks the matching MissionWindowItem.Init, and Fill decides whether the
 * entry is shown.
 */
using AldNet;

namespace Aldmere;

/// <summary>A row of the mission list: two entries side by side, the second hidden when the list ends first.</summary>
public sealed class MissionSlotLine : Behaviour
{
    [Bind]
    public MissionWindowItem[] slots = [];

    public int nSlots => slots.Length;

    public void Init(CUserMission? left, CUserMission? right)
    {
        Fill(0, left, (slot, mission) => slot.Init(mission));
        Fill(1, right, (slot, mission) => slot.Init(mission));
    }

    public void Init(CAccumulateMission? left, CAccumulateMission? right)
    {
        Fill(0, left, (slot, mission) => slot.Init(mission));
        Fill(1, right, (slot, mission) => slot.Init(mission));
    }

    public void Init(CUserEventMission? left, CUserEventMission? right)
    {
        Fill(0, left, (slot, mission) => slot.Init(mission));
        Fill(1, right, (slot, mission) => slot.Init(mission));
    }

    public void InitKnights(CUserEventMission? left)
    {
        Fill(0, left, (slot, mission) => slot.Init(mission));
        // Null hides the second entry. The type is spelled out because null gives nothing to infer
        // it from.
        Fill<CUserEventMission>(1, null, (_, _) => { });
    }

    private void Fill<T>(int at, T? mission, Action<MissionWindowItem, T> init)
        where T : class
    {
        if (at >= slots.Length)
            return;

        // For null, init is skipped, so a hidden entry still holds its earlier record.
        slots[at].GameObject.SetActive(mission is not null);
        if (mission is not null)
            init(slots[at], mission);
    }
}
