using System;

namespace Engine
{
    /// <summary>
    /// Marks a non-public instance field as authored: copied by <c>Instantiate</c> and written by <c>Json</c>,
    /// like a public field. Public fields are authored unless marked <c>[NonSerialized]</c>.
    /// </summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
    public sealed class AuthoredAttribute : Attribute
    {
    }
}
