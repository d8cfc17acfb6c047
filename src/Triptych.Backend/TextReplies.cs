using System.Text;
using Microsoft.AspNetCore.Http;

namespace Triptych.Backend;

/// <summary>The one form that the server's own replies take.</summary>
internal static class TextReplies
{
    /// <summary>Sends the text as the whole reply, in UTF-8.</summary>
    public static Task SendTextAsync(this HttpResponse response, int statusCode, string text)
    {
        response.StatusCode = statusCode;
        response.ContentType = "text/plain; charset=utf-8";
        response.ContentLength = Encoding.UTF8.GetByteCount(text);
        return response.WriteAsync(text);
    }
}
