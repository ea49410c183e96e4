/*
 * Stores saved files in a dictionary under account id, slash and path, so a test can plant or
 * inspect raw bytes without a disk.
 */
using System.Collections.Generic;
using System.Threading.Tasks;
using Platform.Services;

namespace Game.Tests.Progression
{
    // bytes in memory; counts the loads so a test can tell that none was asked
    internal sealed class MemorySaveData : ISaveDataManager
    {
        public readonly Dictionary<string, byte[]> Stored = new();
        public int Loads;

        public bool DataExists(LocalAccount account, string path) => Stored.ContainsKey(account.Id + "/" + path);
        /// <summary>
        /// Counts the call before the lookup, so a failed load counts too. A missing key throws, so
        /// check DataExists first.
        /// </summary>
        public byte[] LoadData(LocalAccount account, string path)
        {
            Loads++;
            return Stored[account.Id + "/" + path];
        }
        /// <summary>
        /// Overwrites an earlier save and keeps the caller's array itself, not a copy.
        /// </summary>
        public void SaveData(LocalAccount account, string path, byte[] bytes) => Stored[account.Id + "/" + path] = bytes;
        public Task<bool> DataExistsAsync(LocalAccount account, string path) => Task.FromResult(DataExists(account, path));
        public Task<byte[]> LoadDataAsync(LocalAccount account, string path) => Task.FromResult(LoadData(account, path));
        public Task SaveDataAsync(LocalAccount account, string path, byte[] bytes)
        {
            SaveData(account, path, bytes);
            return Task.CompletedTask;
        }
    }
}
