using System;
using System.IO;
using System.Text;
using System.Threading.Tasks;
using System.Xml;
using Engine;
using Platform.Services;

namespace Zelk.PlatformHandlers
{
    /// <summary>
    /// One store's side of the services framework: save data for the primary account, paths, the system
    /// language and achievement reporting. Save-data calls never throw at their caller: without the managers,
    /// or on any failure, they give nothing, none or false.
    /// </summary>
    public class TravixPlatform : Behaviour, IDisposable
    {
        [NonSerialized] public ISaveDataManager? saveDataManager;
        [NonSerialized] public ILocalAccountManager? accountManager;

        IPlatformServices? _services;

        public ServiceUpdater? ServiceUpdater { get; protected set; }

        public bool IsDisposed { get; private set; }

        /// <summary>The adapter that was set up last.</summary>
        public static TravixPlatform? Instance { get; private set; }

        static TravixPlatform() => StaticResets.Register(static () => Instance = null);

        protected override void OnCreate()
        {
            ServiceUpdater = new ServiceUpdater();
            Instance = this;
        }

        protected override void OnDestroy()
        {
            if (Instance == this) Instance = null;
            Dispose();
        }

        public virtual void Dispose()
        {
            if (IsDisposed) return;
            ServiceUpdater?.Dispose();
            IsDisposed = true;
            GC.SuppressFinalize(this);
        }

        public virtual bool UseTravixLocalization() => false;
        public virtual bool AlwaysDisplayController() => false;
        public virtual bool EnableGameCenterNotificationsButtons() => false;
        public virtual bool EnableAchievementsSettingsButton() => false;
        public virtual bool UseTravixAchievements() => false;

        public virtual string PlayerProfileFullPath => Path.Combine(SavesDirectoryPath, ProfileSaveName);
        /// <summary>The run's data folder: where its stored preferences live (--data-folder included), else the user's.</summary>
        public virtual string DataPath => Path.GetDirectoryName(Prefs.Store.FilePath) is { Length: > 0 } folder ? folder : Application.persistentDataPath;

        /// <summary>The run keeps its data in memory (a headless run, a test): save files stay there too.</summary>
        public static bool DataInMemory => Prefs.Store.FilePath == null;
        public virtual string SavesDirectory => "PlayerProfiles";
        public virtual string ProfileSaveName => "playerprofile.sav";
        public virtual string SavesDirectoryPath => Path.Combine(DataPath, SavesDirectory);

        public virtual IPlatformServices? Services
        {
            get => _services;
            set => _services = value;
        }

        public virtual bool AwardAchievement(Achievement achievement, float progress) => false;

        bool HasManagers => saveDataManager != null && accountManager != null;

        public void SaveFile<T>(T saveObject, string path) where T : class
        {
            if (!HasManagers) return;
            try
            {
                byte[]? bytes = ToXml(saveObject);
                // nothing to save must not wipe what is stored
                if (bytes == null) return;
                saveDataManager!.SaveData(accountManager!.GetPrimaryAccount(), path, bytes);
            }
            catch (Exception e)
            {
                Log.Warning("TravixPlatform: could not save '" + path + "': " + e.Message);
            }
        }

        public T? LoadFile<T>(string path) where T : class
        {
            if (!HasManagers) return null;
            try
            {
                LocalAccount account = accountManager!.GetPrimaryAccount();
                if (!saveDataManager!.DataExists(account, path)) return null;
                return FromXml<T>(saveDataManager.LoadData(account, path));
            }
            catch (Exception e)
            {
                Log.Warning("TravixPlatform: could not load '" + path + "': " + e.Message);
                return null;
            }
        }

        public async Task<bool> SaveFileAsync<T>(T saveObject, string path) where T : class
        {
            if (!HasManagers) return false;
            try
            {
                byte[]? bytes = ToXml(saveObject);
                if (bytes == null) return false;
                await saveDataManager!.SaveDataAsync(accountManager!.GetPrimaryAccount(), path, bytes);
                return true;
            }
            catch (Exception e)
            {
                Log.Warning("TravixPlatform: could not save '" + path + "': " + e.Message);
                return false;
            }
        }

        public async Task<T?> LoadFileAsync<T>(string path) where T : class
        {
            if (!HasManagers) return null;
            try
            {
                LocalAccount account = accountManager!.GetPrimaryAccount();
                if (!await saveDataManager!.DataExistsAsync(account, path)) return null;
                return FromXml<T>(await saveDataManager.LoadDataAsync(account, path));
            }
            catch (Exception e)
            {
                Log.Warning("TravixPlatform: could not load '" + path + "': " + e.Message);
                return null;
            }
        }

        /// <summary>The system language; the device's own when no platform services are set.</summary>
        public string GetSystemLanguageCode()
        {
            IPlatformServices? services = Services;
            return services != null ? services.LanguageProvider.GetLanguageCode() : new DeviceLanguageProvider().GetLanguageCode();
        }

        static byte[]? ToXml<T>(T saveObject) where T : class =>
            saveObject == null ? null : Encoding.UTF8.GetBytes(XmlRecord.ToXml(saveObject));

        static readonly XmlReaderSettings RootOnly = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

        // Only the asked type is built, and only from a record written for it: another type's record loads none.
        static T FromXml<T>(byte[] bytes) where T : class
        {
            // a record saved by an editor may start with a byte-order mark
            ReadOnlySpan<byte> body = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsSpan(3) : bytes;
            string text = Encoding.UTF8.GetString(body);
            using (var reader = XmlReader.Create(new StringReader(text), RootOnly))
            {
                reader.MoveToContent();
                if (reader.NodeType != XmlNodeType.Element || reader.LocalName != XmlConvert.EncodeLocalName(typeof(T).Name))
                    throw new InvalidDataException("the stored object is not a " + typeof(T).Name);
            }
            return XmlRecord.FromXml<T>(text);
        }
    }
}
