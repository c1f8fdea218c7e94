namespace Aldmere;

/// <summary>What the capsule machine shows: its effect for card gachas, the capsules by colour, the result's colour.</summary>
public readonly struct GachaDirectingInfo(string name, CapsuleQuantityPerGrade[]? pairs, GachaGrade grade)
{
    public const int nGachaGrades = 6;

    /// <summary>No machine to direct: silver, with the template's colours.</summary>
    public static readonly GachaDirectingInfo none = new("", null, GachaGrade.N);

    public string prefabName { get; } = name;

    public CapsuleQuantityPerGrade[]? quantityPerGrades { get; } = pairs;

    public GachaGrade highestGrade { get; } = grade;
}
