/*
 * Searches by reflection for references to one asset, going from each component found up its class
 * chain and through the instance fields each class declares.
 */
using System;
using System.Reflection;
using Engine;

namespace ScriptableData.Variables
{
    /// <summary>Names, in the log, every component field on an active object that holds a given asset.</summary>
    internal static class AssetUsers
    {
        public static void Log(EngineObject asset)
        {
            Component[] components = EngineObject.FindObjectsOfType<Component>();
            foreach (Component component in components)
            {
                // Reflection leaves a base class's private fields out of a derived type's list, so
                // each class below Component is asked for its own.
                for (Type? t = component.GetType(); t != null && t != typeof(Component); t = t.BaseType)
                {
                    foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        // Fields typed as lists or arrays fail this test, so an asset held inside
                        // a collection is not logged.
                        if (!typeof(EngineObject).IsAssignableFrom(field.FieldType) && field.FieldType != typeof(object)) continue;
                        if (!ReferenceEquals(field.GetValue(component), asset)) continue;
                        Engine.Log.InfoFormat(component, "{0} ({1}) uses {2} through {3}",
                            component.sceneObject.name, component.GetType().Name, asset.name, field.Name);
                    }
                }
            }
        }
    }
}
