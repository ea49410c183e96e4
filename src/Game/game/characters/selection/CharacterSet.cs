using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>A group of characters that share their balls and bats: one round type's roster for one role.</summary>
public class CharacterSet : DataAsset
{
    public List<Character> characters = new();
    public List<Ball> balls = new();
    public List<Bat> bats = new();
}
#pragma warning restore CA1050
