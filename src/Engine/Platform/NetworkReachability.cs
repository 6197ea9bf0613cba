/*
 * Says how the network is reached; values must stay non-negative, since NetworkProbe caches them
 * as ints with -1 meaning unscanned.
 */
namespace NumberIsles.Engine;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
