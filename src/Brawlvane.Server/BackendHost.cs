using System.Text;
using Brawlvane.Services.Backend;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Brawlvane.Server;

/// <summary>
/// Serves the backend over HTTP. A call is <c>POST /backend/NAME</c> with the login's token as a bearer token and the
/// call's JSON body; the answer carries the backend's status and JSON body as they are. A request that is not such a
/// call gets a 4xx with a <see cref="BackendFailure"/> that says why, and never reaches the backend.
/// </summary>
internal static class BackendHost
{
    /// <summary>The largest body taken, in bytes; the game's biggest, a save in user data, is a few kilobytes.</summary>
    public const int MaxBodyBytes = 64 * 1024;
    public const string Route = "/backend/";

    /// <summary>Logins that one address may make at once; after them, one every <see cref="LoginEvery"/>.</summary>
    public const int LoginBurst = 20;
    public static readonly TimeSpan LoginEvery = TimeSpan.FromSeconds(3);

    /// <summary>Accounts that one address may register at once; after them, one every <see cref="RegistrationEvery"/>.</summary>
    public const int RegistrationBurst = 5;
    public static readonly TimeSpan RegistrationEvery = TimeSpan.FromSeconds(30);

    private const int MaxNameLength = 64;
    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static WebApplication Create(ServerOptions options, Func<BackendCall, BackendAnswer> backend)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        // The framework's own lines name paths and addresses at most, never bodies or tokens; warnings are enough.
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // A little over the body limit, so that the handler can answer a too-large body with its reason.
            kestrel.Limits.MaxRequestBodySize = MaxBodyBytes + 1;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            kestrel.Limits.MaxRequestLineSize = 4 * 1024;
            kestrel.Limits.MaxConcurrentConnections = 4096;
            kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(ReasonedRefusals.Wrap));
            if (options.Certificate is { } certificate)
                kestrel.ConfigureHttpsDefaults(https => https.ServerCertificate = certificate);
        });
        if (options.Certificate is not null)
            builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.UseUrls([.. options.Urls.Select(url => url.GetLeftPart(UriPartial.Authority))]);

        var app = builder.Build();
        var logins = new AddressThrottle(LoginBurst, LoginEvery, TimeProvider.System);
        var registrations = new AddressThrottle(RegistrationBurst, RegistrationEvery, TimeProvider.System);
        AddressThrottle? ThrottleOf(string name) => name switch
        {
            BackendCalls.LoginWithDevice => logins,
            BackendCalls.Register => registrations,
            _ => null,
        };
        app.Map(Route + "{name}", (HttpContext context, string name) => Serve(context, name, backend, ThrottleOf(name)));
        app.MapFallback((HttpContext context) =>
            Refuse(context, StatusCodes.Status404NotFound, "NotFound", $"Calls are sent to {Route}NAME."));
        return app;
    }

    private static async Task Serve(
        HttpContext context, string name, Func<BackendCall, BackendAnswer> backend, AddressThrottle? throttle)
    {
        var request = context.Request;
        if (!HttpMethods.IsPost(request.Method))
        {
            context.Response.Headers.Allow = HttpMethods.Post;
            await Refuse(context, StatusCodes.Status405MethodNotAllowed, "MethodNotAllowed", "Calls are sent with POST.");
            return;
        }
        if (name.Length > MaxNameLength || !name.All(char.IsAsciiLetterOrDigit))
        {
            await Refuse(context, StatusCodes.Status404NotFound, "NotFound", "There is no such call.");
            return;
        }
        if (!ReadToken(request, out var token))
        {
            await Refuse(context, StatusCodes.Status400BadRequest, "InvalidAuthorization", "The token goes in a Bearer authorization.");
            return;
        }
        if (throttle is not null && context.Connection.RemoteIpAddress is { } address
            && !throttle.Take(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address, out var wait))
        {
            var seconds = (int)Math.Ceiling(wait.TotalSeconds);
            context.Response.Headers.RetryAfter = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            await Refuse(context, StatusCodes.Status429TooManyRequests, "TooManyRequests",
                $"This address has made too many {(name == BackendCalls.Register ? "accounts" : "logins")}; try again in {seconds} s.");
            return;
        }
        if (request.ContentLength > MaxBodyBytes)
        {
            await Refuse(context, StatusCodes.Status413PayloadTooLarge, "BodyTooLarge", $"A body has at most {MaxBodyBytes} bytes.");
            return;
        }

        byte[]? bytes;
        try
        {
            bytes = await ReadBody(request, context.RequestAborted);
        }
        catch (BadHttpRequestException failure)
        {
            // Such as a body that comes too slowly: the framework has its status, and the log one line without a trace.
            Log(context).LogWarning("A request body to {Call} was refused with {Status}: {Reason}", name, failure.StatusCode, failure.Message);
            await Refuse(context, failure.StatusCode, failure.StatusCode == StatusCodes.Status408RequestTimeout ? "BodyTooSlow" : "InvalidBody",
                failure.StatusCode == StatusCodes.Status408RequestTimeout ? "The body came too slowly." : "The body could not be read.");
            return;
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException)
        {
            // The client has gone: nobody is left to answer.
            return;
        }
        if (bytes is null)
        {
            await Refuse(context, StatusCodes.Status413PayloadTooLarge, "BodyTooLarge", $"A body has at most {MaxBodyBytes} bytes.");
            return;
        }
        string body;
        try
        {
            body = bytes.Length == 0 ? "{}" : strictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            await Refuse(context, StatusCodes.Status400BadRequest, "InvalidBody", "The body is not UTF-8 text.");
            return;
        }

        BackendAnswer answer;
        try
        {
            answer = backend(new BackendCall(name, token, body));
        }
        catch (Exception failure)
        {
            // Only the kind is logged: a message may quote what was being stored.
            Log(context).LogError("{Call} failed with {Failure}.", name, failure.GetType().Name);
            answer = new BackendAnswer(StatusCodes.Status500InternalServerError,
                BackendJson.Write(new BackendFailure("ServiceError", "The backend failed on this call.")));
        }
        await Answer(context, answer);
    }

    /// <summary>The bearer token, or null without an authorization; false for an authorization of another kind.</summary>
    private static bool ReadToken(HttpRequest request, out string? token)
    {
        token = null;
        if (request.Headers.Authorization is not [{ } authorization])
            return request.Headers.Authorization.Count == 0;
        const string bearer = "Bearer ";
        if (!authorization.StartsWith(bearer, StringComparison.OrdinalIgnoreCase) || authorization.Length == bearer.Length)
            return false;
        token = authorization[bearer.Length..].Trim();
        return true;
    }

    /// <summary>The whole body, or null when it is longer than the limit (a body sent without a length is counted as it comes).</summary>
    private static async Task<byte[]?> ReadBody(HttpRequest request, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[8 * 1024];
        try
        {
            int read;
            while ((read = await request.Body.ReadAsync(chunk, cancel)) > 0)
            {
                if (buffer.Length + read > MaxBodyBytes)
                    return null;
                buffer.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException failure) when (failure.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return null;
        }
        return buffer.ToArray();
    }

    private static ILogger Log(HttpContext context) =>
        context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(BackendHost));

    private static Task Refuse(HttpContext context, int status, string error, string why) =>
        Answer(context, new BackendAnswer(status, BackendJson.Write(new BackendFailure(error, why))));

    private static async Task Answer(HttpContext context, BackendAnswer answer)
    {
        context.Response.StatusCode = answer.Status;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(answer.Body, strictUtf8);
    }
}
