using System.Net.NetworkInformation;

namespace NumberIsles.Engine;

/// <summary>
/// The default reachability check. Scanning the interfaces reads system files and allocates, so the
/// answer is cached and refreshed when the system reports an address change (or, where it cannot,
/// on a worker thread every few seconds); the game may ask every frame for free.
/// </summary>
internal static class NetworkProbe
{
    private const long FallbackRefreshMs = 5000;
    private static volatile int _state = -1;
    private static long _checkedAt;
    private static int _refreshing;
    private static bool _watching;

    public static NetworkReachability Current()
    {
        if (_state < 0)
        {
            _state = (int)Scan();
            _checkedAt = Environment.TickCount64;
            _watching = Watch();
        }
        else if (!_watching && Environment.TickCount64 - _checkedAt > FallbackRefreshMs
                 && Interlocked.CompareExchange(ref _refreshing, 1, 0) == 0)
        {
            _checkedAt = Environment.TickCount64;
            ThreadPool.UnsafeQueueUserWorkItem(static _ => { _state = (int)Scan(); _refreshing = 0; }, null);
        }
        return (NetworkReachability)_state;
    }

    private static bool Watch()
    {
        try
        {
            NetworkChange.NetworkAddressChanged += static (_, _) => _state = (int)Scan();
            NetworkChange.NetworkAvailabilityChanged += static (_, _) => _state = (int)Scan();
            return true;
        }
        catch (Exception e) when (e is PlatformNotSupportedException or NetworkInformationException)
        {
            return false;
        }
    }

    // Any up, non-loopback interface counts as the local network; no traffic is sent.
    private static NetworkReachability Scan()
    {
        try
        {
            foreach (var ni in NetworkInterface.GetAllNetworkInterfaces())
                if (ni.OperationalStatus == OperationalStatus.Up && ni.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
        catch (NetworkInformationException) { }
        return NetworkReachability.NotReachable;
    }
}
