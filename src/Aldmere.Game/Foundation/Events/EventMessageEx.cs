using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>A pooled event with parameters and room for an answer. Receivers must not hold on to it.</summary>
public class EventMessageEx : EventMessage
{
    public object?[]? InParams { get; set; }

    /// <summary>The answer of a receiving state.</summary>
    public object?[]? OutParams { get; set; }

    public void SetMessage(string msg, params object?[]? ps)
    {
        Msg = msg;
        InParams = ps;
    }

    public void AddInParam(params object?[] ps) => InParams = InParams is null ? ps : [.. InParams, .. ps];

    public void AddOutParam(params object?[] ps) => OutParams = OutParams is null ? ps : [.. OutParams, .. ps];

    /// <summary>Answers the sender, in place of any earlier answer.</summary>
    public void Response(params object?[]? data) => OutParams = data;

    public bool IsInParam(int idx) => ParamList.Has(InParams, idx);

    public bool IsOutParam(int idx) => ParamList.Has(OutParams, idx);

    public override void Remove()
    {
        SetMessage("", null);
        OutParams = null;
        if (EventMessageManager.IsValid())
            EventMessageManager.Instance.ReturnObject(this);
    }

    /// <summary>A missing parameter gives false silently; one of another type also raises an alert.</summary>
    public bool TryGetInParam<T>(int index, out T? outParam) => TryRead(InParams, index, out outParam);

    public T? GetInParamOrDefault<T>(int index) => TryGetInParam(index, out T? value) ? value : default;

    /// <summary>Finds the first parameter of a type, and raises an alert when the list has none.</summary>
    public bool TryGetInParam<T>([MaybeNullWhen(false)] out T outParam) =>
        TryFind(InParams, nameof(InParams), out outParam);

    public T? GetInParamOrDefault<T>() => TryGetInParam<T>(out var value) ? value : default;

    public bool IsInParamType<T>(int index) => ParamList.Is<T>(InParams, index);

    public bool HasInParamType<T>() => ParamList.TryFind<T>(InParams, out _);

    public bool TryGetOutParam<T>(int index, out T? outParam) => TryRead(OutParams, index, out outParam);

    public T? GetOutParam<T>(int index) => TryGetOutParam(index, out T? value) ? value : default;

    public bool TryGetOutParam<T>([MaybeNullWhen(false)] out T outParam) =>
        TryFind(OutParams, nameof(OutParams), out outParam);

    public T? GetOutParamOrDefault<T>() => TryGetOutParam<T>(out var value) ? value : default;

    public bool IsOutParamType<T>(int index) => ParamList.Is<T>(OutParams, index);

    public bool HasOutParamType<T>() => ParamList.TryFind<T>(OutParams, out _);

    private bool TryRead<T>(object?[]? list, int index, out T? value)
    {
        value = default;
        if (!ParamList.Has(list, index))
            return false;

        if (ParamList.TryConvert(list[index], out value))
            return true;

        var found = list[index]?.GetType().FullName ?? "null";
        Alert($"형 변환에 실패했습니다. {index}번 param의 타입 : {found}, 제너릭 타입: {typeof(T).FullName}");
        return false;
    }

    private bool TryFind<T>(object?[]? list, string listName, [MaybeNullWhen(false)] out T value)
    {
        if (ParamList.TryFind(list, out value))
            return true;

        if (list is not null)
            Alert($"{listName}에 {typeof(T).FullName} 형 매개변수가 없습니다.");

        return false;
    }

    // Sender and receiver disagree about the parameters, which is a bug in one of them.
    private void Alert(string text)
    {
        Faults.Report(FaultKind.Exception, $"{Msg}: {text}");
        GlobalPopupManager.Instance.OpenAlertPopup(text, AlertPopupScript.BUTTONTYPE.OK);
    }
}
