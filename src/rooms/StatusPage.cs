/*
 * Answers HTTP requests about the service without involving its UDP loop. TryStart binds the port
 * and sets AcceptLoop going; each accepted connection gets its own Answer task, which reads a
 * request, calls the text delegate and closes. The tasks share the count of open connections and
 * the stop token, through which Dispose ends them without waiting.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace OrvelloApps.Carvale.Rooms;

/// <summary>
/// A one-line HTTP status page on the service's port number, over TCP: any GET answers with the service's state as
/// JSON. It reads at most one small request a connection and gives up on a slow one, so it holds nothing for long.
/// </summary>
sealed class StatusPage : IDisposable
{
    const int MaxRequestBytes = 2048;
    const int TimeoutMs = 2000;
    const int MaxOpen = 16;

    readonly TcpListener listener;
    readonly Func<string> text;
    readonly CancellationTokenSource stop = new();
    int open;

    StatusPage(TcpListener listener, Func<string> text)
    {
        this.listener = listener;
        this.text = text;
    }

    public static StatusPage? TryStart(IPAddress address, int port, Func<string> text)
    {
        var listener = new TcpListener(address, port);
        try { listener.Start(); }
        catch (SocketException) { return null; }
        var page = new StatusPage(listener, text);
        _ = page.AcceptLoop();
        return page;
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException) { return; }
            // Counted before the comparison so that simultaneous connections cannot slip past the
            // limit; the 17th gives its place back and is closed without a reply.
            if (Interlocked.Increment(ref open) > MaxOpen)
            {
                Interlocked.Decrement(ref open);
                client.Dispose();
                continue;
            }
            _ = Answer(client);
        }
    }

    async Task Answer(TcpClient client)
    {
        using (client)
        using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop.Token))
        {
            // One allowance for the whole exchange, reading and writing together, so a client
            // sending a byte at a time cannot extend it.
            timeout.CancelAfter(TimeoutMs);
            try
            {
                var stream = client.GetStream();
                var buffer = new byte[MaxRequestBytes];
                var read = 0;
                // A request may arrive in pieces, so reading goes on until the blank line that
                // ends the headers, the end of the stream or a full buffer. Whatever was read by
                // then is answered.
                while (read < buffer.Length)
                {
                    var n = await stream.ReadAsync(buffer.AsMemory(read), timeout.Token);
                    if (n == 0) break;
                    read += n;
                    if (buffer.AsSpan(0, read).IndexOf("\r\n\r\n"u8) >= 0) break;
                }
                var isGet = buffer.AsSpan(0, read).StartsWith("GET "u8);
                // The service's delegate takes the lock on members, so this can wait for the
                // message round under way.
                var body = isGet ? text() : "{\"error\":\"GET only\"}";
                var status = isGet ? "200 OK" : "405 Method Not Allowed";
                // The length is in bytes, not characters: an é in the body would be one character
                // but two bytes.
                var reply = $"HTTP/1.1 {status}\r\nContent-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";
                await stream.WriteAsync(Encoding.UTF8.GetBytes(reply), timeout.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException) { }
            finally { Interlocked.Decrement(ref open); }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
