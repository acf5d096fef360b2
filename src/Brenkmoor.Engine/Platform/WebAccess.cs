using System.Net;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Brenkmoor.Engine.Platform;

/// <summary>How every HTTP request and WebSocket of the game reaches its peer and checks who that is.</summary>
public static class WebAccess
{
    /// <summary>The most bytes of an answer that is read whole, rather than as a stream.</summary>
    public const int LargestDocument = 1 << 20;

    /// <summary>Accepts what the system trusts, and the one given certificate for the host that it names.</summary>
    public static SocketsHttpHandler CreateHandler(X509Certificate2? trusted) => new()
    {
        Proxy = new ExceptLoopback(HttpClient.DefaultProxy),
        MaxConnectionsPerServer = 8,
        SslOptions =
        {
            RemoteCertificateValidationCallback = (_, certificate, _, errors) =>
                errors == SslPolicyErrors.None
                || (errors == SslPolicyErrors.RemoteCertificateChainErrors && IsSame(certificate, trusted)),
        },
    };

    private static bool IsSame(X509Certificate? offered, X509Certificate2? trusted) =>
        offered is not null && trusted is not null
        && trusted.RawDataMemory.Span.SequenceEqual(offered.GetRawCertData());

    /// <summary>The system's proxy could not reach a server on this machine.</summary>
    private sealed class ExceptLoopback(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => system.Credentials;
            set => system.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
