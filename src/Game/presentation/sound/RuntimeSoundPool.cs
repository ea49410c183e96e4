using System.Collections.Generic;
using Engine;
using Framework;

namespace SoundManager
{
    /// <summary>
    /// The one pool of sound instances, alive from its first use to the end of the game. Every instance sits on
    /// its own child object, inactive while pooled; kinds are pooled apart and the longest-idle is handed out
    /// first. Sounds that are not persistent stop when the active scene changes.
    /// </summary>
    public class RuntimeSoundPool : AutoSingletonBehaviour<RuntimeSoundPool>, ISoundPool
    {
        public const int PrewarmedVoices = 15;
        const int MaxFetchTries = 99;

        readonly TypeInstanceCollection<SoundInstance> _inactiveInstances = new();
        readonly List<SoundInstance> _activeInstances = new();
        // Reused by the scene-change pass, which returns instances while it walks.
        readonly List<SoundInstance> _snapshot = new();
        bool _subscribed;

        /// <summary>The instances out of the pool, in the order they were handed out.</summary>
        public IReadOnlyList<SoundInstance> ActiveInstances => _activeInstances;

        public int GetInactiveCount<T>() where T : SoundInstance => _inactiveInstances.GetCount<T>(false);

        protected override void OnCreate()
        {
            base.OnCreate();
            if (Instance != this) return;
            Scenes.MarkPersistent(sceneObject);
            Scenes.activeSceneChanged += OnActiveSceneChanged;
            _subscribed = true;
            for (int i = 0; i < PrewarmedVoices; i++) ExpandPool<EffectSoundInstance>();
        }

        protected override void OnDestroy()
        {
            if (_subscribed) Scenes.activeSceneChanged -= OnActiveSceneChanged;
            _subscribed = false;
            base.OnDestroy();
        }

        void OnActiveSceneChanged(Scene from, Scene to) => StopNonPersistantSounds();

        public virtual T? FetchFromPool<T>() where T : SoundInstance
        {
            for (int tries = 0; tries < MaxFetchTries; tries++)
            {
                if (_inactiveInstances.GetCount<T>(false) == 0) ExpandPool<T>();
                T? sound = _inactiveInstances.GetFirstInstance<T>(false);
                if (sound == null) return null;
                _inactiveInstances.Remove(sound);
                if (!sound || !sound.sceneObject) continue;
                _activeInstances.Add(sound);
                sound.OnFetchedFromPool(this);
                sound.sceneObject.SetActive(true);
                return sound;
            }
            return null;
        }

        public virtual void ReturnToPool<T>(T sound) where T : SoundInstance
        {
            // A sound already back here is not filed twice: two holders must never share one voice.
            if (!sound || sound.IsPooled) return;
            _activeInstances.Remove(sound);
            sound.OnReturnedToPool();
            sound.sceneObject.name = sound.GetType().Name;
            _inactiveInstances.Add(sound);
            sound.sceneObject.SetActive(false);
        }

        public void StopNonPersistantSounds()
        {
            _snapshot.Clear();
            _snapshot.AddRange(_activeInstances);
            for (int i = 0; i < _snapshot.Count; i++)
            {
                SoundInstance sound = _snapshot[i];
                if (!sound || sound.IsPersistant || sound.IsPooled) continue;
                sound.StopAndDestroy();
            }
            _snapshot.Clear();
        }

        void ExpandPool<T>() where T : SoundInstance
        {
            var obj = new SceneObject(typeof(T).Name);
            obj.transform.SetParent(transform, false);
            obj.transform.position = Vector3.zero;
            obj.SetActive(false);
            T sound = obj.AddComponent<T>();
            sound.Reset();
            _inactiveInstances.Add(sound);
        }
    }
}
