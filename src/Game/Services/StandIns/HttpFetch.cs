/*
 * Streams a response body into memory and turns the expected outcomes into a Result, so callers
 * test Ok instead of catching. Concurrent calls share one client, while each call keeps its own
 * deadline in a linked token source. Status and declared length are checked before the body is
 * read, and the running total is checked during the read.
 */
using System.Net.Http;

namespace Ragfight;

/// <summary>
/// One GET with a time-out and a size cap, for the services that download (remote settings, cross-promotion).
/// A transport failure and an HTTP error status are told apart, as callers handle them differently.
/// </summary>
public static class HttpFetch
{
    static readonly HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
    {
        // The client's own limit is off because it would be common to all calls; the token in
        // GetBytesAsync sets the deadline and covers reading the body too.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public enum Failure { None, Network, Http, TooLarge }

    /// <summary>
    /// Bytes is null on every failure, so check Ok first.
    /// </summary>
    public readonly record struct Result(byte[]? Bytes, Failure Failure, string Error)
    {
        public bool Ok => Failure == Failure.None;
    }

    public static async Task<Result> GetBytesAsync(Uri uri, TimeSpan timeout, long maxBytes, CancellationToken cancel = default)
    {
        using var cts = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        cts.CancelAfter(timeout);
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return new Result(null, Failure.Http, $"HTTP {(int)response.StatusCode} from {uri.AbsoluteUri}");
            // A response may declare no length; then only the check in the loop applies. A body of
            // exactly maxBytes passes both.
            if (response.Content.Headers.ContentLength is long declared && declared > maxBytes)
                return new Result(null, Failure.TooLarge, $"{uri.AbsoluteUri} is {declared} bytes, more than {maxBytes}");
            await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[81920];
            while (true)
            {
                int n = await stream.ReadAsync(chunk, cts.Token).ConfigureAwait(false);
                if (n == 0) break;
                // Stop as soon as the cap is passed, whatever the server declared.
                if (buffer.Length + n > maxBytes) return new Result(null, Failure.TooLarge, $"{uri.AbsoluteUri} is more than {maxBytes} bytes");
                buffer.Write(chunk, 0, n);
            }
            return new Result(buffer.ToArray(), Failure.None, "");
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // Only the deadline can have fired here, as the filter rules out a cancelled caller
            // token.
            return new Result(null, Failure.Network, $"{uri.AbsoluteUri} timed out");
        }
        catch (OperationCanceledException)
        {
            return new Result(null, Failure.Network, $"{uri.AbsoluteUri} cancelled");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return new Result(null, Failure.Network, $"{uri.AbsoluteUri}: {e.Message}");
        }
    }
}
