using System.Security.Cryptography;

namespace Triptych.Engine.Storage;

/// <summary>The device's identifier has a file of its own, so that deleting all preferences leaves it alone.</summary>
internal static class DeviceIdentifier
{
    private const string FileName = "device-id";

    public static string LoadOrCreate(DataFolder files)
    {
        if (files.Exists(FileName) && files.ReadText(FileName).Trim() is { Length: > 0 } stored)
            return stored;

        var identifier = RandomNumberGenerator.GetHexString(32, lowercase: true);
        files.WriteText(FileName, identifier);
        return identifier;
    }
}
