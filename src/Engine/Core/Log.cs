using System;
using System.Collections.Generic;
using System.Globalization;

namespace Engine
{
    /// <summary>
    /// The engine's log. Entries are kept in memory (tests read them) and raised through
    /// <see cref="EntryAdded"/> (the window host prints them).
    /// </summary>
    public static class Log
    {
        /// <summary>The oldest entries are dropped past this many so a long session does not grow without end.</summary>
        public const int MaxEntries = 10000;

        static readonly object s_gate = new();
        static readonly List<LogEntry> s_entries = new();

        /// <summary>Raised for every entry, on the thread that wrote it.</summary>
        public static event Action<LogEntry>? EntryAdded;

        public static IReadOnlyList<LogEntry> Entries
        {
            get { lock (s_gate) return s_entries.ToArray(); }
        }

        public static int Count(LogLevel level)
        {
            lock (s_gate)
            {
                int n = 0;
                for (int i = 0; i < s_entries.Count; i++) if (s_entries[i].Level == level) n++;
                return n;
            }
        }

        public static void Clear()
        {
            lock (s_gate) s_entries.Clear();
        }

        public static void Info(object? message, EngineObject? context = null) => Write(LogLevel.Info, ToText(message), context, null);
        public static void Warning(object? message, EngineObject? context = null) => Write(LogLevel.Warning, ToText(message), context, null);
        public static void Error(object? message, EngineObject? context = null) => Write(LogLevel.Error, ToText(message), context, null);

        /// <summary>Logs an exception at error level.</summary>
        public static void Exception(Exception exception, EngineObject? context = null)
            => Write(LogLevel.Error, exception.GetType().Name + ": " + exception.Message, context, exception);

        public static void InfoFormat(string format, params object?[] args) => Write(LogLevel.Info, Format(format, args), null, null);
        public static void InfoFormat(EngineObject? context, string format, params object?[] args) => Write(LogLevel.Info, Format(format, args), context, null);
        public static void WarningFormat(string format, params object?[] args) => Write(LogLevel.Warning, Format(format, args), null, null);
        public static void WarningFormat(EngineObject? context, string format, params object?[] args) => Write(LogLevel.Warning, Format(format, args), context, null);
        public static void ErrorFormat(string format, params object?[] args) => Write(LogLevel.Error, Format(format, args), null, null);
        public static void ErrorFormat(EngineObject? context, string format, params object?[] args) => Write(LogLevel.Error, Format(format, args), context, null);

        static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

        static string ToText(object? message) => message switch
        {
            null => "Null",
            string s => s,
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => message.ToString() ?? "",
        };

        static void Write(LogLevel level, string text, EngineObject? context, Exception? exception)
        {
            var entry = new LogEntry(level, text, context, exception, Time.s_frameCount);
            lock (s_gate)
            {
                if (s_entries.Count >= MaxEntries) s_entries.RemoveRange(0, MaxEntries / 10);
                s_entries.Add(entry);
            }
            var handler = EntryAdded;
            if (handler != null) handler(entry);
        }

        /// <summary>A host that ends drops its listeners so they do not leak into the next one.</summary>
        internal static void DropListeners() => EntryAdded = null;
    }
}
