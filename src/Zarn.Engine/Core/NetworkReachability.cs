/*
 * Grades how the network is reachable; the default value means not at all.
 */
namespace Zarn.Engine;

public enum NetworkReachability
{
    NOT_REACHABLE = 0,
    REACHABLE_VIA_CARRIER_DATA_NETWORK = 1,
    REACHABLE_VIA_LOCAL_AREA_NETWORK = 2,
}
