using System.Numerics;
using System.Reflection;
using Microsoft.Extensions.Configuration;
using Triptych.Engine.Net;
using Triptych.Game;
using Triptych.Game.Common;

namespace Triptych.Desktop.Launch;

/// <summary>How the window is drawn.</summary>
public enum Drawing
{
    /// <summary>Through OpenGL where a graphics card stands behind it, else on the processor.</summary>
    Auto,

    /// <summary>Through OpenGL wherever there is one, even in software.</summary>
    OpenGl,

    /// <summary>On the processor.</summary>
    Raster,
}

/// <summary>What settings.json holds, after the options have had their say.</summary>
public sealed record ProgramSettings
{
    public GameSettings Game { get; init; } = new();

    /// <summary>The game's screen in pixels, as in "1080x1920".</summary>
    public string Screen { get; init; } = "";

    public Drawing Drawing { get; init; }

    /// <summary>The game's screen as a size.</summary>
    public Vector2 ScreenSize() => Screen.Split('x').Select(side => side.ToIntOrNull()).ToArray() is [>= 240 and var width, <= 8192 and var height] && width < height
        ? new Vector2(width, height)
        : throw new LaunchException($"the screen must be a portrait size such as 1080x1920, not '{Screen}'");

    /// <summary>Reads and checks the settings.</summary>
    public static ProgramSettings Read(CommandLine command)
    {
        var settings = Bind(command);
        var game = settings.Game;
        foreach (var address in (string[])[game.ServerAddress, game.ContentAddress, game.ProbeAddress])
        {
            if (address.Length > 0 && !WebTransport.IsAllowed(address))
                throw new LaunchException($"'{address}' must be an https address, or an http address of this machine");
        }

        settings.ScreenSize();
        return settings;
    }

    private static ProgramSettings Bind(CommandLine command)
    {
        var builder = new ConfigurationBuilder();
        var file = Path.Combine(AppContext.BaseDirectory, "settings.json");
        IConfiguration configuration;
        try
        {
            builder.AddJsonStream(new MemoryStream(File.ReadAllBytes(file)));
            if (command.SettingsFile is not null)
                builder.AddJsonStream(new MemoryStream(File.ReadAllBytes(file = command.SettingsFile)));
            configuration = builder.AddInMemoryCollection(command.Overrides).Build();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or FormatException)
        {
            throw new LaunchException($"cannot read the settings in {file}: {error.GetBaseException().Message}");
        }

        if (configuration.AsEnumerable(makePathsRelative: true).FirstOrDefault(setting => !IsKnown(typeof(ProgramSettings), setting.Key)).Key is { } unknown)
            throw new LaunchException($"there is no setting '{unknown}' (in {file} or one that it overrides)");

        // A value that does not fit may come from either file or from an option, so the message names the setting instead.
        try
        {
            return configuration.Get<ProgramSettings>(binder => binder.ErrorOnUnknownConfiguration = true) ?? new();
        }
        catch (InvalidOperationException error)
        {
            throw new LaunchException($"a setting is wrong: {error.Message}");
        }
    }

    // A key such as "Game:ServerAddress", or a section above one, names a property of these settings.
    private static bool IsKnown(Type settings, string key) => key.Split(':', 2) switch
    {
        [var name] => Property(settings, name) is not null,
        [var name, var rest] => Property(settings, name)?.PropertyType is { IsClass: true } inner && inner != typeof(string) && IsKnown(inner, rest),
        _ => false,
    };

    private static PropertyInfo? Property(Type settings, string name) =>
        settings.GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
}
