/*
 * Sorts log entries by severity; Log.Count matches one level exactly.
 */
namespace Engine
{
    public enum LogLevel
    {
        Info = 0,
        Warning = 1,
        Error = 2,
    }
}
