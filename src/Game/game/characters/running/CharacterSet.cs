/*
 * Holds three authored arrays and hands out random members of each through a shuffle bag of its
 * own. Every draw goes through Draw or TryDraw, which build the bag on first use and then keep it.
 * Plain and filtered draws of one kind therefore advance the same pass.
 */
using System;
using Engine;

#pragma warning disable CA1050
/// <summary>Character templates with the balls and bats that belong to them, each drawn without repeats within a pass.</summary>
public class CharacterSet : DataAsset
{
    public Character[]? _characters;
    public Ball[]? _balls;
    public Bat[]? _bats;
    /// <summary>
    /// Each bag copies its array when made, so a change to the array after the first draw does not
    /// reach it.
    /// </summary>
    [NonSerialized] PreShuffledBag<Character>? _characterShuffleBag;
    [NonSerialized] PreShuffledBag<Ball>? _ballShuffleBag;
    [NonSerialized] PreShuffledBag<Bat>? _batShuffleBag;

    public Character[]? Characters => _characters;
    public Ball[]? Balls => _balls;
    public Bat[]? Bats => _bats;
    /// <summary>
    /// These test only that the array exists: an empty one counts as present, though a draw from it
    /// gives null.
    /// </summary>
    public bool HasCharacters => _characters != null;
    public bool HasBalls => _balls != null;
    public bool HasBats => _bats != null;

    public bool Contains(Character character) => _characters != null && Array.IndexOf(_characters, character) >= 0;
    public bool Contains(Ball ball) => _balls != null && Array.IndexOf(_balls, ball) >= 0;
    public bool Contains(Bat bat) => _bats != null && Array.IndexOf(_bats, bat) >= 0;

    public Character? GetRandomCharacter() => Draw(_characters, ref _characterShuffleBag);
    public Ball? GetRandomBall() => Draw(_balls, ref _ballShuffleBag);
    public Bat? GetRandomBat() => Draw(_bats, ref _batShuffleBag);

    public bool TryGetRandomCharacter(out Character? character, Predicate<Character> predicate) => TryDraw(_characters, ref _characterShuffleBag, out character, predicate);
    public bool TryGetRandomBall(out Ball? ball, Predicate<Ball> predicate) => TryDraw(_balls, ref _ballShuffleBag, out ball, predicate);
    public bool TryGetRandomBat(out Bat? bat, Predicate<Bat> predicate) => TryDraw(_bats, ref _batShuffleBag, out bat, predicate);

    static T? Draw<T>(T[]? items, ref PreShuffledBag<T>? bag) where T : class
    {
        // The bag throws when it has no elements, so an empty array is turned away before one is
        // made.
        if (items == null || items.Length == 0) return null;
        bag ??= new PreShuffledBag<T>(items);
        return bag.GetNext();
    }

    static bool TryDraw<T>(T[]? items, ref PreShuffledBag<T>? bag, out T? item, Predicate<T> predicate) where T : class
    {
        item = null;
        if (items == null || items.Length == 0) return false;
        bag ??= new PreShuffledBag<T>(items);
        // The last argument lets the bag reshuffle once if nothing from its cursor on is accepted;
        // false means the second look failed too.
        return bag.TryGetNext(out item, predicate, true);
    }
}
#pragma warning restore CA1050
