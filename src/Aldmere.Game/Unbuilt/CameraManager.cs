/*
 * Gives the boss spawn and death camera moves as coroutines, handing Unbuilt.Reached an empty
 * enumerator; the callback is not run here.
 */
namespace Aldmere;

public partial class CameraManager : Behaviour
{
    public IEnumerator BossSpawnCameraStart(
        MapSpawnGroupData spawnSet,
        MonsterUnit bossUnit,
        Method.FunctionVoid? callback
    ) => Unbuilt.Reached(Array.Empty<object>().GetEnumerator());

    public IEnumerator BossDeathCameraStart() => Unbuilt.Reached(Array.Empty<object>().GetEnumerator());
}
