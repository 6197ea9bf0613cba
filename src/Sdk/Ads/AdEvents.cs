namespace NumberIsles.Sdk.Ads;

/// <summary>The events one ad format reports, always on the frame loop; each carries the ad-unit identifier first.</summary>
public sealed class AdEvents
{
    /// <summary>An ad finished loading and can be shown.</summary>
    public event Action<string, AdInfo>? loaded;
    /// <summary>A load ended without an ad.</summary>
    public event Action<string, AdError>? loadFailed;
    /// <summary>An ad is on screen.</summary>
    public event Action<string, AdInfo>? displayed;
    /// <summary>An ad could not be put on screen.</summary>
    public event Action<string, AdError, AdInfo?>? displayFailed;
    /// <summary>The player pressed the ad.</summary>
    public event Action<string, AdInfo>? clicked;
    /// <summary>A full-window ad closed.</summary>
    public event Action<string, AdInfo>? hidden;
    /// <summary>An impression was paid for.</summary>
    public event Action<string, AdInfo>? revenuePaid;
    /// <summary>A rewarded ad was watched long enough to earn its reward.</summary>
    public event Action<string, AdReward, AdInfo>? receivedReward;

    // A failing handler is the game's fault, not the network's: it is logged and the network goes on.
    internal void Loaded(string unit, AdInfo info) { try { loaded?.Invoke(unit, info); } catch (Exception e) { Debug.LogException(e); } }
    internal void LoadFailed(string unit, AdError error) { try { loadFailed?.Invoke(unit, error); } catch (Exception e) { Debug.LogException(e); } }
    internal void Displayed(string unit, AdInfo info) { try { displayed?.Invoke(unit, info); } catch (Exception e) { Debug.LogException(e); } }
    internal void DisplayFailed(string unit, AdError error, AdInfo? info) { try { displayFailed?.Invoke(unit, error, info); } catch (Exception e) { Debug.LogException(e); } }
    internal void Clicked(string unit, AdInfo info) { try { clicked?.Invoke(unit, info); } catch (Exception e) { Debug.LogException(e); } }
    internal void Hidden(string unit, AdInfo info) { try { hidden?.Invoke(unit, info); } catch (Exception e) { Debug.LogException(e); } }
    internal void RevenuePaid(string unit, AdInfo info) { try { revenuePaid?.Invoke(unit, info); } catch (Exception e) { Debug.LogException(e); } }
    internal void ReceivedReward(string unit, AdReward reward, AdInfo info) { try { receivedReward?.Invoke(unit, reward, info); } catch (Exception e) { Debug.LogException(e); } }
}
