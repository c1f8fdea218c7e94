namespace Aldmere;

public partial class CharUnit
{
    /// <summary>Closer than this, a correction jumps instead of gliding.</summary>
    public const float InterpolationMinDistance = 0.15f;

    private const float CorrectionSeconds = 0.1f;

    /// <summary>Glides to a position over a time after a delay; one very near is taken at once.</summary>
    public virtual void SetInterpolation(Vector3 pos, float duration, float startDelay, bool useCharController)
    {
        if (Vector3.Distance(GetPosition(), pos) <= InterpolationMinDistance)
        {
            SetPosition(pos);
            return;
        }

        RemoveInterpolation();
        AddEvent(typeof(InterpolationEvent), pos - GetPosition(), duration, startDelay, useCharController);
    }

    public void RemoveInterpolation() => RemoveEvent(typeof(InterpolationEvent));

    /// <summary>The server refused the skill: the predicted skill is dropped and the unit glides back.</summary>
    public void OnFailUseSkill(Vector3 targetPos)
    {
        if (IsNextEvent(typeof(ChangeSkillStateNetEvent)))
            RemoveEvent(typeof(ChangeSkillStateNetEvent), false);

        RemoveInterpolation();
        SetInterpolation(targetPos, CorrectionSeconds, 0, false);
    }

    /// <summary>Follows the server's word on where the unit stands.</summary>
    public void CorrectToServerPosition(Vector3 targetPos)
    {
        if (EventFSM?.CurrentStates.OfType<InterpolationEvent>().FirstOrDefault() is { } running)
        {
            running.CorrectToServerPosition(targetPos);
            return;
        }

        SetInterpolation(targetPos, CorrectionSeconds, 0, false);
    }
}
