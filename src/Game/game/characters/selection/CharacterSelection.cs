/*
 * Holds one character, ball and bat for a side and keeps them consistent with each other. The
 * constructor merges the sets into one bag and remembers which set each character came from; balls
 * and bats are later looked up through that map, so they need a selected character first. The
 * Select methods fill only an empty slot, the TrySelect methods may replace a pick that fails a
 * filter, and the SetSelected methods accept only members of the known sets. Changing the
 * character drops the ball and bat, because they belong to the former character's set.
 */
using System;
using System.Collections.Generic;

#pragma warning disable CA1050
/// <summary>
/// One side's pick from some character sets: a character dealt from a bag, and a ball and a bat from that
/// character's set. A pick stays until it is cleared, so every spawn of a round gets the same templates.
/// </summary>
public class CharacterSelection
{
    readonly PreShuffledBag<Character>? _characters;
    /// <summary>
    /// Holds the same characters as the bag, each mapped to the set that supplies its balls and
    /// bats.
    /// </summary>
    readonly Dictionary<Character, CharacterSet> _setOf = new();
    Character? _character;
    Ball? _ball;
    Bat? _bat;

    public CharacterSelection(IReadOnlyList<CharacterSet?>? sets)
    {
        var all = new List<Character>();
        if (sets != null)
            for (int s = 0; s < sets.Count; s++)
            {
                CharacterSet? set = sets[s];
                if (!set) continue;
                for (int i = 0; i < set!.characters.Count; i++)
                {
                    Character c = set.characters[i];
                    // A character listed in two sets enters the bag once and keeps the first set,
                    // so its chance of being dealt does not double.
                    if (!c || _setOf.ContainsKey(c)) continue;
                    _setOf[c] = set;
                    all.Add(c);
                }
            }
        // The bag stays null when no character was found, because GetNext throws on an empty bag.
        if (all.Count > 0) _characters = new PreShuffledBag<Character>(all);
    }

    public bool HasCharacters => _characters != null;
    public bool HasBalls => BallsOfSelected() is List<Ball> balls && balls.Count > 0;
    public bool HasBats => BatsOfSelected() is List<Bat> bats && bats.Count > 0;
    public bool HasSelectedCharacter => _character;
    public bool HasSelectedBall => _ball;
    public bool HasSelectedBat => _bat;

    public bool TryGetSelectedCharacter(out Character? character)
    {
        character = _character;
        return _character;
    }

    public bool TryGetSelectedBall(out Ball? ball)
    {
        ball = _ball;
        return _ball;
    }

    public bool TryGetSelectedBat(out Bat? bat)
    {
        bat = _bat;
        return _bat;
    }

    public Character? SelectCharacter()
    {
        if (!_character && _characters != null)
        {
            _character = _characters.GetNext();
            _ball = null;
            _bat = null;
        }
        return _character;
    }

    public Ball? SelectBall()
    {
        if (!_ball) _ball = Pick(BallsOfSelected());
        return _ball;
    }

    public Bat? SelectBat()
    {
        if (!_bat) _bat = Pick(BatsOfSelected());
        return _bat;
    }

    /// <summary>
    /// The filter is a preference: true means that some character is selected, not that it passed.
    /// </summary>
    public bool TrySelectCharacter(out Character? character, Predicate<Character> filter)
    {
        if (_characters != null && !(_character && filter(_character!)))
        {
            // The search wraps to the start of the bag, so it fails only if no character passes.
            // The present pick then stays with its ball and bat.
            if (_characters.TryGetNext(out Character? drawn, filter, true))
            {
                _character = drawn;
                _ball = null;
                _bat = null;
            }
        }
        // With no pick at all, this deals the next character without the filter.
        character = SelectCharacter();
        return character;
    }

    public bool TrySelectBall(out Ball? ball, Predicate<Ball> filter)
    {
        // A ball that already passes is kept. If none in the set passes, the old ball stays, or
        // SelectBall picks any ball when there was none.
        if (!(_ball && filter(_ball!)))
        {
            Ball? drawn = Pick(BallsOfSelected(), filter);
            if (drawn) _ball = drawn;
        }
        ball = SelectBall();
        return ball;
    }

    public bool TrySelectBat(out Bat? bat, Predicate<Bat> filter)
    {
        if (!(_bat && filter(_bat!)))
        {
            Bat? drawn = Pick(BatsOfSelected(), filter);
            if (drawn) _bat = drawn;
        }
        bat = SelectBat();
        return bat;
    }

    /// <summary>
    /// Null clears the whole selection and counts as success. An accepted character does not move
    /// the bag's cursor, so the bag can still deal it in its turn.
    /// </summary>
    public bool SetSelectedCharacter(Character? character)
    {
        if (!character)
        {
            ClearSelection();
            return true;
        }
        if (_characters == null || !_characters.Contains(character!)) return false;
        // Choosing the same character again keeps its ball and bat.
        if (_character != character)
        {
            _ball = null;
            _bat = null;
        }
        _character = character;
        return true;
    }

    public bool SetSelectedBall(Ball? ball)
    {
        if (!ball)
        {
            _ball = null;
            return true;
        }
        CharacterSet? set = SetOfSelected();
        // Refused when no character is selected or the ball is not in that character's set; the
        // earlier ball then stays.
        if (!set || !set!.balls.Contains(ball!)) return false;
        _ball = ball;
        return true;
    }

    public bool SetSelectedBat(Bat? bat)
    {
        if (!bat)
        {
            _bat = null;
            return true;
        }
        CharacterSet? set = SetOfSelected();
        if (!set || !set!.bats.Contains(bat!)) return false;
        _bat = bat;
        return true;
    }

    public void ClearSelection()
    {
        _character = null;
        _ball = null;
        _bat = null;
    }

    List<Ball>? BallsOfSelected()
    {
        CharacterSet? set = SetOfSelected();
        return set ? set!.balls : null;
    }

    List<Bat>? BatsOfSelected()
    {
        CharacterSet? set = SetOfSelected();
        return set ? set!.bats : null;
    }

    CharacterSet? SetOfSelected() => _character && _setOf.TryGetValue(_character!, out CharacterSet? set) ? set : null;

    /// <summary>
    /// Picks evenly among the items that exist and pass, in two passes without a temporary list.
    /// The filter runs twice per item, so it must answer the same both times.
    /// </summary>
    static T? Pick<T>(List<T>? items, Predicate<T>? filter = null) where T : Engine.EngineObject
    {
        if (items == null || items.Count == 0) return null;
        int passing = 0;
        for (int i = 0; i < items.Count; i++)
            if (items[i] && (filter == null || filter(items[i]))) passing++;
        if (passing == 0) return null;
        int n = Engine.Random.Range(0, passing);
        // n falls only on passing items. With A rejected, B and C passing and n = 1, B lowers n to
        // 0 and C is returned.
        for (int i = 0; i < items.Count; i++)
            if (items[i] && (filter == null || filter(items[i])) && n-- == 0) return items[i];
        return null;
    }
}
#pragma warning restore CA1050
