using System.Collections.Generic;
using Engine;

namespace SoundManager
{
    /// <summary>
    /// Several pooled sounds played as one. The parent drives no voice itself: every control is passed on to its
    /// children. A child is remembered with its use number, so one that something else returned to the pool (a
    /// scene change, a holder) is dropped before it is touched, never driven after it serves another sound.
    /// </summary>
    public abstract class MultiSoundInstance : SoundInstance
    {
        protected readonly List<SoundInstance> _childSounds = new();
        readonly List<int> _childUses = new();

        public IReadOnlyList<SoundInstance> ChildSounds => _childSounds;

        // The sound's own draws (children's levels, seeds, cooldowns, places) come from a stream of its own, so a
        // crowd murmuring in the background never shifts the game's random sequence.
        Random.State _random;

        public override void OnFetchedFromPool(ISoundPool soundPool)
        {
            base.OnFetchedFromPool(soundPool);
            Random.State game = Random.state;
            Random.InitState(0x50D + UseNumber);
            _random = Random.state;
            Random.state = game;
        }

        /// <summary>Switches the global generator to this sound's stream; hand the result to <see cref="EndOwnRandom"/>.</summary>
        protected Random.State BeginOwnRandom()
        {
            Random.State game = Random.state;
            Random.state = _random;
            return game;
        }

        protected void EndOwnRandom(Random.State game)
        {
            _random = Random.state;
            Random.state = game;
        }

        /// <summary>A child from the parent's pool, drawn on the sound's own stream; none when it cannot be had.</summary>
        protected SoundInstance? FetchChild(ClipOrBank? sound)
        {
            if (_soundPool == null || sound == null) return null;
            Random.State game = BeginOwnRandom();
            try { return sound.Fetch(_soundPool); }
            finally { EndOwnRandom(game); }
        }

        public override void Reset()
        {
            base.Reset();
            _childSounds.Clear();
            _childUses.Clear();
        }

        protected void RegisterChildSound(SoundInstance sound)
        {
            _childSounds.Add(sound);
            _childUses.Add(sound.UseNumber);
        }

        protected void DeregisterChildSound(SoundInstance sound)
        {
            int i = IndexOfChild(sound);
            if (i < 0) return;
            _childSounds.RemoveAt(i);
            _childUses.RemoveAt(i);
        }

        /// <summary>Still this parent's child: registered, and on the same use it was registered with.</summary>
        protected bool IsOwnChild(SoundInstance? sound)
        {
            if (!sound) return false;
            int i = IndexOfChild(sound!);
            return i >= 0 && IsCurrent(i);
        }

        bool IsCurrent(int i)
        {
            SoundInstance s = _childSounds[i];
            return s && !s.IsPooled && s.UseNumber == _childUses[i];
        }

        int IndexOfChild(SoundInstance sound)
        {
            for (int i = 0; i < _childSounds.Count; i++)
                if (ReferenceEquals(_childSounds[i], sound)) return i;
            return -1;
        }

        /// <summary>Forgets every child whose use has ended; kinds drop their own views of them.</summary>
        protected void DropEndedChildren()
        {
            for (int i = _childSounds.Count - 1; i >= 0; i--)
            {
                if (IsCurrent(i)) continue;
                SoundInstance lost = _childSounds[i];
                _childSounds.RemoveAt(i);
                _childUses.RemoveAt(i);
                OnChildLost(lost);
            }
        }

        protected virtual void OnChildLost(SoundInstance sound) { }

        public override void UpdateSound(float deltaTime)
        {
            DropEndedChildren();
            base.UpdateSound(deltaTime);
            if (IsPooled) return;   // a fade just handed it back
            FollowTransform();
        }

        /// <summary>Starts a child where the parent plays: flat, at its point, or after its object.</summary>
        protected void PlayChild(SoundInstance child) => child.Play(_positionMode, _followTransform, transform.position);

        public override void AddFilter(SoundBankFilter filter)
        {
            if (filter == null || !filter.IsEnabled) return;
            base.AddFilter(filter);
            for (int i = 0; i < _childSounds.Count; i++) if (IsCurrent(i)) _childSounds[i].AddFilter(filter);
        }

        public override void Rewind()
        {
            base.Rewind();
            for (int i = 0; i < _childSounds.Count; i++) if (IsCurrent(i)) _childSounds[i].Rewind();
        }

        public override SoundInstance SetPersistant(bool persistant)
        {
            base.SetPersistant(persistant);
            for (int i = 0; i < _childSounds.Count; i++) if (IsCurrent(i)) _childSounds[i].SetPersistant(persistant);
            return this;
        }

        public override SoundInstance SetMixerGroup(AudioMixerGroup? mixerGroup)
        {
            base.SetMixerGroup(mixerGroup);
            for (int i = 0; i < _childSounds.Count; i++) if (IsCurrent(i)) _childSounds[i].SetMixerGroup(mixerGroup);
            return this;
        }

        public override SoundInstance SetDelay(float delayDuration)
        {
            base.SetDelay(delayDuration);
            for (int i = 0; i < _childSounds.Count; i++) if (IsCurrent(i)) _childSounds[i].SetDelay(_delayDuration);
            return this;
        }

        public override SoundInstance? StopAndDestroy()
        {
            if (IsPooled) return null;
            for (int i = 0; i < _childSounds.Count; i++) if (IsCurrent(i)) _childSounds[i].StopAndDestroy();
            return base.StopAndDestroy();
        }

        public override SoundInstance Resume()
        {
            if (IsPooled) return this;
            for (int i = 0; i < _childSounds.Count; i++) if (IsCurrent(i)) _childSounds[i].Resume();
            _state = State.Playing;
            return this;
        }

        public override SoundInstance Pause()
        {
            if (IsPooled) return this;
            for (int i = 0; i < _childSounds.Count; i++) if (IsCurrent(i)) _childSounds[i].Pause();
            _state = State.Paused;
            return this;
        }

        /// <summary>The parent's start delay, which each child counts down for itself.</summary>
        protected float DelayDuration => _delayDuration;
    }
}
