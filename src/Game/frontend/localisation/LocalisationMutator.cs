using Collections;
using Platform.Localisation;

namespace Game.Frontend
{
    /// <summary>Strips left-to-right marks from every looked-up string: the banks carry them for editors, the layout needs none.</summary>
    public class LocalisationMutator : SingletonBehaviour<LocalisationMutator>, ILocalisationMutator
    {
        public const char LeftToRightMark = '\u200E';

        public T Mutate<T>(T value)
        {
            if (value is not string s || s.IndexOf(LeftToRightMark) < 0) return value;
            return (T)(object)s.Replace(LeftToRightMark.ToString(), "", System.StringComparison.Ordinal);
        }
    }
}
