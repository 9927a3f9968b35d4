using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;

namespace Trefoil.Support;

/// <summary>
/// A real HTTP server on 127.0.0.1, onto which any number of fake services map their routes. It records every request, and
/// any route can be made to misbehave. A route is an exact path, or a prefix followed by "*"; the longest match wins.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication _app;
    private readonly ConcurrentDictionary<string, Func<ServiceRequest, ServiceReply>> _handlers = new();
    private readonly ConcurrentDictionary<string, RequestDelegate> _rawHandlers = new();
    private readonly ConcurrentDictionary<string, Fault> _faults = new();
    private readonly ConcurrentQueue<ServiceRequest> _requests = new();
    private readonly Lock _handling = new();
    private TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _held;

    /// <param name="port">The port to listen on; 0 takes a free one.</param>
    public LoopbackServer(int port = 0)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        _app = builder.Build();
        _app.UseWebSockets();
        _app.Run(ServeAsync);
        Task.Run(() => _app.StartAsync()).GetAwaiter().GetResult();
        Url = _app.Urls.Single();
    }

    /// <summary>The base address, with no slash at its end.</summary>
    public string Url { get; }

    /// <summary>Every request so far, oldest first, those that met a fault included.</summary>
    public IReadOnlyList<ServiceRequest> Requests => [.. _requests];

    public IReadOnlyList<ServiceRequest> RequestsTo(string route) => [.. _requests.Where(r => Matches(route, r.Path))];

    /// <summary>The requests that a fault holds back at this moment: not let go yet, nor dropped by their client.</summary>
    public int HeldRequests => Volatile.Read(ref _held);

    /// <summary>Blocks until the route has had a request, which a call that gets no answer gives no other sign of.</summary>
    public void WaitForRequest(string route)
    {
        if (!SpinWait.SpinUntil(() => RequestsTo(route).Count > 0, TimeSpan.FromSeconds(20)))
        {
            throw new TimeoutException($"No request came to {route}.");
        }
    }

    /// <summary>Sets the route's handler. Handlers run on the server's threads, one at a time.</summary>
    public void Map(string route, Func<ServiceRequest, ServiceReply> handler) => _handlers[route] = handler;

    /// <summary>Hands the connections over whole, as a WebSocket needs: nothing is recorded and no fault applies.</summary>
    public void MapRaw(string route, RequestDelegate handler) => _rawHandlers[route] = handler;

    /// <summary>Makes the route misbehave from its next request on, until <see cref="Fault.None"/> is set.</summary>
    public void SetFault(string route, Fault fault) => _faults[route] = fault;

    /// <summary>Lets go the answers to the requests so far that <see cref="Fault.Late"/> holds back.</summary>
    public void ReleaseLateAnswers() =>
        Interlocked.Exchange(ref _release, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously))
            .SetResult();

    /// <summary>Blocks until the process is interrupted.</summary>
    public void WaitForShutdown() => _app.WaitForShutdown();

    public void Dispose() => Task.Run(async () =>
    {
        // A cancelled token drops the open connections instead of waiting for them.
        await _app.StopAsync(new CancellationToken(canceled: true));
        await _app.DisposeAsync();
    }).GetAwaiter().GetResult();

    private static bool Matches(string route, string path) =>
        route.EndsWith('*') ? path.StartsWith(route[..^1], StringComparison.Ordinal) : path == route;

    private static T? Find<T>(ConcurrentDictionary<string, T> routes, string path) =>
        routes.TryGetValue(path, out var exact)
            ? exact
            : routes.Where(route => Matches(route.Key, path)).OrderBy(route => route.Key.Length).LastOrDefault().Value;

    private async Task ServeAsync(HttpContext context)
    {
        if (Find(_rawHandlers, context.Request.Path.Value ?? "") is { } raw)
        {
            await raw(context);
            return;
        }

        // Both are taken before the request is recorded: a test that has seen it may change them at once.
        var request = await ServiceRequest.ReadAsync(context);
        var (fault, released) = (Find(_faults, request.Path), _release.Task);
        Interlocked.Increment(ref _held);
        try
        {
            _requests.Enqueue(request);
            await (fault switch
            {
                Fault.Hang => Task.Delay(Timeout.Infinite, context.RequestAborted),
                Fault.Late => released.WaitAsync(context.RequestAborted),
                _ => Task.CompletedTask,
            });
        }
        finally
        {
            Interlocked.Decrement(ref _held);
        }

        var reply = Answer(request, fault);
        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = reply.ContentType;
        context.Response.ContentLength = fault == Fault.CutShort ? Math.Max(reply.Body.Length, 1) : reply.Body.Length;
        await context.Response.Body.WriteAsync(reply.Body.AsMemory(0, reply.Body.Length / (fault == Fault.CutShort ? 2 : 1)));
    }

    private ServiceReply Answer(ServiceRequest request, Fault fault)
    {
        lock (_handling)
        {
            return fault switch
            {
                Fault.ErrorStatus => ServiceReply.Text("The service is down.") with { Status = 500 },
                Fault.Garbage => new ServiceReply([0xFF, 0x00, 0x9C, 0x7B, 0xFE, 0x01]),
                Fault.WrongShape => ServiceReply.Text("""{"P":"surprise","code":[],"data":7}""", "application/json"),
                _ => Find(_handlers, request.Path)?.Invoke(request) ?? ServiceReply.NotFound,
            };
        }
    }
}
