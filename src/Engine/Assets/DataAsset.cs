using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// A named data object shared by reference (tuning, teams, modifiers, variables, banks). It activates
    /// once, when first loaded or created, and lives for the whole process: no scene load unloads, resets or
    /// re-activates it, so run-time values stored in it last. The deactivation notice comes at quit only.
    /// </summary>
    public abstract class DataAsset : EngineObject
    {
        private static readonly List<DataAsset> Active = new();

        internal bool _activated;

        /// <summary>Called once when the asset is first loaded or created.</summary>
        protected virtual void OnActivate() { }

        /// <summary>Called once at quit for every asset that was activated and not destroyed.</summary>
        protected virtual void OnDeactivate() { }

        /// <summary>An unregistered asset of type T; its activation notice runs at once.</summary>
        public static T CreateInstance<T>() where T : DataAsset => (T)CreateInstance(typeof(T));

        public static DataAsset CreateInstance(Type type)
        {
            ArgumentNullException.ThrowIfNull(type);
            if (!typeof(DataAsset).IsAssignableFrom(type) || type.IsAbstract)
                throw new ArgumentException(type.Name + " is not a concrete data asset type.", nameof(type));
            var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
            asset.Activate();
            return asset;
        }

        internal void Activate()
        {
            if (_activated || !Alive(this)) return;
            _activated = true;
            Active.Add(this);
            try { OnActivate(); }
            catch (Exception ex) { Log.Exception(ex, this); }
        }

        internal override void EngineObjectDestroyed() => Active.Remove(this);

        /// <summary>The quit notices, in activation order. Assets stay usable afterwards.</summary>
        internal static void DeactivateAll()
        {
            DataAsset[] assets = Active.ToArray();
            Active.Clear();
            foreach (DataAsset a in assets)
            {
                a._activated = false;
                if (!Alive(a)) continue;
                try { a.OnDeactivate(); }
                catch (Exception ex) { Log.Exception(ex, a); }
            }
        }
    }
}
