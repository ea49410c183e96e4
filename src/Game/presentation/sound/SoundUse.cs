namespace SoundManager
{
    /// <summary>
    /// One use of a pooled sound: the instance and the use number it had when it was handed out. Once that use
    /// is back in the pool the handle reads as pooled and never reaches the object again, whatever sound the
    /// pool gives it to next.
    /// </summary>
    public readonly struct SoundUse<T> where T : SoundInstance
    {
        readonly T? _instance;
        readonly int _useNumber;

        public SoundUse(T? instance)
        {
            _instance = instance;
            _useNumber = instance ? instance!.UseNumber : 0;
        }

        /// <summary>The handle names a sound, finished or not.</summary>
        public bool IsSet => !ReferenceEquals(_instance, null);

        /// <summary>The instance while this use still holds it, else none.</summary>
        public T? Instance => _instance && !_instance!.IsPooled && _instance.UseNumber == _useNumber ? _instance : null;

        public bool IsPooled => !Instance;

        public bool IsPlaying
        {
            get
            {
                T? live = Instance;
                return live && live!.IsPlaying;
            }
        }

        /// <summary>Stops this use and hands it back; a later use of the same object is left alone.</summary>
        public void StopAndDestroy()
        {
            T? live = Instance;
            if (live) live!.StopAndDestroy();
        }
    }
}
