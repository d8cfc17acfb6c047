namespace Triptych.Engine.Services;

/// <summary>The system's clipboard.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The system's way of passing a text on to other people.</summary>
public interface IShareSheet
{
    /// <summary>Offers a text for sharing.</summary>
    void Share(string subject, string text);
}

/// <summary>Opens web pages and mail links through the system, and nothing else.</summary>
public sealed class Links(Action<Uri> openWithSystem, Log log)
{
    /// <summary>Opens an http, https or mailto address; any other is logged and refused.</summary>
    public void Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            openWithSystem(uri);
        else
            log.Error($"'{address}' is not a link that may be opened.");
    }
}
