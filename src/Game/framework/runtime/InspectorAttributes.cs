using System;
using System.Reflection;
using Engine;
using Framework;

// Marks for the authoring tool's inspector. In the running game they only carry their arguments.
// The four most used live in the global namespace, so marked fields need no using.
#pragma warning disable CA1050

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false, Inherited = true)]
public sealed class ReadOnlyAttribute : PropertyAttributeStandIn { }

[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = true)]
public sealed class CallInEditorAttribute : Attribute { }

/// <summary>An int field holding a sorting-layer id.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class SortingLayerAttribute : PropertyAttributeStandIn { }

/// <summary>A field holding a data variable, edited in place.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class EditableVariableAttribute : PropertyAttributeStandIn { }
#pragma warning restore CA1050

namespace Framework
{
    /// <summary>
    /// Stands in for the engine's inspector-attribute base, which the engine does not have yet: the marker an
    /// inspector looks for on a field.
    /// </summary>
    public abstract class PropertyAttributeStandIn : Attribute { }

    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
    public sealed class HideFieldAttribute : PropertyAttributeStandIn { }

    /// <summary>Bounds for a number or range field; min may exceed max, nothing checks.</summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
    public sealed class ClampAttribute : PropertyAttributeStandIn
    {
        private readonly float _min;
        private readonly float _max;

        public ClampAttribute() : this(0f, 1f) { }

        public ClampAttribute(float min, float max)
        {
            _min = min;
            _max = max;
        }

        public float MinFloat => _min;
        public float MaxFloat => _max;
        public int MinInt => GetInt(_min);
        public int MaxInt => GetInt(_max);

        // Infinite bounds become the int extremes; halves round to even.
        private static int GetInt(float value)
        {
            if (float.IsPositiveInfinity(value)) return int.MaxValue;
            if (float.IsNegativeInfinity(value)) return int.MinValue;
            return Maths.RoundToInt(value);
        }
    }

    /// <summary>An array indexed by the members of an enumeration.</summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
    public sealed class EnumIndexedAttribute : PropertyAttributeStandIn
    {
        private readonly Type _type;

        public EnumIndexedAttribute(Type type) => _type = type;

        public Type Type => _type;
    }

    /// <summary>A bit mask shown as a set of enumeration members.</summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
    public sealed class EnumMaskAttribute : PropertyAttributeStandIn
    {
        private readonly Type _type;

        public EnumMaskAttribute(Type type) => _type = type;

        public Type Type => _type;
    }

    /// <summary>Shows the field only while another member of the object holds a value (true by default).</summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = true, Inherited = true)]
    public sealed class ExposeIfAttribute : PropertyAttributeStandIn
    {
        private const BindingFlags MemberFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        private readonly string _fieldName;
        private readonly object? _value;

        public ExposeIfAttribute(string fieldName, object? value)
        {
            _fieldName = fieldName;
            _value = value;
        }

        public ExposeIfAttribute(string fieldName) : this(fieldName, true) { }

        /// <summary>True with no member of that name; a null member value matches only a null expected value.</summary>
        public bool EvaluateCondition(object obj)
        {
            Type type = obj.GetType();
            object? value;
            FieldInfo? field = type.GetField(_fieldName, MemberFlags);
            if (field != null)
            {
                value = field.GetValue(obj);
            }
            else
            {
                PropertyInfo? property = type.GetProperty(_fieldName, MemberFlags);
                if (property == null) return true;
                value = property.GetValue(obj);
            }
            return value != null ? value.Equals(_value) : _value == null;
        }
    }

    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
    public sealed class NotEditableAttribute : PropertyAttributeStandIn
    {
        public bool OnlyShowInPlayMode;

        public NotEditableAttribute(bool onlyShowInPlayMode = false) => OnlyShowInPlayMode = onlyShowInPlayMode;
    }

    /// <summary>Offers the component templates of a type (any, when no type is given).</summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
    public sealed class TemplateDropdownAttribute : PropertyAttributeStandIn
    {
        private readonly Type? _type;
        private readonly bool _allowNull = true;

        public TemplateDropdownAttribute(Type type, bool allowNull = true)
        {
            _allowNull = allowNull;
            if (!typeof(Component).IsAssignableFrom(type))
                throw new ArgumentException("Type is not a component type: " + type.FullName);
            _type = type;
        }

        public TemplateDropdownAttribute(bool allowNull = true) => _allowNull = allowNull;

        public Type? Type => _type;
        public bool AllowNull => _allowNull;
    }

    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
    public sealed class SubtypeAttribute : PropertyAttributeStandIn
    {
        public Type Type;

        public SubtypeAttribute(Type type) => Type = type;
    }
}
