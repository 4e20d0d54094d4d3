namespace Korvel.Common.Async.Operations;

/// <summary>How an operation ended.</summary>
public interface IOperationResult
{
    bool IsSuccess { get; }
    string Message { get; }
}

/// <summary>How an operation ended, and what it produced.</summary>
public interface IOperationResult<out T> : IOperationResult
{
    T Result { get; }
}

/// <inheritdoc cref="IOperationResult"/>
public record OperationResult(bool IsSuccess, string Message) : IOperationResult
{
    public static OperationResult Success { get; } = new(true, "");

    public override string ToString() => $"{nameof(IsSuccess)}: {IsSuccess}, {nameof(Message)}: {Message}";
}

/// <inheritdoc cref="IOperationResult{T}"/>
public record OperationResult<T>(T Result, bool IsSuccess, string Message) : OperationResult(IsSuccess, Message), IOperationResult<T>;
