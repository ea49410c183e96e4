/*
 * Pairs one set of gamepad and bumper pictures with the platforms it suits; the pictures are set
 * as data and read through the properties, and HasPlatformIcons tells whether the set fits the
 * running platform.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>One set of gamepad pictures and the platforms whose pads look like it.</summary>
[Serializable]
public class PlatformIcons
{
    public List<RuntimePlatform> activePlatforms = new();
    public Sprite? leftBumperSprite;
    public Sprite? leftBumperGlowSprite;
    public Sprite? rightBumperSprite;
    public Sprite? rightBumperGlowSprite;
    public Sprite? gamePadSprite;

    public Sprite? LeftBumperSprite => leftBumperSprite;
    public Sprite? LeftBumperGlowSprite => leftBumperGlowSprite;
    public Sprite? RightBumperSprite => rightBumperSprite;
    public Sprite? RightBumperGlowSprite => rightBumperGlowSprite;
    public Sprite? GamePadSprite => gamePadSprite;

    /// <summary>
    /// An empty list matches no platform, so such a set is not chosen by this test.
    /// </summary>
    public bool HasPlatformIcons => activePlatforms.Contains(Application.platform);
}
#pragma warning restore CA1050
