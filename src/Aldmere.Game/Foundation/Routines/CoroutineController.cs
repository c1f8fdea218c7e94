namespace Aldmere;

/// <summary>The handle of a routine that the <see cref="CoroutineManager"/> runs for an owner.</summary>
public sealed class CoroutineController(GameObject owner)
{
    private readonly GameObject m_obj = owner;
    private Method.FunctionBool? m_finishCallBack;

    /// <summary>The engine's handle; null during the first step.</summary>
    public Routine? Coroutine { get; internal set; }

    /// <summary>Whether the routine was stopped, rather than ending by itself.</summary>
    public bool IsStopped { get; internal set; }

    /// <summary>Keeps the routine running while its owner is inactive.</summary>
    public bool IsUpdateOnInactive { get; set; }

    /// <summary>Told at the end whether the routine ran to its end.</summary>
    public Method.FunctionBool? FinishCallBack
    {
        set => m_finishCallBack = value;
    }

    /// <summary>The name of the iterator method, which the compiler puts between brackets in its class's name.</summary>
    public static string GetCoroutineMethodName(IEnumerator? routine)
    {
        var text = routine?.ToString() ?? "";
        var start = text.IndexOf('<') + 1;
        var end = text.IndexOf('>', start);
        return start > 0 && end > start ? text[start..end] : text;
    }

    /// <summary>Wraps a routine so that it pauses while the owner is inactive and ends with the owner.</summary>
    public IEnumerator CoroutineInternalRoutine(IEnumerator routine)
    {
        var isFinished = false;
        try
        {
            while (m_obj.IsAlive && !IsStopped && !isFinished)
            {
                if (!IsUpdateOnInactive && !m_obj.ActiveInHierarchy)
                    yield return null;
                else if (routine.MoveNext())
                    yield return routine.Current;
                else
                    isFinished = true;
            }
        }
        finally
        {
            IsStopped |= !isFinished;
            (routine as IDisposable)?.Dispose();
            CoroutineManager.Retire(m_obj, GetCoroutineMethodName(routine), this);
        }
    }

    public void FinishCoroutine(bool success) => m_finishCallBack?.Invoke(success);
}
