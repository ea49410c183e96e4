using System;
using Engine;

#pragma warning disable CA1050
/// <summary>The round types of one ultra stage, dealt from a bag so they come in turn.</summary>
public class UltraCricketRulesModifierSet : DataAsset
{
    public UltraCricketRulesModifier[] _rulesModifiers = Array.Empty<UltraCricketRulesModifier>();

    [NonSerialized] PreShuffledBag<UltraCricketRulesModifier>? _shuffledBag;

    static readonly System.Collections.Generic.List<UltraCricketRulesModifier> s_offering = new();

    public UltraCricketRulesModifier? GetRandomRulesModifier() => ValidateShuffleBag() ? _shuffledBag!.GetNext() : null;

    /// <summary>The next round type that can be played in the environment; none when no round type of the set offers it.</summary>
    public UltraCricketRulesModifier? GetRandomRulesModifierWithEnvironment(EnvironmentModifier environment)
    {
        if (!ValidateShuffleBag()) return null;
        if (_shuffledBag!.TryGetNext(out UltraCricketRulesModifier? found, m => m.OffersEnvironment(environment), true)) return found;
        // the bag looks again only from where it stands, so a round type that offers the place can sit behind
        // it; any of them beats a round of no type at all
        s_offering.Clear();
        for (int i = 0; i < _rulesModifiers.Length; i++)
            if (_rulesModifiers[i] && _rulesModifiers[i].OffersEnvironment(environment)) s_offering.Add(_rulesModifiers[i]);
        UltraCricketRulesModifier? any = s_offering.Count > 0 ? s_offering[Engine.Random.Range(0, s_offering.Count)] : null;
        s_offering.Clear();
        return any;
    }

    public bool Contains(GameModifier? modifier) => modifier && Array.IndexOf(_rulesModifiers, modifier as UltraCricketRulesModifier) >= 0;

    public bool ValidateShuffleBag()
    {
        if (_rulesModifiers.Length == 0) return false;
        if (_shuffledBag == null)
        {
            var present = new System.Collections.Generic.List<UltraCricketRulesModifier>(_rulesModifiers.Length);
            for (int i = 0; i < _rulesModifiers.Length; i++)
                if (_rulesModifiers[i]) present.Add(_rulesModifiers[i]);
            if (present.Count == 0) return false;
            _shuffledBag = new PreShuffledBag<UltraCricketRulesModifier>(present);
        }
        return true;
    }
}
#pragma warning restore CA1050
