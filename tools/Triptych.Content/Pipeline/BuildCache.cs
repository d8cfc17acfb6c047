using System.Security.Cryptography;
using System.Text;

namespace Triptych.Content.Pipeline;

/// <summary>Keeps the results of slow work under the hash of what they were made from. Any number of builds may share a folder.</summary>
public sealed class BuildCache(string folder)
{
    /// <summary>The bytes kept for a recipe, made now if there are none. The recipe must hold everything that decides them.</summary>
    public byte[] Get(string recipe, Func<byte[]> make)
    {
        var path = Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(recipe))));
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        var bytes = make();
        OutputTree.Replace(path, bytes);
        return bytes;
    }
}
