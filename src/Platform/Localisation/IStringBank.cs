namespace Platform.Localisation
{
    /// <summary>One language's strings, as a resource at "Strings/&lt;language&gt;".</summary>
    public interface IStringBank
    {
        string Language { get; }
        bool TryGet(string key, out string value);
    }
}
