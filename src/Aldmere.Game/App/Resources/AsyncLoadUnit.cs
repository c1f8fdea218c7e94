namespace Aldmere;

internal enum AsyncStatus
{
    PreLoad,
    Loading,
    Loaded,
    PostLoad,
}

/// <summary>What a requester asked the load queue for.</summary>
internal readonly record struct AsyncLoadOrder(
    string LoadFileCategory,
    string LoadFilePath,
    Type LoadType,
    OnCompletedAsyncLoad? Callback,
    object?[] InputParams,
    bool IsLocal
);

/// <summary>One load on its way through the queue. It always ends, with null when the asset does not exist.</summary>
internal sealed class AsyncLoadUnit
{
    private object? ReqObject;
    private EngineObject? LoadAsset;
    private AssetRequest? OperationAsset;
    private AssetRequest? OperationLocal;
    private bool IsLoadingBundle;

    /// <summary>Counts the uses of this unit, so that a bundle that arrives for a cancelled load is ignored.</summary>
    private int generation;

    public AsyncLoadOrder Order { get; private set; }

    public AsyncStatus Status { get; private set; }

    public bool IsVaild => EngineObject.Exists(ReqObject);

    public bool IsReqObject(object? requester) => !IsVaild || ReferenceEquals(ReqObject, requester);

    public bool IsStatus(AsyncStatus status) => Status == status;

    public void Reset(AsyncLoadOrder order, object? requester)
    {
        (Order, ReqObject, Status) = (order, requester, AsyncStatus.PreLoad);
        (LoadAsset, OperationAsset, OperationLocal, IsLoadingBundle) = (null, null, null, false);
        generation++;
    }

    /// <summary>Takes the load as far as it goes in this frame; true while it has to be kept.</summary>
    public bool OnUpdate()
    {
        if (!IsVaild)
            return false;

        if (IsStatus(AsyncStatus.PreLoad))
            LoadAsync();

        CheckLoadCompleted();
        if (Status != AsyncStatus.Loaded)
            return true;

        Status = AsyncStatus.PostLoad;
        Faults.Guard(() => Order.Callback?.Invoke(LoadAsset, Order.InputParams), $"receiving {Order.LoadFilePath}");
        return false;
    }

    private void LoadAsync()
    {
        var (category, path, type, _, _, isLocal) = Order;
        var started = generation;
        Status = AsyncStatus.Loading;
        if (isLocal)
        {
            LoadAsset = ResManager.LocalLoadAsync(category, path, type, out OperationLocal);
            return;
        }

        IsLoadingBundle = ResManager.Instance.IsBundleAbsent(category, path);
        LoadAsset = ResManager.LoadAsync(category, path, type, out OperationAsset, OnBundleLoaded);

        void OnBundleLoaded(AssetRequest? request)
        {
            if (started == generation)
                (OperationAsset, IsLoadingBundle) = (request, false);
        }
    }

    private void CheckLoadCompleted()
    {
        var pending = OperationAsset ?? OperationLocal;
        if (IsLoadingBundle || pending is { IsDone: false })
            return;

        Status = AsyncStatus.Loaded;
        if (pending == null)
            return;

        LoadAsset = pending.Asset;
        ResManager.SetLoadObject(Order.LoadFileCategory, Order.LoadFilePath, LoadAsset);
        if (LoadAsset == null)
            Faults.Report(FaultKind.MissingAsset, $"{Order.LoadFileCategory}/{Order.LoadFilePath}");
    }
}
