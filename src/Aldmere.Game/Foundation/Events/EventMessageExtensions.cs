namespace Aldmere;

/// <summary>Lets a receiver read any event's parameters; the plain event of a button simply has none.</summary>
public static class EventMessageExtensions
{
    extension(EventMessage msg)
    {
        /// <summary>All in-parameters, to pass on to the state that the event opens.</summary>
        public object?[]? Params => (msg as EventMessageEx)?.InParams;

        /// <summary>The in-parameter at a position, or the default value.</summary>
        public T? Param<T>(int index) => msg is EventMessageEx pooled ? pooled.GetInParamOrDefault<T>(index) : default;
    }
}
