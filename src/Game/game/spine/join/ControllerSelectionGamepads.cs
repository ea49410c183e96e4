/*
 * Decides once, in OnStart, whether the gamepad hint applies, then animates it each frame. OnStart
 * reads the flag in Globals, shows or hides the button group, caches the rects, tints the images
 * by side and picks the icon set. OnUpdate feeds a single pulse to both glows and both hands, so
 * they move in step. Without a gamepad the rects stay uncached and OnUpdate returns at once.
 */
using System;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// The join screen's gamepad hint: two bumpers in the side colours, glowing, with a hand pressing each on
/// the beat. Shown only when the mode was started with a gamepad.
/// </summary>
public class ControllerSelectionGamepads : Behaviour
{
    public SceneObject? gamePadButtonGroup;
    public PlatformIcons?[] platformIcons = Array.Empty<PlatformIcons?>();
    public float animationDuration = 0.6f;
    public Image? leftBumper;
    public Image? leftBumperGlow;
    public Vector2 leftBumperGlowMinScale = new(1f, 1f);
    public Vector2 leftBumperGlowMaxScale = new(1.2f, 1.3f);
    public Image? rightBumper;
    public Image? rightBumperGlow;
    public Vector2 rightBumperGlowMinScale = new(1f, 1f);
    public Vector2 rightBumperGlowMaxScale = new(1.2f, 1.3f);
    public Image? leftHand;
    public Image? rightHand;
    /// <summary>
    /// Distances from the centre, shared by both hands: MoveHands negates x for the left one, so at
    /// rest they sit at -86.2 and 86.2.
    /// </summary>
    public float handMaxX = 115.53f;
    public float handMinX = 86.2f;
    public Image? gamePad;
    public JoinGameManager? joinGameManager;
    [NonSerialized] public RectTransform? rightBumperGlowRectLayout;
    [NonSerialized] public RectTransform? leftBumperGlowRectLayout;
    [NonSerialized] public RectTransform? leftHandRectLayout;
    [NonSerialized] public RectTransform? rightHandRectLayout;
    [NonSerialized] public bool isGamepad;

    protected override void OnStart()
    {
        isGamepad = Globals.Instance.usedGamepadToStartJoinGame;
        if (gamePadButtonGroup) gamePadButtonGroup!.SetActive(isGamepad);
        if (!isGamepad) return;

        // An assigned join screen wins; the search runs only when none was set.
        joinGameManager = ControllerHint.FindJoinScreen(joinGameManager);
        leftBumperGlowRectLayout = leftBumperGlow ? leftBumperGlow!.rectTransform : null;
        rightBumperGlowRectLayout = rightBumperGlow ? rightBumperGlow!.rectTransform : null;
        leftHandRectLayout = leftHand ? leftHand!.rectTransform : null;
        rightHandRectLayout = rightHand ? rightHand!.rectTransform : null;
        if (joinGameManager)
        {
            // Only the hand and the glow take the side's colour; the bumper image itself keeps its
            // own.
            ControllerHint.Tint(joinGameManager!, -1, leftHand, leftBumperGlow);
            ControllerHint.Tint(joinGameManager!, 1, rightHand, rightBumperGlow);
        }

        foreach (PlatformIcons? icons in platformIcons)
        {
            // The first entry that has platform icons is used and the loop stops there, so the
            // order of the array sets the priority. If none qualifies, the authored sprites stay.
            if (icons == null || !icons.HasPlatformIcons) continue;
            SetSprite(leftBumper, icons.LeftBumperSprite);
            SetSprite(leftBumperGlow, icons.LeftBumperGlowSprite);
            SetSprite(rightBumper, icons.RightBumperSprite);
            SetSprite(rightBumperGlow, icons.RightBumperGlowSprite);
            SetSprite(gamePad, icons.GamePadSprite);
            break;
        }
    }

    static void SetSprite(Image? image, Sprite? sprite)
    {
        // A null sprite is assigned too, so a chosen icon set that lacks one replaces the authored
        // sprite with nothing.
        if (image) image!.sprite = sprite;
    }

    protected override void OnUpdate()
    {
        if (!isGamepad) return;
        // With a duration of 0.6, the pulse is 0 at time 0, about 0.71 at 0.15 and 1 at 0.3, where
        // the glows reach their maximum scale and the hands handMaxX; by 0.6 it is back to 0.
        float a = ControllerHint.Pulse(Time.time, animationDuration);
        Scale(leftBumperGlowRectLayout, leftBumperGlowMinScale, leftBumperGlowMaxScale, a);
        Scale(rightBumperGlowRectLayout, rightBumperGlowMinScale, rightBumperGlowMaxScale, a);
        ControllerHint.MoveHands(leftHandRectLayout, rightHandRectLayout, handMinX, handMaxX, a);
    }

    static void Scale(RectTransform? rect, Vector2 min, Vector2 max, float a)
    {
        if (!rect) return;
        Vector2 s = Vector2.Lerp(min, max, a);
        rect!.localScale = new Vector3(s.x, s.y, 1f);
    }
}
#pragma warning restore CA1050
