/*
 * Builds the web application without starting it: services first, then the listening addresses,
 * the rate limiter and one route for each endpoint in the catalogue. Each route hands its requests
 * to one shared dispatcher, which takes what belongs to a request from that request's service
 * scope. On a shared server, rate limiting needs its services, its middleware and the routes'
 * policies together.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Ferrowyn.GameServer.Hosting;

/// <summary>Puts the web application together.</summary>
internal static class WebServer
{
    /// <summary>The empty builder starts quickly, and reads no settings file or environment variable.</summary>
    public static WebApplication Build(ServerHost host, IEnumerable<string> urls)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.AddServerHeader = false);
        // The settings are asked from the host once per scope, so objects resolved in one scope
        // share them, while a later request sees others if the host has changed them.
        builder.Services
            .AddRoutingCore()
            .AddSingleton<IHostLifetime, OwnedLifetime>()
            .AddSingleton(host.Options.Clock)
            .AddSingleton(host.Options)
            .AddSingleton(host.Options.Data ?? GameData.BuiltIn)
            .AddSingleton(_ => DatabaseFile.Open(host.Options.DataFolder))
            .AddScoped<Database>()
            .AddScoped(_ => host.Settings)
            .AddGameServices();
        if (host.Options.IsShared)
            builder.Services.AddRateLimiter(SenderLimits.Configure);

        var application = builder.Build();
        foreach (var url in urls)
            application.Urls.Add(url);

        // WebApplication puts routing ahead of this middleware, so the endpoint is already chosen
        // and the policy attached to its route can be read.
        if (host.Options.IsShared)
            application.UseRateLimiter();

        var dispatcher = new Dispatcher(host.Options.LogError);
        foreach (var endpoint in Catalog.Endpoints)
        {
            var route = application.MapMethods(
                endpoint.Path, [endpoint.Method], http => dispatcher.AnswerAsync(endpoint, http));
            if (host.Options.IsShared && SenderLimits.PolicyOf(endpoint) is { } policy)
                route.RequireRateLimiting(policy);
        }

        return application;
    }

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
