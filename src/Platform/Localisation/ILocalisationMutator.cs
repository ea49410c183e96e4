namespace Platform.Localisation
{
    /// <summary>A filter every looked-up value passes through (strings mostly; other values unchanged unless the mutator knows them).</summary>
    public interface ILocalisationMutator
    {
        T Mutate<T>(T value);
    }
}
