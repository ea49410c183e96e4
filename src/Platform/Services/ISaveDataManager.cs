/*
 * Contract for save storage in which each operation has a blocking form and a Task form;
 * SimpleSaveDataManager implements the Task forms by running the blocking ones at once.
 */
using System.Threading.Tasks;

namespace Platform.Services
{
    /// <summary>Bytes stored per account and path. Failures surface as exceptions.</summary>
    public interface ISaveDataManager
    {
        bool DataExists(LocalAccount account, string path);
        byte[] LoadData(LocalAccount account, string path);
        void SaveData(LocalAccount account, string path, byte[] bytes);
        Task<bool> DataExistsAsync(LocalAccount account, string path);
        Task<byte[]> LoadDataAsync(LocalAccount account, string path);
        Task SaveDataAsync(LocalAccount account, string path, byte[] bytes);
    }
}
