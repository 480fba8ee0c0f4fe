/*
 * Asks the host named in OnlineSetting for the time over UDP. The overload that takes only hours
 * resolves the host and passes its first address to the other, which sends the request and decodes
 * the reply. The failures they catch come back as Epoch without the hour shift, so a caller has to
 * test for that date.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Quorla.Game.Online;

/// <summary>Reads a public time server with one SNTP exchange (RFC 4330). It blocks: keep it off the main thread.</summary>
public static class NTPClient
{
    private const int Port = 123;
    private const int PacketBytes = 48;
    private const int TransmitTimeOffset = 40;
    private const int ReceiveMilliseconds = 3000;

    /// <summary>No leap warning, version 3, client mode.</summary>
    private const byte RequestHeader = 0b00_011_011;

    private static readonly DateTime Epoch = new(1900, 1, 1);

    /// <summary>The network time shifted by some hours, or 1900-01-01 on failure.</summary>
    public static DateTime GetNtpTime(int iUTCAdd)
    {
        try
        {
            return Dns.GetHostAddresses(OnlineSetting.Instance.timeServer) is [var address, ..]
                ? GetNtpTime(new IPEndPoint(address, Port), iUTCAdd)
                : Epoch;
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            return Epoch;
        }
    }

    public static DateTime GetNtpTime(IPEndPoint server, int iUTCAdd)
    {
        var packet = new byte[PacketBytes];
        packet[0] = RequestHeader;
        try
        {
            using var socket = new Socket(server.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            // Without a limit, a lost datagram would block Receive forever; the timeout surfaces
            // as a SocketException and ends in Epoch.
            socket.ReceiveTimeout = ReceiveMilliseconds;
            // For UDP this sends nothing, but it limits Receive to datagrams from this server.
            socket.Connect(server);
            socket.Send(packet);
            if (socket.Receive(packet) < PacketBytes)
            {
                return Epoch;
            }
        }
        catch (SocketException)
        {
            return Epoch;
        }

        // Held in 64 bits because the multiplication by 1000 below would overflow 32.
        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(packet.AsSpan(TransmitTimeOffset));
        // Counts in units of 1/2^32 second: 0x80000000 times 1000, shifted right by 32, is 500
        // milliseconds.
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(packet.AsSpan(TransmitTimeOffset + sizeof(uint)));
        return Epoch.AddMilliseconds((seconds * 1000) + ((fraction * 1000) >> 32)).AddHours(iUTCAdd);
    }

    public static uint SwapEndianness(uint x) => BinaryPrimitives.ReverseEndianness(x);
}
