/*
 * Keeps petScore as a settable value, which AddPetScore does not write directly.
 */
namespace Aldmere;

public partial class CostumeClosetData
{
    public int petScore { get; set; }

    public void AddPetScore(int score) => Unbuilt.Reached();
}
