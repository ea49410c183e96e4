using System;
using System.Collections.Generic;
using Engine;

namespace SoundManager
{
    /// <summary>
    /// A filter that colours the sound through one of the engine's per-voice filter components. The component
    /// stays on a pooled voice once added and is only switched on and off, so a voice never gathers two.
    /// </summary>
    [Serializable]
    public abstract class ComponentSoundBankFilter<T> : SoundBankFilter where T : AudioFilterBehaviour
    {
        protected readonly List<T> _filterComponents = new();

        // banks are made with the content; the first voice they colour then adds no type tables in play
        static ComponentSoundBankFilter() => Component.PrepareType(typeof(T));

        /// <summary>The components this filter drives right now.</summary>
        public IReadOnlyList<T> FilterComponents => _filterComponents;

        public override void OnAdded(EffectSoundInstance sound)
        {
            Prune();
            SceneObject obj = sound.sceneObject;
            T? component = obj.GetComponent<T>();
            if (!component) component = obj.AddComponent<T>();
            _filterComponents.Add(component!);
            component!.enabled = true;
            ApplyAll();
        }

        public override void OnRemoved(EffectSoundInstance sound)
        {
            Prune();
            T? component = sound.sceneObject.GetComponent<T>();
            if (!component) return;
            component!.enabled = false;
            _filterComponents.Remove(component);
        }

        public override void Update(float deltaTime)
        {
            Prune();
            ApplyAll();
        }

        /// <summary>Writes this filter's parameters into one component.</summary>
        protected abstract void Apply(T component);

        void ApplyAll()
        {
            for (int i = 0; i < _filterComponents.Count; i++) Apply(_filterComponents[i]);
        }

        void Prune() => _filterComponents.RemoveAll(static c => !c);
    }
}
