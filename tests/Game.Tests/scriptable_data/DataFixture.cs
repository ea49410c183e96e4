using System;
using System.Globalization;
using System.Threading;
using Engine;

namespace Game.Tests.ScriptableData
{
    /// <summary>A host per test, a clean log, and assets loaded the way content loads them (activated once).</summary>
    public abstract class DataFixture : IDisposable
    {
        static int s_nextPath;

        protected DataFixture()
        {
            Host = new EngineHost();
            Log.Clear();
        }

        protected EngineHost Host { get; }

        public virtual void Dispose()
        {
            Host.Dispose();
            GC.SuppressFinalize(this);
        }

        /// <summary>Registers the factory under a fresh path and loads it, so the asset gets its activation notice.</summary>
        protected static T Load<T>(Func<T> factory) where T : DataAsset
        {
            string path = "Tests/Data/" + Interlocked.Increment(ref s_nextPath);
            Resources.Register(path, factory);
            return Resources.Load<T>(path)!;
        }
    }

    /// <summary>Runs code under a culture that writes decimals with a comma and groups with a dot.</summary>
    public static class Cultures
    {
        public static CultureInfo CommaDecimal()
        {
            var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            culture.NumberFormat.NumberDecimalSeparator = ",";
            culture.NumberFormat.NumberGroupSeparator = ".";
            return culture;
        }

        public static T Under<T>(CultureInfo culture, Func<T> body)
        {
            CultureInfo saved = CultureInfo.CurrentCulture;
            CultureInfo.CurrentCulture = culture;
            try { return body(); }
            finally { CultureInfo.CurrentCulture = saved; }
        }

        public static void Under(CultureInfo culture, Action body) => Under(culture, () => { body(); return 0; });
    }
}
