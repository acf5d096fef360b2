using System.Net;

namespace Brenkmoor.Client.Net;

/// <summary>Finds the device's public address, which the login request carries, by asking IP-echo services.</summary>
public static class API
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>The first successful answer that is not empty, or else the outcome of the last attempt.</summary>
    public static async Task<APIResult> GetIP(IEnumerable<string> listIpDns)
    {
        var http = Game.Current.Http;
        var result = new APIResult();
        foreach (var address in listIpDns)
        {
            Log.Info($">>> Get IP from DNS: {address}");
            result = await Game.Current.Background.Run(() => RequestAsync(http, address));
            if (result.error.Length > 0)
            {
                Log.Warning(result.error);
            }
            else if (result.handler.text.Length > 0)
            {
                break;
            }
        }

        return result;
    }

    public static async Task<APIResult> GetResultObject(HttpResponseMessage request) => new()
    {
        uri = request.RequestMessage?.RequestUri,
        isSuccess = request.StatusCode == HttpStatusCode.OK,
        error = request.IsSuccessStatusCode ? "" : $"HTTP {(int)request.StatusCode} {request.ReasonPhrase}",
        handler = new APIResult.Body(await request.Content.ReadAsStringAsync()),
    };

    private static async Task<APIResult> RequestAsync(HttpClient http, string address)
    {
        Uri? uri = null;
        try
        {
            uri = new Uri(address);
            using var timeout = new CancellationTokenSource(Timeout);
            using var response = await http.GetAsync(uri, timeout.Token);
            return await GetResultObject(response);
        }
        catch (Exception exception)
        {
            // Whatever went wrong, signing in goes on without the address.
            return new APIResult { uri = uri, error = exception.Message };
        }
    }
}
