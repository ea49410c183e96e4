using System;

namespace Engine
{
    /// <summary>Thrown by engine-backed members of an object whose destruction was processed.</summary>
    public sealed class MissingObjectException : InvalidOperationException
    {
        public MissingObjectException(Type type, string name)
            : base("The " + type.Name + " '" + name + "' has been destroyed but is still being accessed.")
        {
            ObjectType = type;
        }

        public Type ObjectType { get; }
    }
}
