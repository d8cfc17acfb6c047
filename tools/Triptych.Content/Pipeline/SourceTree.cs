using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Triptych.Game.Books;

namespace Triptych.Content.Pipeline;

/// <summary>The content folder and its layout.</summary>
public sealed class SourceTree(string folder)
{
    /// <summary>The folder of the heroine's bodies and faces, which every book's bundle holds.</summary>
    public const string Rig = "rig";

    /// <summary>The folder whose files become built-in resources as they lie.</summary>
    public const string Resources = "resources";

    /// <summary>Every file outside the folders named parts, in a stable order.</summary>
    public IReadOnlyList<Source> All { get; } = Directory.Exists(folder)
        ? [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => new Source(Path.GetRelativePath(folder, path).Replace('\\', '/'), path))
            .Where(source => !source.File.Split('/').Contains("parts"))
            .OrderBy(source => source.File, StringComparer.Ordinal)]
        : throw new ContentException($"there is no folder {folder}");

    /// <summary>A slot's folder.</summary>
    public static string BookFolder(int slot) => $"books/{ContentNames.SlotWord(slot).ToLowerInvariant()}";

    /// <summary>A slot's description.</summary>
    public static string DescriptionFile(int slot) => $"{BookFolder(slot)}/book.json";

    private static readonly UTF8Encoding Text = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of a file, by its path under the content folder.</summary>
    /// <exception cref="ContentException">The file is not UTF-8 text.</exception>
    public string Read(string file) => Decode(file, File.ReadAllBytes(Path.Combine(folder, file)));

    /// <summary>A file's bytes as text; a byte order mark is dropped, and a file in another encoding is refused at its first line that is not UTF-8.</summary>
    public static string Decode(string file, byte[] bytes)
    {
        var text = bytes.AsSpan();
        if (text.StartsWith(Encoding.UTF8.Preamble))
            text = text[Encoding.UTF8.Preamble.Length..];
        if (Utf8.IsValid(text))
            return Text.GetString(text);

        var line = 1;
        for (var rest = text; rest.IndexOf((byte)'\n') is >= 0 and var end && Utf8.IsValid(rest[..end]); rest = rest[(end + 1)..])
            line++;
        throw new ContentException($"{file}:{line}: not UTF-8 text; save the file as UTF-8");
    }

    /// <summary>Reads a slot's description.</summary>
    public BookDescription Describe(int slot)
    {
        try
        {
            var book = BookDescription.Parse(Read(DescriptionFile(slot)));
            return book.Slot == slot ? book : throw new ContentException($"{DescriptionFile(slot)}: the slot must be {slot}");
        }
        catch (JsonException fault)
        {
            throw new ContentException($"{DescriptionFile(slot)}({fault.LineNumber + 1}): {fault.Message}");
        }
        catch (IOException fault)
        {
            throw new ContentException(fault.Message);
        }
    }
}

/// <summary>One source file.</summary>
/// <param name="File">Its path under the content folder, with forward slashes.</param>
/// <param name="FullPath">Its path on disk.</param>
public sealed record Source(string File, string FullPath)
{
    /// <summary>The file's name without its extension.</summary>
    public string Name => Path.GetFileNameWithoutExtension(File);

    /// <summary>The file's extension, with its point.</summary>
    public string Extension => Path.GetExtension(File);

    /// <summary>The folder that holds it, under the content folder.</summary>
    public string Folder => File[..Math.Max(0, File.LastIndexOf('/'))];

    /// <summary>Whether it lies in this folder or below.</summary>
    public bool IsIn(string folder) => File.StartsWith(folder + "/", StringComparison.Ordinal);
}
