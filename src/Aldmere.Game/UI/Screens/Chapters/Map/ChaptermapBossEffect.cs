namespace Aldmere;

/// <summary>The mark of a boss chapter; part of it shows only until the boss has been beaten.</summary>
public sealed class ChaptermapBossEffect : Behaviour
{
    [Bind]
    public GameObject effect = null!;

    public void SetBossEffect(bool isActive) => effect.SetActive(isActive);
}
