using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Vestrel.LocalServer;

/// <summary>Kestrel on the loopback interface, with none of a web application's say over the process that it runs in.</summary>
internal sealed class Listener : IDisposable
{
    private readonly WebApplication _application;

    /// <param name="port">0 takes any that is free.</param>
    /// <exception cref="IOException">The port is in use.</exception>
    public Listener(int port, RequestDelegate serve)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddSingleton<IHostLifetime, NoLifetime>();
        _application = builder.Build();
        _application.UseWebSockets().Run(serve);
        WaitFor(() => _application.StartAsync());
    }

    public int Port => new Uri(_application.Urls.Single()).Port;

    public void Dispose() => WaitFor(async () =>
    {
        await _application.StopAsync(new CancellationToken(canceled: true));
        await _application.DisposeAsync();
    });

    // The caller may be a game's main thread, which would be asked to continue the work while it is blocked here.
    private static void WaitFor(Func<Task> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.None, TaskScheduler.Default)
            .Unwrap().GetAwaiter().GetResult();

    private sealed class NoLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
