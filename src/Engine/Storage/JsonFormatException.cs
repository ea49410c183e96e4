using System;

namespace Engine
{
    /// <summary>Thrown when record text (JSON or XML) cannot be parsed. Callers that must stay silent catch it.</summary>
    public sealed class JsonFormatException : FormatException
    {
        public JsonFormatException(string message) : base(message) { }
        public JsonFormatException(string message, Exception inner) : base(message, inner) { }
    }
}
