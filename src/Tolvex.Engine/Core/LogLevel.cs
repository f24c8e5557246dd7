namespace Tolvex.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
