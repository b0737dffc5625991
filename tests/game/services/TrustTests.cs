/*
 * Checks which server certificates the HTTP client accepts when the online settings carry pins.
 * Four tests go through FetchOver, which sets the pins, serves one page over TLS from a loopback
 * server and hands back the finished request. The fifth builds a chain itself and puts it straight
 * to VorbexHttpCert.Validate. Acceptance shows as the page's text with no error message, refusal
 * as TrustFailure with null text.
 */
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;
using Brantox.Services;
using Microsoft.AspNetCore.Http;

namespace Brantox.Tests.Services;

public sealed class TrustTests : OnlineTest
{
    private static readonly X509Certificate2 Pinned = TestCertificates.Authority("Pinned authority");
    /// <summary>
    /// Static initializers run in textual order, so Pinned must stay declared first, or this call
    /// would receive null.
    /// </summary>
    private static readonly X509Certificate2 Impostor = TestCertificates.Impostor(Pinned);

    /// <summary>
    /// The pins go into the settings before the request is made, and the server lives until this
    /// method returns, so the request must have finished by then.
    /// </summary>
    private VorbexHttp FetchOver(X509Certificate2 certificate, X509Certificate2[] chain, params X509Certificate2[] pins)
    {
        UseOnlineSettings(
            new JsonObject { ["pins"] = new JsonArray([.. pins.Select(p => (JsonNode)TestCertificates.Pin(p))]) }
        );
        using var server = new LoopbackServer(
            context =>
            {
                context.Response.ContentType = "text/plain";
                return context.Response.WriteAsync("trusted");
            },
            certificate,
            chain
        );
        VorbexHttp? delivered = null;
        VorbexHttp.Request("GET", server.Address + "/master.json", (byte[]?)null, null).onResponse = http =>
            delivered = http;
        Assert.True(RunUntil(() => delivered != null, seconds: 30f));
        return delivered!;
    }

    [Fact]
    public void AServerWhoseChainEndsInAPinIsTrusted()
    {
        VorbexHttp http = FetchOver(TestCertificates.Server(Pinned), [Pinned], Pinned);

        Assert.Equal((null, "trusted"), (http.errorMessage, http.text));
    }

    [Fact]
    public void AForgedChainThatMerelyHoldsAPinIsRefused()
    {
        // The server's certificate is issued by Impostor; Pinned is merely sent along in the
        // chain.
        VorbexHttp http = FetchOver(TestCertificates.Server(Impostor), [Impostor, Pinned], Pinned);

        Assert.Equal((WebErrorKind.TrustFailure, null), (http.webException, http.text));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AChainIsJudgedByWhereItEndsNotByWhatItHolds(bool impostor, bool accepted)
    {
        UseOnlineSettings(new JsonObject { ["pins"] = new JsonArray(TestCertificates.Pin(Pinned)) });
        // No request is made here, so Init is called by hand once the pins are set.
        VorbexHttpCert.Init();
        using X509Certificate2 server = TestCertificates.Server(impostor ? Impostor : Pinned);
        using var presented = new X509Chain();
        presented.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        // Neither authority need be installed on the machine: the extra store lets the chain
        // builder find both.
        presented.ChainPolicy.ExtraStore.AddRange(new[] { Impostor, Pinned });
        presented.Build(server);

        // Holds in the impostor case too, so the two answers below cannot differ merely because
        // the pin is absent from one chain.
        Assert.Contains(presented.ChainElements, element => element.Certificate.Equals(Pinned));
        Assert.Equal(
            accepted,
            VorbexHttpCert.Validate(this, server, presented, SslPolicyErrors.RemoteCertificateChainErrors)
        );
        // A wrong name is refused even for the chain that was accepted just above.
        Assert.False(VorbexHttpCert.Validate(this, server, presented, SslPolicyErrors.RemoteCertificateNameMismatch));
    }

    [Fact]
    public void WithoutPinsAnUnknownAuthorityIsRefused()
    {
        VorbexHttp http = FetchOver(TestCertificates.Server(Pinned), [Pinned]);

        Assert.Equal((WebErrorKind.TrustFailure, null), (http.webException, http.text));
    }

    [Fact]
    public void ACertificateForAnotherNameIsRefusedEvenFromAPin()
    {
        VorbexHttp http = FetchOver(TestCertificates.Server(Pinned, "elsewhere.example"), [Pinned], Pinned);

        Assert.Equal((WebErrorKind.TrustFailure, null), (http.webException, http.text));
    }
}
