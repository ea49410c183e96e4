/*
 * Contract through which the platform services expose the local accounts and the primary one.
 */
using System.Collections.Generic;

namespace Platform.Services
{
    public interface ILocalAccountManager
    {
        LocalAccount GetPrimaryAccount();
        IReadOnlyList<LocalAccount> Accounts { get; }
    }
}
