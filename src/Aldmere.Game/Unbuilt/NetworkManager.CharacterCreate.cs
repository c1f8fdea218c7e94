/*
 * Character creation request; name, class and face are accepted without validation here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestCharacterCreate(string name, int classId, int faceId) => Unbuilt.Reached(Task.CompletedTask);
}
