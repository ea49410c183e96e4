using System;

namespace Engine
{
    internal static class EngineTypes
    {
        // References to engine objects are identities, not values: never stored as text, remapped by copies.
        public static bool IsEngineObject(Type t) => typeof(EngineObject).IsAssignableFrom(t);
    }
}
