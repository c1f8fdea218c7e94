namespace Aldmere;

/// <summary>
/// Waits for the town to offer the screen, as every town tutorial does, and looks again then at what the hero has
/// done meanwhile. A tutorial started at the town's entry waits behind what the player opens first: the task board's
/// step leads a newcomer to the skill panel to raise a skill there. Once one is raised, what the tutorial would teach
/// is done, and its lines of a first point to spend and a skill at level 1 would no longer be so; it is ended unseen,
/// as one finished, and the town goes on.
/// </summary>
public sealed class SkillTutorialStartStep : TutorialStep
{
    public static readonly SkillTutorialStartStep Step = new();

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg != "OpenTutorialTown" || !SkillTutorialBaseState.IsAnySkillRaised())
        {
            TownOfferStep<SkillTutorialStatePage02>.Step.OnEvent(page, msg);
            return;
        }

        SkillTutorialBaseState.PassBy();
    }
}
