namespace Aldmere;

/// <summary>
/// The capsule machine's effect: it colours its capsules by grade, as many of each as the directing asks, in places
/// drawn at random, and the result capsule by the result's grade.
/// </summary>
public sealed class GachamacineController : Behaviour
{
    public const string ColourPartName = "bbobgi_color";
    public const string ResultPartName = "bbobgi_03";

    /// <summary>One material a grade, from N to EP.</summary>
    public Material?[] capsuleMaterials = new Material?[GachaDirectingInfo.nGachaGrades];

    public List<Transform> capsuleColorParts = [];

    public Transform? resultColorPart;

    public int nCapsules;

    protected override void Awake()
    {
        base.Awake();
        foreach (var part in GetComponentsInChildren<Transform>())
        {
            if (part.GameObject.Name == ColourPartName)
                capsuleColorParts.Add(part);
            else if (part.GameObject.Name == ResultPartName)
                resultColorPart = part;
        }

        nCapsules = capsuleColorParts.Count;
    }

    /// <summary>Colours the capsules when the counts fill the machine exactly; the counts are used up.</summary>
    public void SetCapsuleColor(CapsuleQuantityPerGrade[]? pairs, GachaGrade result)
    {
        var total = pairs?.Sum(pair => pair.quantity) ?? 0;
        if (pairs is null || total != nCapsules)
            return;

        if (resultColorPart != null)
            Paint(resultColorPart, capsuleMaterials.ElementAtOrDefault((int)result));

        List<Transform> uncoloured = [.. capsuleColorParts];
        for (var grade = pairs.Length - 1; grade >= 0; grade--)
        {
            if (capsuleMaterials.ElementAtOrDefault(grade) is not { } material)
                return;

            // Every grade above the lowest with no capsules is passed over; the lowest always takes its turn.
            if (grade > 0 && pairs[grade].quantity == 0)
                continue;

            while (pairs[grade].quantity > 0)
            {
                total--;
                var place = total > 0 ? Rng.Range(0, total) : 0;
                if (place >= uncoloured.Count)
                    return;

                Paint(uncoloured[place], material);
                uncoloured.RemoveAt(place);
                pairs[grade].quantity--;
                if (total == 0)
                    return;
            }
        }
    }

    private static void Paint(Transform part, Material? material)
    {
        if (material != null && part.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Material = material;
    }
}
