using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.FileProviders;

namespace Triptych.Backend;

/// <summary>The folder of downloads, which stands for both content hosts.</summary>
internal sealed class ContentTree(string folder) : IDisposable
{
    // The provider refuses every path that leads out of its root.
    private readonly PhysicalFileProvider files = new(Path.GetFullPath(folder));

    /// <summary>Reads the content version anew, so that content can be replaced under a running server.</summary>
    public int ReadVersion() =>
        int.Parse(File.ReadAllText(Path.Combine(files.Root, "version.txt")), CultureInfo.InvariantCulture);

    /// <summary>Ends the pipeline with the files, the root page and the sprite folder's page.</summary>
    public void Serve(IApplicationBuilder app)
    {
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = files,
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
        });
        app.Run(ServePage);
    }

    public void Dispose() => files.Dispose();

    // Clients ask for these pages only to learn whether the host is there.
    private static Task ServePage(HttpContext context) =>
        context.Request.Path.Value is "/" or "/Sprites/Location" or "/Sprites/Location/"
            ? context.Response.SendTextAsync(StatusCodes.Status200OK, "Triptych")
            : context.Response.SendTextAsync(StatusCodes.Status404NotFound, "No such file.");
}
