namespace Aldmere;

/// <summary>Runs its object's particle system in real time, whatever the time scale.</summary>
public class ParticleNoTimeScalingController : Behaviour
{
    private ParticleSystem? PS;

    protected override void Awake() => PS = GetComponent<ParticleSystem>();

    protected override void Update() => PS?.Simulate(Time.UnscaledDeltaTime, withChildren: false, restart: false);
}
