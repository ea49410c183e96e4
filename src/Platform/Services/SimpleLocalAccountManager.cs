/*
 * Serves one fixed account, both as the whole list and as the primary account.
 */
using System.Collections.Generic;

namespace Platform.Services
{
    /// <summary>One local player, always signed in.</summary>
    public sealed class SimpleLocalAccountManager : ILocalAccountManager
    {
        /// <summary>
        /// SimpleSaveDataManager builds its folder from this id, so existing saves depend on it
        /// staying "local".
        /// </summary>
        readonly LocalAccount[] _accounts = { new("local", "Player") };

        public SimpleLocalAccountManager(object? settings = null) => _ = settings;

        public IReadOnlyList<LocalAccount> Accounts => _accounts;

        public LocalAccount GetPrimaryAccount() => _accounts[0];
    }
}
