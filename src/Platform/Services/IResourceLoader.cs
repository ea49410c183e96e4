/*
 * Lets ResourceManager load assets by path or folder without knowing their store.
 */
namespace Platform.Services
{
    public interface IResourceLoader
    {
        T? Load<T>(string path) where T : class;
        T[] LoadAll<T>(string folder) where T : class;
    }
}
