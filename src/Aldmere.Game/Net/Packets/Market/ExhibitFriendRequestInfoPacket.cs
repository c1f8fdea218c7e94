/*
 * Holds one exhibition entry whose fields are set in code, partly at random, and not read from a
 * message.
 */
namespace Aldmere;

/// <summary>A made-up entry for trying out the exhibition screens. It has no keys.</summary>
public sealed class ExhibitFriendRequestInfoPacket : Packet
{
    private const int HighestLevel = 60;
    private const int StateCount = 3;

    public long cid;
    public int faction;
    public int classValue;
    public int level;
    public string? name;
    public int state;

    public ExhibitFriendRequestInfoPacket() { }

    public ExhibitFriendRequestInfoPacket(int classValue)
    {
        this.classValue = classValue;
        level = Rng.Range(1, HighestLevel + 1);
        // Classes that ToGroupCategory puts under SWORDMAN get faction 0, and all others get 1.
        faction = ((eREQUIREMENT_CLASS)classValue).ToGroupCategory() == eREQUIREMENT_CLASS.SWORDMAN ? 0 : 1;
        name = SampleNames.Draw(eLANGUAGE_TYPE.ko);
        state = Rng.Range(0, StateCount);
    }
}
