namespace Mishap.Platform.Outside;

/// <summary>Fetches small text documents over HTTP.</summary>
public static class WebText
{
    private const int LongestAnswer = 1 << 20;

    /// <exception cref="HttpRequestException">The request failed, or the answer was an error or too long.</exception>
    /// <exception cref="TaskCanceledException">The whole answer did not arrive in time.</exception>
    public static async Task<string> GetAsync(Uri address, TimeSpan limit)
    {
        using var client = new HttpClient { Timeout = limit, MaxResponseContentBufferSize = LongestAnswer };
        return await client.GetStringAsync(address).ConfigureAwait(false);
    }
}
