using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Brantox.Engine;

namespace Brantox.Services;

/// <summary>
/// The one HTTP client, and the check of the servers it talks to: a certificate the system trusts, or else a chain
/// that is wholly valid with the pinned certificates of the settings as its roots.
/// </summary>
public static class VorbexHttpCert
{
    private static X509Certificate2Collection trusted = [];
    private static bool bInited;

    static VorbexHttpCert() => Runtime.Stopped += static () => bInited = false;

    /// <summary>Follows redirects; statuses are judged by <see cref="VorbexHttp"/>, and time-outs are its own.</summary>
    public static HttpClient Client => Shared.Client;

    /// <summary>Reads the pins; again after a restart of the engine, whose settings may have changed.</summary>
    // The pins are public certificates kept as plain base-64 among the settings: scrambling them would hide nothing.
    public static void Init()
    {
        if (bInited)
            return;

        trusted = Pinned(OnlineSettings.Current.Pins ?? []);
        bInited = true;
    }

    public static bool Validate(
        object sender,
        X509Certificate? certificate,
        X509Chain? chain,
        SslPolicyErrors sslPolicyErrors
    )
    {
        if (certificate == null || chain == null)
            return false;
        if (sslPolicyErrors == SslPolicyErrors.None)
            return true;

        // A name that does not match, or no certificate at all, is never forgiven. Merely holding a pinned certificate
        // somewhere in the chain proves nothing, since anyone can append one: the pins must be its roots.
        return sslPolicyErrors == SslPolicyErrors.RemoteCertificateChainErrors && ChainsToAPin(certificate, chain);
    }

    private static bool ChainsToAPin(X509Certificate certificate, X509Chain presented)
    {
        X509Certificate2Collection pins = trusted;
        if (pins.Count == 0)
            return false;

        using var rebuilt = new X509Chain();
        rebuilt.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        rebuilt.ChainPolicy.CustomTrustStore.AddRange(pins);
        rebuilt.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        foreach (X509ChainElement element in presented.ChainElements)
            rebuilt.ChainPolicy.ExtraStore.Add(element.Certificate);
        using var server = new X509Certificate2(certificate);
        return rebuilt.Build(server);
    }

    private static X509Certificate2Collection Pinned(string[] encoded)
    {
        var pins = new X509Certificate2Collection();
        foreach ((int i, string pin) in encoded.Index())
        {
            try
            {
                pins.Add(X509CertificateLoader.LoadCertificate(Convert.FromBase64String(pin)));
            }
            catch (Exception failure) when (failure is FormatException or CryptographicException)
            {
                throw Settings.Malformed($"online.pins[{i}]", "is no base-64 DER certificate");
            }
        }
        return pins;
    }

    // Made at the first request, not with the pins at the start: with no address in the settings nothing is ever
    // sent, and the web client and the libraries it loads would be memory held for nothing.
    private static class Shared
    {
        public static readonly HttpClient Client = new(
            new SocketsHttpHandler
            {
                SslOptions = new SslClientAuthenticationOptions
                {
                    EnabledSslProtocols = SslProtocols.Tls12 | SslProtocols.Tls13,
                    RemoteCertificateValidationCallback = Validate,
                },
                PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            }
        )
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }
}
