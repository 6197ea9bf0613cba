namespace NumberIsles.Engine;

/// <summary>Work that completes over frames (scene loads); yield it from a coroutine to wait for it.</summary>
public class AsyncOperation : YieldInstruction
{
    /// <summary>0..1; 1 once done.</summary>
    public float progress { get; internal set; }

    /// <summary>True once the operation has finished.</summary>
    public bool isDone { get; internal set; }

    /// <summary>When false, a scene load stops at 0.9 until it is set back to true.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once, on the frame loop, when the operation finishes.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Finish()
    {
        if (isDone) return;
        progress = 1f;
        isDone = true;
        var handlers = completed;
        completed = null;
        if (handlers != null) Guard.Run(() => handlers(this));
    }
}
