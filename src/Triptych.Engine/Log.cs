namespace Triptych.Engine;

/// <summary>How serious a log line is. A fault is an exception that ended an operation.</summary>
public enum Severity
{
    Info,
    Warning,
    Error,
    Fault,
}

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(Severity Severity, string Text);

/// <summary>The game's log; the host decides where its lines go.</summary>
public sealed class Log(Action<LogEntry> write)
{
    /// <summary>Notes the ordinary course of things.</summary>
    public void Info(string text) => write(new LogEntry(Severity.Info, text));

    /// <summary>Notes something odd that the game works around.</summary>
    public void Warning(string text) => write(new LogEntry(Severity.Warning, text));

    /// <summary>Notes a failure that the game handles.</summary>
    public void Error(string text) => write(new LogEntry(Severity.Error, text));

    /// <summary>Notes an exception that ended an operation.</summary>
    public void Fault(Exception exception) => write(new LogEntry(Severity.Fault, exception.ToString()));

    /// <summary>Runs an operation; an exception ends only that operation and is logged.</summary>
    public void Guard(Action operation) => Guard(operation, static run => run());

    /// <summary>The same without a closure, for calls made every frame.</summary>
    internal void Guard<T>(T subject, Action<T> operation)
    {
        try
        {
            operation(subject);
        }
        catch (Exception exception)
        {
            Fault(exception);
        }
    }
}
