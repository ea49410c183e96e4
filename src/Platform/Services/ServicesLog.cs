using Engine;

namespace Platform.Services
{
    /// <summary>The stand-ins speak at information level, prefixed so their lines are easy to find.</summary>
    internal static class ServicesLog
    {
        internal static void Info(string area, string text) => Log.Info("[" + area + "] " + text);
        internal static void Warning(string area, string text) => Log.Warning("[" + area + "] " + text);
    }
}
