using Microsoft.AspNetCore.Http;

namespace Triptych.Backend.Protocol;

/// <summary>The HTTP side of the endpoints: takes the form out of a request, and turns refusals and faults into statuses.</summary>
internal sealed class FormPosts(EndpointTable endpoints, TextWriter errorLog)
{
    private const string Folder = "/Php/";

    /// <summary>Answers a request for the endpoints' folder, and passes any other on.</summary>
    public Task HandleAsync(HttpContext context, RequestDelegate next) =>
        context.Request.Path.Value is { } path && path.StartsWith(Folder, StringComparison.Ordinal)
            ? AnswerAsync(context, path[Folder.Length..])
            : next(context);

    private static async Task<Form> ReadFormAsync(HttpRequest request)
    {
        if (!HttpMethods.IsPost(request.Method))
        {
            request.HttpContext.Response.Headers.Allow = HttpMethods.Post;
            throw new BadHttpRequestException("Endpoints take POST.", StatusCodes.Status405MethodNotAllowed);
        }

        if (request.ContentType?.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase) != true)
        {
            throw new BadHttpRequestException("Endpoints take a URL-encoded form.", StatusCodes.Status415UnsupportedMediaType);
        }

        try
        {
            return new Form(await request.ReadFormAsync());
        }
        catch (Exception e) when (e is InvalidDataException or OperationCanceledException or (IOException and not BadHttpRequestException))
        {
            // A garbled body or a dropped connection is the client's doing, and no fault to report.
            throw new BadHttpRequestException("The form cannot be read.", e);
        }
    }

    private async Task AnswerAsync(HttpContext context, string endpoint)
    {
        int status;
        string text;
        try
        {
            (status, text) = (StatusCodes.Status200OK, endpoints.Answer(endpoint, await ReadFormAsync(context.Request)));
        }
        catch (BadHttpRequestException refusal)
        {
            (status, text) = (refusal.StatusCode, refusal.Message);
        }
        catch (Exception fault)
        {
            errorLog.WriteLine($"{endpoint} failed: {fault}");
            (status, text) = (StatusCodes.Status500InternalServerError, "The server failed.");
        }

        await context.Response.SendTextAsync(status, text);
    }
}
