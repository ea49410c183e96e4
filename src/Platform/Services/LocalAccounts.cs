/*
 * Supplies the account that save data is filed under: SimpleLocalAccountManager holds one fixed
 * account, and SimpleSaveDataManager turns its Id into a folder name below the base path.
 */
using System;
using System.Collections.Generic;

namespace Platform.Services
{
    public sealed class LocalAccount
    {
        public LocalAccount(string id, string displayName)
        {
            Id = id;
            DisplayName = displayName;
        }

        public string Id { get; }
        public string DisplayName { get; }
    }

    public interface ILocalAccountManager
    {
        LocalAccount GetPrimaryAccount();
        IReadOnlyList<LocalAccount> Accounts { get; }
    }

    /// <summary>One local player, always signed in.</summary>
    public sealed class SimpleLocalAccountManager : ILocalAccountManager
    {
        /// <summary>
        /// The id becomes part of the save path, so changing "local" would leave saves already
        /// written under it unfound.
        /// </summary>
        readonly LocalAccount[] _accounts = { new("local", "Player") };

        public SimpleLocalAccountManager(object? settings = null) => _ = settings;

        public IReadOnlyList<LocalAccount> Accounts => _accounts;

        public LocalAccount GetPrimaryAccount() => _accounts[0];
    }
}
