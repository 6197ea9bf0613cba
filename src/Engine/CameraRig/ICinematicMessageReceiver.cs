namespace NumberIsles.Engine;

/// <summary>A component on a cinematic stop's object that hears the stop's message when the camera arrives.</summary>
public interface ICinematicMessageReceiver
{
    /// <summary>Called when the camera reaches a cinematic target that sends a message.</summary>
    void OnCinematicMessage(string name, string parameter);
}
