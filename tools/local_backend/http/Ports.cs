/*
 * Opens the loopback socket that the server listens on and stores its port in the data folder for
 * the next start. Open chooses the port, and the two helpers answer null when listening fails.
 * Only Open turns that null into an exception, with a message that depends on where the port came
 * from.
 */
using System.Net;
using System.Net.Sockets;
using Agorion.LocalBackend.Storage;

namespace Agorion.LocalBackend.Http;

internal static class Ports
{
    // Below the range that systems hand to outgoing connections, so that a remembered port stays free.
    private const int Lowest = 20000;
    /// <summary>
    /// Exclusive, as the upper bound of Random.Next: the highest port drawn is 31999.
    /// </summary>
    private const int Highest = 32000;

    /// <summary>Listens on the port wanted, else on the remembered one, else on a free one; and remembers it.</summary>
    public static Socket Open(int? wanted, DataFolder folder)
    {
        if (wanted is < 0 or > IPEndPoint.MaxPort)
            throw new LocalBackendException($"{wanted} is not a port number.");

        // A remembered port that is taken ends the start and is not replaced by another. The
        // search runs only when no port is wanted or remembered.
        var port = wanted ?? folder.RememberedPort;
        var socket = port == null ? ListenAnywhere() : TryListen(port.Value);
        if (socket == null)
        {
            throw new LocalBackendException(wanted != null
                ? $"The local back end cannot start: port {port} is taken."
                : $"The local back end cannot start: port {port} is taken. Is Agorion running already? To move to another "
                  + $"port, delete {folder.PortPath}; saved logins are bound to the port and will be asked for again.");
        }

        // Read back from the socket, since port 0 becomes a real number only when bound.
        folder.RememberedPort = ((IPEndPoint)socket.LocalEndPoint!).Port;
        return socket;
    }

    /// <summary>
    /// The sequence is lazy, so it stops at the first socket that listens and opens no more. After
    /// 50 failures, port 0 lets the system choose.
    /// </summary>
    private static Socket? ListenAnywhere() =>
        Enumerable.Range(0, 50).Select(_ => TryListen(Random.Shared.Next(Lowest, Highest))).FirstOrDefault(s => s != null)
        ?? TryListen(0);

    private static Socket? TryListen(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen();
            return socket;
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }
    }
}
