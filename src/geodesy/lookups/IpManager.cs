using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Orvelle.Sensors.Utilities;

public static class IpManager
{
    public enum Mode
    {
        Both = 0,
        IPv4 = AddressFamily.InterNetwork,
        IPv6 = AddressFamily.InterNetworkV6,
    }

    /// <summary>The unicast addresses of every interface, loopback and idle ones too, listed when iteration starts.</summary>
    public static IEnumerable<UnicastIPAddressInformation> GetIPs(Mode mode)
    {
        if (mode == Mode.IPv6 && !Socket.OSSupportsIPv6)
            yield break;

        foreach (var unicast in NetworkInterface.GetAllNetworkInterfaces().SelectMany(i => i.GetIPProperties().UnicastAddresses))
        {
            var family = (Mode)unicast.Address.AddressFamily;
            if (family is Mode.IPv4 or Mode.IPv6 && (mode == Mode.Both || mode == family))
                yield return unicast;
        }
    }
}
