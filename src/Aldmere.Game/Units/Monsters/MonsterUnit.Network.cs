namespace Aldmere;

// A monster that the server drives: it walks the moves that the server sends and thinks nothing of its own.
public partial class MonsterUnit
{
    public void AddNetworkEvent()
    {
        SetAuto(false);
        if (!IsContainNetworkEvent(typeof(NetworkRunReceiver)))
            AddNetworkEventImmediately(typeof(NetworkRunReceiver));
    }

    private bool IsContainNetworkEvent(Type type) =>
        NetFSM?.CurrentStates.Any(state => state.GetType() == type) == true;
}
