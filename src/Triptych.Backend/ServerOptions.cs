namespace Triptych.Backend;

/// <summary>Everything that a <see cref="GameServer"/> is told; it reads no settings of its own.</summary>
/// <param name="DataFolder">Where the database lies; made when missing.</param>
/// <param name="ContentFolder">The download tree, with the content version in version.txt.</param>
public sealed record ServerOptions(string DataFolder, string ContentFolder)
{
    /// <summary>
    /// The longest request body that the server takes, which bounds the save copy that it keeps and answers with. The game
    /// reads a save copy up to the length of its limits for that kind of request, and gives the server the same.
    /// </summary>
    public required long MaxRequestBytes { get; init; }

    /// <summary>The HTTP addresses to listen on, separated by ";". By default, a free port on loopback.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>Takes the server's own faults, from any thread. Refused requests are not reported.</summary>
    public TextWriter ErrorLog { get; init; } = Console.Error;

    /// <summary>The server's clock, against which the numbers of balance pushes are weighed.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
