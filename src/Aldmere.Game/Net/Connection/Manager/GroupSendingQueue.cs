namespace Aldmere;

/// <summary>Lets the commands of one sending group have only one request in flight.</summary>
public sealed class GroupSendingQueue
{
    private readonly HashSet<int> hashSet = [];
    private readonly Dictionary<int, Queue<ProtocolTuple>> dic = [];

    public void Clear()
    {
        hashSet.Clear();
        dic.Clear();
    }

    public bool HasSendingGroup(int groupId) => hashSet.Contains(groupId);

    public void AddSendingGroupId(int groupId) => hashSet.Add(groupId);

    public void RemoveSendingGroupId(int groupId) => hashSet.Remove(groupId);

    public bool HasPacketQueue(int groupId) => dic.GetValueOrDefault(groupId)?.Count > 0;

    public void EnqueuePacket(int groupId, Protocol protocol, ISFSObject param)
    {
        dic.TryAdd(groupId, []);
        dic[groupId].Enqueue(new(protocol, param));
    }

    public ProtocolTuple DequeuePacket(int groupId) => dic[groupId].Dequeue();

    /// <summary>True when the request may go out now; otherwise it is kept until its group is free.</summary>
    public bool Admit(Protocol protocol, ISFSObject param)
    {
        if (protocol.sendingQueueGroupId is not { } group)
            return true;

        var isFree = !HasSendingGroup(group);
        if (isFree)
            AddSendingGroupId(group);
        else
            EnqueuePacket(group, protocol, param);

        return isFree;
    }

    /// <summary>A command was answered: gives the next request of its group, or else frees the group.</summary>
    public ProtocolTuple? Release(Protocol answered)
    {
        if (answered.sendingQueueGroupId is not { } group)
            return null;

        if (HasPacketQueue(group))
            return DequeuePacket(group);

        RemoveSendingGroupId(group);
        return null;
    }
}
