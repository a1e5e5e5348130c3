/*
 * Checks the country lookup and the consent decision built on it against a real HTTP exchange on
 * the loopback address. AnswerOnce plays the server for one request, and StartRun builds a run
 * whose profile points at that listener. GetLocationByIPAddress is static and takes no endpoint,
 * so a run must be built before it is called.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Mishap.Game;
using Mishap.Game.Services;

namespace Mishap.Tests.Game.Services;

public sealed class GeoLookupTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, so LocalEndpoint holds the real port only once the
    /// listener has started.
    /// </summary>
    private readonly TcpListener server = new(IPAddress.Loopback, 0);

    public GeoLookupTests() => server.Start();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The first countrycode in document order decides, at whatever depth: the nested DE wins over
    /// US, and an empty first one is a failure even with US after it. A document type declaration
    /// or a status of 500 fails too, though DE could be read from either.
    /// </summary>
    [Theory]
    [InlineData(200, "<ip><geo><countrycode>DE</countrycode></geo><countrycode>US</countrycode></ip>", "DE")]
    [InlineData(200, "<ip><countrycode/><countrycode>US</countrycode></ip>", null)]
    [InlineData(200, "<ip/>", null)]
    [InlineData(200, "not xml", null)]
    [InlineData(200, "<!DOCTYPE ip [<!ENTITY c 'DE'>]><ip><countrycode>&c;</countrycode></ip>", null)]
    [InlineData(500, "<ip><countrycode>DE</countrycode></ip>", null)]
    public async Task TheAnswerGivesACountryOrOneFailure(int status, string body, string? country)
    {
        var request = AnswerOnce(status, body);
        int failures = 0;
        StartRun();
        Assert.Equal(country, await GetLocationByIPAddress.GetCountryCodeAsync(() => failures++));
        Assert.Equal(country == null ? 1 : 0, failures);
        Assert.Equal("GET / HTTP/1.1", await request);
    }

    [Fact]
    public async Task ASilentOrUnsetEndpointIsAFailure()
    {
        StartRun(timeLimit: 0.2f);
        // The listener is started but nobody accepts or answers, so the 0.2 second limit has to
        // end the request. The 30 second wait only turns a hang into a test failure.
        Assert.Null(await GetLocationByIPAddress.GetCountryCodeAsync().WaitAsync(TimeSpan.FromSeconds(30)));
        _ = new ServiceRun();
        Assert.Null(await GetLocationByIPAddress.GetCountryCodeAsync());
    }

    [Theory]
    [InlineData("SE", true)]
    [InlineData("NO", false)]
    public async Task TheBridgeLearnsWhetherTheConsentRulesApply(string country, bool applies)
    {
        _ = AnswerOnce(200, $"<countrycode>{country}</countrycode>");
        var run = StartRun();
        // The check advances with engine steps while the answer arrives over a socket in real
        // time, so the loop both steps and waits.
        for (var check = run.Bridge.ExecuteAsync(); check.IsRunning; run.Engine.Step()) await Task.Delay(5);
        Assert.Equal((true, applies), (run.Bridge.IsAleadyEndJudgeIP, run.Data.IsGDPRUser));
    }

    private ServiceRun StartRun(float timeLimit = 30)
    {
        var profile = Profile.Load() with
        {
            Outside = new() { GeoEndpoint = $"http://{server.LocalEndpoint}", GeoTimeLimit = timeLimit },
        };
        return new ServiceRun(new Launch(profile) { Scene = Launch.NoScene });
    }

    /// <summary>Serves one request, and gives its first line.</summary>
    private async Task<string?> AnswerOnce(int status, string body)
    {
        using var client = await server.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        string? request = await reader.ReadLineAsync();
        // Reads up to the blank line that ends the headers, or to the end of the stream. The
        // body's length in characters serves as its length in bytes, so bodies must stay ASCII.
        while (await reader.ReadLineAsync() is { Length: > 0 }) { }
        await client.GetStream().WriteAsync(
            Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\n\r\n{body}"));
        return request;
    }
}
