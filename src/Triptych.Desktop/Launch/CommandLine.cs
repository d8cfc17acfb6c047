/*
 * Turns the argument array into an object that the launch code can question. Parse picks one of
 * two option tables, by whether the first argument is "server", and stores what it accepts by
 * option. The properties then look options up by name, while Overrides passes on those that stand
 * for a settings key. Help is built from the same tables.
 */
namespace Triptych.Desktop.Launch;

/// <summary>The program's arguments.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// An option added here is accepted and listed in the help at once, but takes effect only
    /// through a Setting key or a property that reads its name.
    /// </summary>
    private static readonly Option[] PlayOptions =
    [
        new("--data", "DIR", "keep saves and preferences in this folder"),
        new("--server", "URL", "play against this server instead of the built-in one", Setting: "Game:ServerAddress"),
        new("--content", "URL", "the second content host (default: the server)", Setting: "Game:ContentAddress"),
        new("--probe", "URL", "the page that tells whether the network is up (default: the server)", Setting: "Game:ProbeAddress"),
        new("--update-tag", "TAG", "a new tag clears the bundle cache", Setting: "Game:UpdateTag"),
        new("--screen", "WxH", "the portrait screen that the game sees, in pixels", Setting: "Screen"),
        new("--drawing", "HOW", "opengl, raster, or auto: OpenGL only with a graphics card", Setting: "Drawing"),
        new("--settings", "FILE", "a settings file that overrides settings.json"),
        new("--scene", "NAME", "open this scene instead of the first one"),
        new("--verbose", null, "print the game's whole log, not only its errors"),
    ];

    /// <summary>
    /// None of these has a Setting, so Overrides is empty for a server command.
    /// </summary>
    private static readonly Option[] ServerOptions =
    [
        new("--data", "DIR", "keep the database in this folder"),
        new("--urls", "URL", $"listen here (default: {ServerCommand.DefaultUrls})"),
    ];

    private readonly Dictionary<Option, string> given = [];

    private CommandLine()
    {
    }

    public static string Help => $"""
        Triptych: three illustrated stories.

        ./run.sh [options]           play
        {Describe(PlayOptions)}

        ./run.sh server [options]    run the game server alone
        {Describe(ServerOptions)}
        """;

    public bool IsServer { get; private init; }
    public bool WantsHelp { get; private init; }
    public bool Verbose => Value("--verbose") is not null;
    public string? SettingsFile => Value("--settings");
    public string? Scene => Value("--scene");
    public string? Urls => Value("--urls");

    /// <summary>The folder that was asked for, or else the game's folder by the system's convention.</summary>
    public string DataFolder => Value("--data")
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Triptych");

    /// <summary>The settings that options override, by their keys in the settings file.</summary>
    public IEnumerable<KeyValuePair<string, string?>> Overrides =>
        given.Where(option => option.Key.Setting is not null).Select(option => KeyValuePair.Create(option.Key.Setting!, (string?)option.Value));

    /// <summary>Reads the arguments, refusing any that it does not know.</summary>
    public static CommandLine Parse(string[] arguments)
    {
        // Only a leading "server" counts, but a request for help counts anywhere, and then nothing
        // else is parsed, so a wrong option beside it raises no error.
        var command = new CommandLine { IsServer = arguments is ["server", ..], WantsHelp = arguments.Any(argument => argument is "--help" or "-h") };
        var rest = new Queue<string>(command.WantsHelp ? [] : arguments.Skip(command.IsServer ? 1 : 0));
        while (rest.TryDequeue(out var name))
        {
            var option = Array.Find(command.IsServer ? ServerOptions : PlayOptions, known => known.Name == name)
                ?? throw new LaunchException($"unknown option '{name}'; --help lists the options");
            var value = "";
            // A following option is not swallowed as a value: "--data --verbose" is refused, while
            // a value with a single dash, such as "-x", passes. A flag skips this check and keeps
            // the empty string.
            if (option.Value is not null && (!rest.TryDequeue(out value) || value is "" or ['-', '-', ..]))
                throw new LaunchException($"{name} needs a value: {name} {option.Value}");
            // A repeated option replaces its earlier value, so the last one wins.
            command.given[option] = value;
        }

        return command;
    }

    private static string Describe(Option[] options) =>
        string.Join(Environment.NewLine, options.Select(option => $"    {$"{option.Name} {option.Value}",-24} {option.Meaning}"));

    /// <summary>
    /// An option that was not given yields the default pair, whose value is null; a given flag
    /// yields "", which is how Verbose tells them apart.
    /// </summary>
    private string? Value(string name) => given.FirstOrDefault(option => option.Key.Name == name).Value;

    /// <summary>
    /// Value is the placeholder shown in the help, and null marks a flag that takes no value.
    /// </summary>
    private sealed record Option(string Name, string? Value, string Meaning, string? Setting = null);
}
