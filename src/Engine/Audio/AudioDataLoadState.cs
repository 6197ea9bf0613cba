namespace NumberIsles.Engine;

/// <summary>Whether a clip's samples are there yet.</summary>
public enum AudioDataLoadState
{
    /// <summary>The samples are still being made; the clip plays as silence held at its start.</summary>
    Loading,
    /// <summary>The samples are in and never change again.</summary>
    Loaded,
    /// <summary>Making the samples failed; the clip is silent.</summary>
    Failed,
}
