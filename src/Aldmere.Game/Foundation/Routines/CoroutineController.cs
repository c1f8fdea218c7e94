using System.Runtime.CompilerServices;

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

    // An iterator's class is named once for its method: routines start and end all through a fight.
    // A class of our own may name itself otherwise, so only the compiler's are kept, and the others are marked null.
    private static readonly Dictionary<Type, string?> IteratorNames = [];

    /// <summary>The name of the iterator method, which the compiler puts between brackets in its class's name.</summary>
    public static string GetCoroutineMethodName(IEnumerator? routine)
    {
        if (routine is null)
            return "";

        var type = routine.GetType();
        if (!IteratorNames.TryGetValue(type, out var name))
        {
            var isIterator = type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);
            IteratorNames[type] = name = isIterator ? NameIn(routine.ToString() ?? "") : null;
        }

        return name ?? NameIn(routine.ToString() ?? "");
    }

    private static string NameIn(string text)
    {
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
