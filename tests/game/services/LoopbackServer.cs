/*
 * Starts a Kestrel server inside the test process and answers every request with the handler it is
 * given. The constructor returns only once the server is listening, so Address can be used at
 * once, and Dispose stops it.
 */
using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Microsoft.Extensions.DependencyInjection;

namespace Brantox.Tests.Services;

/// <summary>A real web server on a free loopback port, over HTTP, or HTTPS with the certificates given.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication app;

    public LoopbackServer(
        RequestDelegate handler,
        X509Certificate2? certificate = null,
        X509Certificate2[]? chain = null
    )
    {
        // The empty builder brings no server, logging or configuration of its own, so Kestrel is
        // added by hand.
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.WebHost.ConfigureKestrel(kestrel =>
            kestrel.Listen(
                IPAddress.Loopback,
                0,
                listen =>
                {
                    // Without a certificate the server speaks plain HTTP and the chain is ignored.
                    if (certificate != null)
                        listen.UseHttps(
                            new HttpsConnectionAdapterOptions
                            {
                                ServerCertificate = certificate,
                                ServerCertificateChain = [.. chain ?? []],
                            }
                        );
                }
            )
        );
        app = builder.Build();
        // This Run adds the handler as the end of the pipeline and returns; it does not start the
        // server or block.
        app.Run(handler);
        app.StartAsync().GetAwaiter().GetResult();
        // Port 0 lets the system choose a free port, and the real one is listed here only after
        // StartAsync has finished.
        Address = app
            .Services.GetRequiredService<IServer>()
            .Features.Get<IServerAddressesFeature>()!
            .Addresses.Single();
    }

    /// <summary>The server's root, without a closing slash.</summary>
    public string Address { get; }

    public void Dispose() => app.StopAsync().GetAwaiter().GetResult();
}
