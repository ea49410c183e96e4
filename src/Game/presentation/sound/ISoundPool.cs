namespace SoundManager
{
    public interface ISoundPool
    {
        /// <summary>An instance of exactly kind T, ready to configure; none when the pool cannot give one.</summary>
        T? FetchFromPool<T>() where T : SoundInstance;

        void ReturnToPool<T>(T sound) where T : SoundInstance;
    }
}
