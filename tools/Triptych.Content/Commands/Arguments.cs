using Triptych.Content.Drawing;

namespace Triptych.Content.Commands;

/// <summary>A command line split into "--name value" options and plain words.</summary>
internal sealed class Arguments
{
    private readonly Dictionary<string, string> options = [];

    public Arguments(string[] line, params string[] knownOptions)
    {
        for (var i = 0; i < line.Length; i++)
        {
            if (!line[i].StartsWith("--", StringComparison.Ordinal))
                Words.Add(line[i]);
            else if (knownOptions.Contains(line[i]) && i + 1 < line.Length)
                options[line[i]] = line[++i];
            else
                throw new ContentException($"{line[i]}: the options are {string.Join(", ", knownOptions)}, each with a value");
        }
    }

    /// <summary>Everything that is not an option, in order.</summary>
    public List<string> Words { get; } = [];

    /// <summary>The option's value, or null when it was not given.</summary>
    public string? Text(string option) => options.GetValueOrDefault(option);

    /// <summary>The full path of the folder that the option names, or of the fallback.</summary>
    public string Folder(string option, string fallback) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(Text(option) ?? fallback));

    /// <summary>The option's number, or the fallback when it was not given.</summary>
    public float Number(string option, float fallback) => Text(option) is { } text ? Numbers.Parse(text, 1, option)[0] : fallback;
}
