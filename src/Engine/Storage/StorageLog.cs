using System;

namespace Engine
{
    // Storage reports through the engine log once the host is up; until then a sink can be set.
    internal static class StorageLog
    {
        public static Action<string>? ErrorSink;
        public static Action<string>? WarningSink;

        public static void Error(string text) => (ErrorSink ?? Console.Error.WriteLine)(text);
        public static void Warning(string text) => (WarningSink ?? Console.Error.WriteLine)(text);
    }
}
