using System;

namespace Engine
{
    /// <summary>Marks an engine system class that every host creates, lowest order first.</summary>
    [AttributeUsage(AttributeTargets.Class, Inherited = false, AllowMultiple = false)]
    public sealed class EngineSystemAttribute : Attribute
    {
        public EngineSystemAttribute(int order) => Order = order;
        public int Order { get; }
    }
}
