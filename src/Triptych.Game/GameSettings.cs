namespace Triptych.Game;

/// <summary>The settings of the build; the host reads them from its settings file. Addresses have no closing slash.</summary>
public sealed record GameSettings
{
    /// <summary>The game server.</summary>
    public string ServerAddress { get; init; } = "";

    /// <summary>The second content host: loose pictures, clips and the menu wardrobe's bundles.</summary>
    public string ContentAddress { get; init; } = "";

    /// <summary>The page whose answer means that the device is online.</summary>
    public string ProbeAddress { get; init; } = "";

    public string AdvertisementUnit { get; init; } = "";
    public string AndroidStoreLink { get; init; } = "";
    public string IosStoreLink { get; init; } = "";
    public string CommunityLink { get; init; } = "";
    public string HelpDeskAddress { get; init; } = "";

    /// <summary>The extension of bundle files; it must be the one that the content was built with.</summary>
    public string BundleExtension { get; init; } = "";

    /// <summary>What follows a place's name in the name of its template; it must be the one that the content was built with.</summary>
    public string TemplateSuffix { get; init; } = "";

    /// <summary>A change of this tag makes every device clear its bundle cache.</summary>
    public string UpdateTag { get; init; } = "";

    /// <summary>Points every address that is not set at one server.</summary>
    public GameSettings OrServer(string address)
    {
        static string Or(string value, string fallback) => (value.Length > 0 ? value : fallback).TrimEnd('/');

        var server = Or(ServerAddress, address);
        return this with { ServerAddress = server, ContentAddress = Or(ContentAddress, server), ProbeAddress = Or(ProbeAddress, server) };
    }
}
