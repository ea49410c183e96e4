namespace Engine
{
    /// <summary>
    /// A filter on a voice's object. Each voice on the object runs its own instance of the effect
    /// (delay lines are per voice); the component's parameters are copied to it before every frame's mix.
    /// </summary>
    public abstract class AudioFilterBehaviour : Behaviour, IEngineCopyHook
    {
        internal abstract AudioEffect CreateEffect(int sampleRate);

        /// <summary>Copies this component's parameters onto an effect it created.</summary>
        internal abstract void Apply(AudioEffect effect);

        /// <summary>Takes the parameters of a filter of the same type (for copies of templates).</summary>
        internal abstract void CopySettingsFrom(AudioFilterBehaviour source);

        void IEngineCopyHook.EngineCopied(Component source) => CopySettingsFrom((AudioFilterBehaviour)source);
    }
}
