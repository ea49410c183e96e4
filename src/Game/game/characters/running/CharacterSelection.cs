/*
 * Merges the characters of several sets into one bag and keeps at most one chosen character, ball
 * and bat. The character has to be chosen first, because balls and bats are drawn from, and
 * checked against, the set that owns it. The Select methods draw only when nothing is chosen yet,
 * the TrySelect methods keep or redraw a choice by a predicate, and the SetSelected methods take
 * one from the caller. Balls and bats come from bags kept in the set itself, so selections built
 * over the same set share its passes.
 */
using System;
using System.Collections.Generic;

#pragma warning disable CA1050
/// <summary>
/// A round's cast drawn from character sets: a character first, then a ball and a bat from the set that owns
/// it. Choices hold until cleared or replaced.
/// </summary>
public class CharacterSelection
{
    readonly PreShuffledBag<Character> _characterShuffleBag = new();
    /// <summary>
    /// Filled together with the bag, so a character that can be drawn also has a set to take its
    /// ball and bat from.
    /// </summary>
    readonly Dictionary<Character, CharacterSet> _characterSets = new();
    Character? _selectedCharacter;
    Ball? _selectedBall;
    Bat? _selectedBat;

    /// <summary>
    /// These flags are joined over all the sets, so HasBalls can be true through one set while the
    /// chosen character's own set has none; SelectBall then still gives null.
    /// </summary>
    public bool HasCharacters { get; private set; }
    public bool HasBalls { get; private set; }
    public bool HasBats { get; private set; }
    public bool HasSelectedCharacter => _selectedCharacter;
    public bool HasSelectedBall => _selectedBall;
    public bool HasSelectedBat => _selectedBat;

    public CharacterSelection(IEnumerable<CharacterSet> sets)
    {
        foreach (CharacterSet set in sets) AddSet(set);
    }

    void AddSet(CharacterSet set)
    {
        if (!set) return;
        if (set.Characters != null)
            for (int i = 0; i < set.Characters.Length; i++)
            {
                Character c = set.Characters[i];
                // a character listed in several sets belongs to the first
                if (!c || _characterSets.ContainsKey(c)) continue;
                _characterShuffleBag.Add(c);
                _characterSets.Add(c, set);
            }
        HasCharacters |= set.HasCharacters;
        HasBalls |= set.HasBalls;
        HasBats |= set.HasBats;
    }

    /// <summary>
    /// Looked up afresh on each use, so it follows a change of character at once; null while no
    /// character is chosen.
    /// </summary>
    CharacterSet? OwningSet => _selectedCharacter && _characterSets.TryGetValue(_selectedCharacter!, out CharacterSet? set) ? set : null;

    public Character? SelectCharacter()
    {
        if (!HasCharacters) return null;
        // A held choice is returned again without touching the bag, so repeated calls use up one
        // draw.
        if (!_selectedCharacter) _selectedCharacter = _characterShuffleBag.GetNext();
        return _selectedCharacter;
    }

    public Ball? SelectBall()
    {
        CharacterSet? set = OwningSet;
        // Without a chosen character there is no owning set, and so no ball.
        if (!HasBalls || set == null) return null;
        if (!_selectedBall) _selectedBall = set.GetRandomBall();
        return _selectedBall;
    }

    public Bat? SelectBat()
    {
        CharacterSet? set = OwningSet;
        if (!HasBats || set == null) return null;
        if (!_selectedBat) _selectedBat = set.GetRandomBat();
        return _selectedBat;
    }

    /// <summary>True when something is chosen, which falls back to an unconditional draw if nothing fulfils the predicate.</summary>
    public bool TrySelectCharacter(out Character? character, Predicate<Character> predicate)
    {
        character = null;
        if (!HasCharacters) return false;
        // The order matters: a held character the predicate accepts stays, and only otherwise is
        // the bag searched. A failed search leaves the field null, which is what lets
        // SelectCharacter below make its unconditional draw.
        if ((_selectedCharacter && predicate(_selectedCharacter!)) || TryDraw(out _selectedCharacter, predicate))
        {
            character = _selectedCharacter;
            return true;
        }
        character = SelectCharacter();
        return character;
    }

    bool TryDraw(out Character? drawn, Predicate<Character> predicate)
    {
        bool ok = _characterShuffleBag.TryGetNext(out drawn, predicate, true);
        if (!ok) drawn = null;
        return ok;
    }

    public bool TrySelectBall(out Ball? ball, Predicate<Ball> predicate)
    {
        ball = null;
        CharacterSet? set = OwningSet;
        if (!HasBalls || set == null) return false;
        // As with the character, a failed draw writes null over the rejected ball, so SelectBall
        // draws a new one instead of returning the old. The result is then false only if the
        // owning set has no ball to give.
        if ((_selectedBall && predicate(_selectedBall!)) || set.TryGetRandomBall(out _selectedBall, predicate))
        {
            ball = _selectedBall;
            return true;
        }
        ball = SelectBall();
        return ball;
    }

    public bool TrySelectBat(out Bat? bat, Predicate<Bat> predicate)
    {
        bat = null;
        CharacterSet? set = OwningSet;
        if (!HasBats || set == null) return false;
        if ((_selectedBat && predicate(_selectedBat!)) || set.TryGetRandomBat(out _selectedBat, predicate))
        {
            bat = _selectedBat;
            return true;
        }
        bat = SelectBat();
        return bat;
    }

    /// <summary>A character the selection does not hold is refused; none clears the choice.</summary>
    public bool SetSelectedCharacter(Character? character)
    {
        // Only the character changes here; a ball and bat already chosen stay as they are.
        if (character && !_characterShuffleBag.Contains(character!)) return false;
        _selectedCharacter = character;
        return true;
    }

    public bool SetSelectedBall(Ball? ball)
    {
        // Clearing works without a character, but setting a ball needs one whose set holds that
        // ball.
        if (!ball)
        {
            _selectedBall = null;
            return true;
        }
        CharacterSet? set = OwningSet;
        if (set == null || !set.Contains(ball!)) return false;
        _selectedBall = ball;
        return true;
    }

    public bool SetSelectedBat(Bat? bat)
    {
        if (!bat)
        {
            _selectedBat = null;
            return true;
        }
        CharacterSet? set = OwningSet;
        if (set == null || !set.Contains(bat!)) return false;
        _selectedBat = bat;
        return true;
    }

    public bool TryGetSelectedCharacter(out Character? character)
    {
        character = _selectedCharacter;
        return character;
    }

    public bool TryGetSelectedBall(out Ball? ball)
    {
        ball = _selectedBall;
        return ball;
    }

    public bool TryGetSelectedBat(out Bat? bat)
    {
        bat = _selectedBat;
        return bat;
    }

    /// <summary>
    /// The bags keep their places, so the next draws carry on the current pass instead of starting
    /// a new one.
    /// </summary>
    public void ClearSelection()
    {
        _selectedCharacter = null;
        _selectedBall = null;
        _selectedBat = null;
    }
}
#pragma warning restore CA1050
