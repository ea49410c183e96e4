using Platform.Services;

namespace Zelk.PlatformHandlers
{
    /// <summary>A desktop build: save files under the persistent-data folder, one always-signed-in local account.</summary>
    public class PlatformStandalone : TravixPlatform
    {
        protected override void OnCreate()
        {
            base.OnCreate();
            var io = new DotNetIO();
            accountManager = new SimpleLocalAccountManager();
            saveDataManager = new SimpleSaveDataManager(io, DataPath);
        }
    }
}
