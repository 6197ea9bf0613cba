namespace NumberIsles.Sdk;

/// <summary>An asynchronous call to the review service: done at some frame, with a result or an error.</summary>
public sealed class ReviewOperation<T> where T : class
{
    internal ReviewOperation() { }

    public bool isDone { get; private set; }

    /// <summary>Why the call failed; null when it succeeded.</summary>
    public string? error { get; private set; }

    public T? result { get; private set; }

    internal void Succeed(T value) { result = value; isDone = true; }

    internal void Fail(string why) { error = why; isDone = true; }
}
