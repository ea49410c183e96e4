using System;

namespace Engine
{
    internal static class EngineTypes
    {
        // References to engine objects are never stored as text: they are identities, not values.
        public static bool IsEngineObject(Type t)
        {
            for (Type? b = t; b != null; b = b.BaseType)
                if (b.FullName == "Engine.EngineObject") return true;
            return false;
        }
    }
}
