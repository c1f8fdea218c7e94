namespace Aldmere;

/// <summary>Told that an asset has been loaded, or with null that there is none.</summary>
public delegate void OnCompletedAsyncLoad(EngineObject? asset, object?[] parameters);

/// <summary>Loads assets for requesters over the coming frames, spending only a slice of each frame on it.</summary>
public sealed class AsyncLoadManager : MonoSingletonWithCreateDontDestroy<AsyncLoadManager>
{
    /// <summary>Milliseconds for each of the two passes of a frame.</summary>
    private const int MAX_PROCESSING_TIME = 16;

    /// <summary>A load counts once when it starts and once when it ends.</summary>
    private const int StepsPerLoad = 2;

    private readonly Queue<AsyncLoadUnit> AsyncPreLoadList = [];
    private readonly Queue<AsyncLoadUnit> AsyncLoadingList = [];
    private readonly Queue<AsyncLoadUnit> AsyncPostLoadList = [];

    /// <summary>The clock's reading as the current pass began, against which the pass is measured.</summary>
    private long ProcessingWatch;

    /// <summary>The steps done so far in this run; loading screens measure against <see cref="GetRemCount"/>.</summary>
    public int LoadedCount { get; set; }

    /// <summary>The steps that the loads which have not started yet will take.</summary>
    public int GetRemCount() => AsyncPreLoadList.Count * StepsPerLoad;

    public void ReqLoadAsync(
        string category,
        string path,
        Type type,
        object? reqObj,
        OnCompletedAsyncLoad? cb,
        params object?[] ps
    ) => Enqueue(new(category, path, type, cb, ps, IsLocal: category == ResManager.LocalCategory), reqObj);

    public void ReqLocalLoadAsync(
        string category,
        string path,
        Type type,
        object? reqObj,
        OnCompletedAsyncLoad? cb,
        params object?[] ps
    ) => Enqueue(new(category, path, type, cb, ps, IsLocal: true), reqObj);

    /// <summary>Cancels every load of a requester; their callbacks never run.</summary>
    public void RemoveLoadAsync(object? reqObj) => Cancel(unit => unit.IsReqObject(reqObj));

    public void RemoveLoadAsync(string category, string path, object? reqObj) =>
        Cancel(unit =>
            unit.IsVaild
            && unit.IsReqObject(reqObj)
            && unit.Order.LoadFileCategory == category
            && unit.Order.LoadFilePath == path
        );

    protected override void Update()
    {
        RunPass(AsyncPreLoadList);
        RunPass(AsyncLoadingList);
    }

    private void Enqueue(AsyncLoadOrder order, object? requester)
    {
        var unit = GetAsyncLoadUnit();
        unit.Reset(order, requester);
        AsyncPreLoadList.Enqueue(unit);
    }

    private AsyncLoadUnit GetAsyncLoadUnit() => AsyncPostLoadList.TryDequeue(out var idle) ? idle : new();

    private void RunPass(Queue<AsyncLoadUnit> queue)
    {
        var isPreload = queue == AsyncPreLoadList;
        ProcessingWatch = Time.Clock.GetTimestamp();
        for (var left = queue.Count; left > 0 && queue.TryDequeue(out var unit); left--)
        {
            if (!unit.OnUpdate())
                InsertReuseUnit(unit, isPreload);
            else if (isPreload)
                InsertLoadingUnit(unit);
            else
                queue.Enqueue(unit);

            if (Time.Clock.GetElapsedTime(ProcessingWatch).TotalMilliseconds >= MAX_PROCESSING_TIME)
                return;
        }
    }

    private void Cancel(Func<AsyncLoadUnit, bool> isCancelled)
    {
        foreach (var queue in (ReadOnlySpan<Queue<AsyncLoadUnit>>)[AsyncPreLoadList, AsyncLoadingList])
        {
            for (var left = queue.Count; left > 0; left--)
            {
                var unit = queue.Dequeue();
                if (isCancelled(unit))
                    InsertReuseUnit(unit, queue == AsyncPreLoadList);
                else
                    queue.Enqueue(unit);
            }
        }
    }

    private void InsertLoadingUnit(AsyncLoadUnit unit)
    {
        AsyncLoadingList.Enqueue(unit);
        LoadedCount++;
    }

    private void InsertReuseUnit(AsyncLoadUnit unit, bool preload)
    {
        unit.Reset(default, null);
        AsyncPostLoadList.Enqueue(unit);
        LoadedCount += preload ? StepsPerLoad : 1;
    }
}
