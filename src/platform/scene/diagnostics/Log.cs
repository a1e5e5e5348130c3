namespace Mishap.Platform.Scene;

/// <summary>Where the run reports to its developers. The player sees none of it.</summary>
public sealed class Log(Trace trace)
{
    private const int ErrorsKept = 200;

    private readonly List<string> errors = [];

    public event Action<LogLevel, string>? Written;

    /// <summary>The first errors of the run.</summary>
    public IReadOnlyList<string> Errors => errors;

    public void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public void Error(string message)
    {
        if (errors.Count < ErrorsKept) errors.Add(message);
        Written?.Invoke(LogLevel.Error, message);
        trace.Record("error", ("message", message));
    }

    public void Error(object source, Exception fault) =>
        Error(fault is Resources.DataException ? fault.Message : $"{source}: {fault}");
}
