using Platform.Services;

namespace Zelk.PlatformHandlers
{
    /// <summary>A desktop build: save files under the run's data folder (in memory when the run keeps its data there), one always-signed-in local account.</summary>
    public class PlatformStandalone : TravixPlatform
    {
        protected override void OnCreate()
        {
            base.OnCreate();
            IFileIO io = DataInMemory ? new MemoryIO() : new DotNetIO();
            accountManager = new SimpleLocalAccountManager();
            saveDataManager = new SimpleSaveDataManager(io, DataPath);
        }
    }
}
