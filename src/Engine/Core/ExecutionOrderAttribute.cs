using System;

namespace Engine
{
    /// <summary>A component type's execution order: lower runs first in every scheduled callback.</summary>
    [AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
    public sealed class ExecutionOrderAttribute : Attribute
    {
        public ExecutionOrderAttribute(int order) => Order = order;
        public int Order { get; }
    }
}
