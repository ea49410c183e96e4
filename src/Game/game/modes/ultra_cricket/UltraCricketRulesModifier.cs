/*
 * Combines the authored settings of a round type with the picks made while it is in play. The
 * rules clear those picks and set an environment; ApplyModifier then applies the environment and
 * the listed modifiers, and RevertModifier undoes them and forgets the environment but not the
 * characters. Requests for a character, ball or bat are mapped from a player side to the batting
 * or bowling selection. Whichever end asks second is weighed against the first end's pick, to
 * match it or differ from it.
 */
using System;
using System.Collections.Generic;
using System.Collections.ObjectModel;
using Engine;
using Framework;

#pragma warning disable CA1050
/// <summary>
/// One ultra cricket round type: who plays each end and with what, which balls score, what ends the round,
/// what a kill is worth, whether wickets and ducks appear, the environments it can be played in and the
/// modifiers that come with it. The asset lives for the whole run, so its picks carry from round to round
/// until the rules clear them.
/// </summary>
public class UltraCricketRulesModifier : GameModifier
{
    public bool _alternateSidesForRepeatedRounds;
    public bool _awardFirstScoreOnly;
    public EvaluateBall _evaluateBallForScore = EvaluateBall.Never;
    /// <summary>
    /// As authored by default, only a character's death is in the mask.
    /// </summary>
    public BitMask _endRoundIf = BitMask.EnumMask(new[] { global::EndRoundIf.CharacterDied });
    public SpawnWickets _spawnWickets = global::SpawnWickets.Never;
    public float _roundEndDelay = 1f;
    public float _duckProbability = 0.05f;
    /// <summary>
    /// Chance that the end picked second takes the first end's character, if its own sets allow it.
    /// Otherwise a different one is tried; the ball and bat chances work alike.
    /// </summary>
    public float _sameCharacterBothSidesProbability = 0.5f;
    public float _sameBallBothSidesProbability = 0.5f;
    public float _sameBatBothSidesProbability = 0.5f;
    public CharacterSet[] _battingCharacterSets = Array.Empty<CharacterSet>();
    public CharacterSet[] _bowlingCharacterSets = Array.Empty<CharacterSet>();
    public EnvironmentModifier[] _environmentModifiers = Array.Empty<EnvironmentModifier>();
    public GameModifier[] _modifiers = Array.Empty<GameModifier>();
    public int _killScore = 1;
    public int _headshotScore = 2;

    [NonSerialized] CharacterSelection? _battingSelection;
    [NonSerialized] CharacterSelection? _bowlingSelection;
    [NonSerialized] PreShuffledBag<EnvironmentModifier>? _environmentShuffleBag;
    /// <summary>
    /// Which side was batting when a character was picked. Cleared to 0, which equals neither -1
    /// nor 1, so no swap happens until a pick is made.
    /// </summary>
    [NonSerialized] int _batsmanSideWhenCharacterWasSelected;
    [NonSerialized] EnvironmentModifier? _selectedEnvironment;

    /// <summary>On odd repeats, while the batting side has not changed since the pick, the two ends swap their characters.</summary>
    public bool ShouldAlternateSide
    {
        get
        {
            // Repeat 1 swaps the ends, repeat 2 puts them back, repeat 3 swaps again. If the
            // batting side has changed since the pick, the roles have already moved across and a
            // swap would cancel that.
            Globals globals = Globals.Instance;
            return _alternateSidesForRepeatedRounds && globals.gameModifierRepeatCount % 2 == 1
                   && globals.batsmanSide == _batsmanSideWhenCharacterWasSelected;
        }
    }

    public bool AwardFirstScoreOnly => _awardFirstScoreOnly;
    public EvaluateBall EvaluateBallForScore => _evaluateBallForScore;
    public BitMask EndRoundIf => _endRoundIf;
    public SpawnWickets SpawnWickets => _spawnWickets;
    public float RoundEndDelay => _roundEndDelay;
    public float DuckProbability => _duckProbability;
    /// <summary>
    /// A read-only view over the array rather than a copy, wrapped anew on each call.
    /// </summary>
    public ReadOnlyCollection<EnvironmentModifier> EnvironmentModifiers => Array.AsReadOnly(_environmentModifiers);
    public int KillScore => _killScore;
    public int HeadshotScore => _headshotScore;
    public bool HasSelectedEnvironment => _selectedEnvironment;
    public EnvironmentModifier? SelectedEnvironment => _selectedEnvironment;

    /// <summary>Whether the round ends on that event; an authored mask shorter than the enumeration reads false past its end.</summary>
    public bool EndsRoundIf(global::EndRoundIf flag) => _endRoundIf != null && _endRoundIf.GetFlagIfItExists((int)flag);

    /// <summary>
    /// A missing environment is never offered, even if the array has an empty slot.
    /// </summary>
    public bool OffersEnvironment(EnvironmentModifier? environment) => environment && Array.IndexOf(_environmentModifiers, environment) >= 0;

    // ---- apply and revert

    public override void ApplyModifier()
    {
        base.ApplyModifier();
        // The environment goes first so that the listed modifiers act on top of it; RevertModifier
        // takes the two off the other way round.
        ApplyEnvironment();
        ApplyModifiers();
    }

    public override void RevertModifier()
    {
        base.RevertModifier();
        RevertModifiers();
        RevertEnvironment();
    }

    void ApplyEnvironment()
    {
        // A late pick for when the rules set none. It can still come back empty if the round type
        // has no environments, and then nothing is applied.
        if (!_selectedEnvironment) SelectEnvironment();
        if (_selectedEnvironment) _selectedEnvironment!.ApplyModifier();
    }

    void ApplyModifiers()
    {
        for (int i = 0; i < _modifiers.Length; i++)
            if (_modifiers[i]) _modifiers[i].ApplyModifier();
    }

    void RevertModifiers()
    {
        // Walks the same array as ApplyModifiers, so changing it while the round type is applied
        // would leave a removed entry in force.
        for (int i = 0; i < _modifiers.Length; i++)
            if (_modifiers[i]) _modifiers[i].RevertModifier();
    }

    void RevertEnvironment()
    {
        if (!_selectedEnvironment) return;
        _selectedEnvironment!.RevertModifier();
        // Forgotten only after it is reverted, since the reference is needed for that. A later
        // apply picks afresh unless the rules set one first.
        _selectedEnvironment = null;
    }

    // ---- environments

    bool ValidateEnvironmentShuffleBag()
    {
        // True guarantees that the bag exists. It is built once from the entries that are present,
        // so later changes to the array do not reach it.
        if (_environmentModifiers.Length == 0) return false;
        if (_environmentShuffleBag == null)
        {
            var present = new List<EnvironmentModifier>(_environmentModifiers.Length);
            for (int i = 0; i < _environmentModifiers.Length; i++)
                if (_environmentModifiers[i]) present.Add(_environmentModifiers[i]);
            if (present.Count == 0) return false;
            _environmentShuffleBag = new PreShuffledBag<EnvironmentModifier>(present);
        }
        return true;
    }

    public bool TrySelectEnvironment(out EnvironmentModifier? environment, Predicate<EnvironmentModifier> filter)
    {
        environment = null;
        if (!ValidateEnvironmentShuffleBag()) return false;
        // A pick that passes the filter is kept, so asking again does not use up another draw.
        if (_selectedEnvironment && filter(_selectedEnvironment!))
        {
            environment = _selectedEnvironment;
            return true;
        }
        if (_environmentShuffleBag!.TryGetNext(out EnvironmentModifier? drawn, filter, true))
        {
            _selectedEnvironment = drawn;
            environment = drawn;
            return true;
        }
        // Dropping the rejected pick lets a following SelectEnvironment draw from the bag instead
        // of returning it.
        _selectedEnvironment = null;
        return false;
    }

    public EnvironmentModifier? SelectEnvironment()
    {
        if (!ValidateEnvironmentShuffleBag()) return null;
        // Draws only when nothing is selected; repeated calls return the same environment until it
        // is cleared or replaced.
        if (!_selectedEnvironment) _selectedEnvironment = _environmentShuffleBag!.GetNext();
        return _selectedEnvironment;
    }

    public bool SetSelectedEnvironmentModifier(EnvironmentModifier? environment)
    {
        // Null is a valid request to clear the pick. An environment this round type does not offer
        // is refused and the former pick stays.
        if (!environment)
        {
            _selectedEnvironment = null;
            return true;
        }
        if (!OffersEnvironment(environment)) return false;
        _selectedEnvironment = environment;
        return true;
    }

    public void ClearSelectedTemplates()
    {
        // The selections are created on first use, so either may still be null here.
        _battingSelection?.ClearSelection();
        _bowlingSelection?.ClearSelection();
        _selectedEnvironment = null;
        _batsmanSideWhenCharacterWasSelected = 0;
    }

    // ---- characters, balls and bats

    int TryAlternateSide(int side) => ShouldAlternateSide ? -side : side;

    CharacterSelection GetSelectionForPlayerSide(int side)
    {
        // With the left batting (-1), side -1 gets the batting selection. On a swapped repeat it
        // is turned into 1, no longer matches, and gets the bowling one, while side 1 gets the
        // batting one.
        if (TryAlternateSide(side) == Globals.Instance.batsmanSide) return _battingSelection ??= new CharacterSelection(_battingCharacterSets);
        return _bowlingSelection ??= new CharacterSelection(_bowlingCharacterSets);
    }

    public Character? GetCharacterTemplate(int playerSide)
    {
        CharacterSelection own = GetSelectionForPlayerSide(playerSide);
        CharacterSelection other = GetSelectionForPlayerSide(-playerSide);
        // Null tells the caller that this end has no characters of its own.
        if (!own.HasCharacters) return null;
        // Remembered before any pick is made, because the stamp below is meant only for a fresh
        // pick.
        bool hadSelection = own.HasSelectedCharacter;
        if (!hadSelection && other.TryGetSelectedCharacter(out Character? othersTemplate))
        {
            if (!RandomUtils.Chance(_sameCharacterBothSidesProbability))
            {
                // Fails when this end has nothing but the other end's character. The code then
                // falls through to an ordinary pick, so both ends may match after all.
                if (own.TrySelectCharacter(out Character? different, c => c != othersTemplate))
                {
                    _batsmanSideWhenCharacterWasSelected = Globals.Instance.batsmanSide;
                    return different;
                }
            }
            else if (own.SetSelectedCharacter(othersTemplate))
            {
                return othersTemplate;
            }
        }
        if (!hadSelection) _batsmanSideWhenCharacterWasSelected = Globals.Instance.batsmanSide;
        return own.SelectCharacter();
    }

    public Ball? GetBallTemplate(int playerSide)
    {
        // Follows the character pick but leaves the batting-side stamp alone. The first end to ask
        // finds nothing on the other side and goes straight to SelectBall.
        CharacterSelection own = GetSelectionForPlayerSide(playerSide);
        CharacterSelection other = GetSelectionForPlayerSide(-playerSide);
        if (!own.HasBalls) return null;
        if (!own.HasSelectedBall && other.TryGetSelectedBall(out Ball? othersBall))
        {
            if (!RandomUtils.Chance(_sameBallBothSidesProbability))
            {
                // If the other end holds the only ball on offer, no different one is found and the
                // ordinary pick decides.
                if (own.TrySelectBall(out Ball? different, b => b != othersBall)) return different;
            }
            else if (own.SetSelectedBall(othersBall)) return othersBall;
        }
        return own.SelectBall();
    }

    public Bat? GetBatTemplate(int playerSide)
    {
        // Same scheme with its own chance: at 0.5, about half of the second picks try to copy the
        // other end's bat and the rest try to avoid it. Null means that this end has no bats.
        CharacterSelection own = GetSelectionForPlayerSide(playerSide);
        CharacterSelection other = GetSelectionForPlayerSide(-playerSide);
        if (!own.HasBats) return null;
        if (!own.HasSelectedBat && other.TryGetSelectedBat(out Bat? othersBat))
        {
            if (!RandomUtils.Chance(_sameBatBothSidesProbability))
            {
                if (own.TrySelectBat(out Bat? different, b => b != othersBat)) return different;
            }
            else if (own.SetSelectedBat(othersBat)) return othersBat;
        }
        return own.SelectBat();
    }
}
#pragma warning restore CA1050
