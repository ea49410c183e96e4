/*
 * Holds one log record, built by Log.Write and not changed afterwards. Text stays free of any
 * prefix; ToString adds the level, the context's name and the stack trace when asked.
 */
using System;

namespace Engine
{
    /// <summary>One log line: level, text exactly as given, optional context object and exception, the frame it was written in.</summary>
    public sealed class LogEntry
    {
        internal LogEntry(LogLevel level, string text, EngineObject? context, Exception? exception, int frame)
        {
            Level = level;
            Text = text;
            Context = context;
            Exception = exception;
            Frame = frame;
        }

        public LogLevel Level { get; }
        public string Text { get; }
        public EngineObject? Context { get; }
        public Exception? Exception { get; }
        public int Frame { get; }

        public override string ToString()
        {
            string prefix = Level switch { LogLevel.Warning => "[warning] ", LogLevel.Error => "[error] ", _ => "" };
            string text = ReferenceEquals(Context, null) ? prefix + Text : prefix + Text + " (" + Context.GetName() + ")";
            // The stack trace alone is enough here, since Log.Exception has already put the
            // exception's type and message into Text.
            return Exception == null ? text : text + Environment.NewLine + Exception.StackTrace;
        }
    }
}
