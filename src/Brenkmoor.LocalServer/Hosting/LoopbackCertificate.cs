using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Brenkmoor.LocalServer.Hosting;

/// <summary>The certificate for 127.0.0.1 that the server makes for itself and keeps in its data folder.</summary>
internal static class LoopbackCertificate
{
    private const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";

    public static string PathIn(string directory) => Path.GetFullPath(Path.Combine(directory, "server.pem"));

    /// <param name="warn">Hears when a certificate that someone may have been given is replaced.</param>
    public static X509Certificate2 LoadOrCreate(string directory, Action<string>? warn)
    {
        var path = PathIn(directory);
        var keyPath = Path.ChangeExtension(path, ".key");
        DataFiles.MustBeFile(path, "certificate");
        DataFiles.MustBeFile(keyPath, "certificate's key");
        try
        {
            // A certificate or key that is only a link to somewhere else is not the server's own.
            var wasLinked = DataFiles.RemoveLink(path) | DataFiles.RemoveLink(keyPath);
            var certificate = TryLoad(path, keyPath, out var fault);
            fault ??= wasLinked ? "was a link to another file" : null;
            if (certificate is null)
            {
                certificate = Create(path, keyPath);
                if (fault is not null)
                {
                    warn?.Invoke($"The certificate {path} {fault}, so it was made anew: give this one to every player "
                        + "who connects with --trust.");
                }
            }

            if (OperatingSystem.IsLinux())
            {
                return certificate;
            }

            // Elsewhere the system's TLS can't use a key that lives only in memory.
            using (certificate)
            {
                return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServerException($"The certificate {path} can't be kept: {failure.Message}", failure);
        }
    }

    /// <param name="fault">Why the certificate that was there can't serve; null when it can or there was none.</param>
    private static X509Certificate2? TryLoad(string path, string keyPath, out string? fault)
    {
        var (isThere, isKeyThere) = (File.Exists(path), File.Exists(keyPath));
        fault = isThere == isKeyThere ? null : isThere ? "had lost its key" : "was missing";
        if (!isThere || !isKeyThere)
        {
            return null;
        }

        try
        {
            var certificate = X509Certificate2.CreateFromPemFile(path, keyPath);
            if (certificate.NotAfter > DateTime.Now.AddDays(30))
            {
                return certificate;
            }

            certificate.Dispose();
            fault = "was near its end";
            return null;
        }
        catch (Exception failure) when (failure is CryptographicException or ArgumentException)
        {
            fault = "was damaged";
            return null;
        }
    }

    private static X509Certificate2 Create(string path, string keyPath)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Brenkmoor local server", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(X509BasicConstraintsExtension.CreateForEndEntity());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid(ServerAuthentication)], false));

        // A peer checks the dates against the machine's clock, whatever clock the game runs on.
        var now = DateTimeOffset.UtcNow;
        var certificate = request.CreateSelfSigned(now.AddDays(-1), now.AddYears(2));
        DataFiles.Write(keyPath, key.ExportPkcs8PrivateKeyPem(), isPrivate: true);
        DataFiles.Write(path, certificate.ExportCertificatePem() + "\n");
        return certificate;
    }
}
