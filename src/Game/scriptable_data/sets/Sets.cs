/*
 * Concrete list assets that pass themselves as TDerivedClass, so typed listeners receive the
 * concrete set.
 */
using Engine;
using ScriptableData.Variables;

namespace ScriptableData.Sets
{
    public class StringSet : Set<string, StringSet>
    {
    }

    public class TransformSet : Set<Transform, TransformSet>
    {
    }

    public class VariableSet : Set<Variable, VariableSet>
    {
    }
}
