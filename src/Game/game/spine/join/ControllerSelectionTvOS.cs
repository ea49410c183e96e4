/*
 * Tints the remote hint in OnStart and then switches its own object off. The tint comes from the
 * join screen's side fills through ControllerHint, with the touch pad on the left and the play
 * button on the right. The per-frame code drives both glows and both hands from one pulse, using
 * the rects OnStart cached.
 */
using Collections;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// The join screen's TV remote hint: the touch pad and the play button in the side colours, pressed on the
/// beat. This edition always joins with the keyboard or a pad, so it tints itself and steps aside.
/// </summary>
public class ControllerSelectionTvOS : SingletonBehaviour<ControllerSelectionTvOS>
{
    public float animationDuration = 0.6f;
    public Image? touchpadGlow;
    public float touchpadGlowMinScale = 1f;
    public float touchpadGlowMaxScale = 1.1f;
    public Image? playButtonGlow;
    public float playButtonGlowMinHeight = 23f;
    public float playButtonGlowMaxHeight = 30f;
    public Image? leftHand;
    public Image? rightHand;
    public float handMaxX = 115.53f;
    public float handMinX = 86.2f;
    public JoinGameManager? joinGameManager;
    [System.NonSerialized] public RectTransform? playButtonGlowRectLayout;
    [System.NonSerialized] public RectTransform? touchpadGlowRectLayout;
    [System.NonSerialized] public RectTransform? leftHandRectLayout;
    [System.NonSerialized] public RectTransform? rightHandRectLayout;

    protected override void OnStart()
    {
        joinGameManager = ControllerHint.FindJoinScreen(joinGameManager);
        // A missing image leaves its rect null, and the update then skips that part of the
        // animation.
        playButtonGlowRectLayout = playButtonGlow ? playButtonGlow!.rectTransform : null;
        touchpadGlowRectLayout = touchpadGlow ? touchpadGlow!.rectTransform : null;
        leftHandRectLayout = leftHand ? leftHand!.rectTransform : null;
        rightHandRectLayout = rightHand ? rightHand!.rectTransform : null;
        if (joinGameManager)
        {
            ControllerHint.Tint(joinGameManager!, -1, leftHand, touchpadGlow);
            ControllerHint.Tint(joinGameManager!, 1, rightHand, playButtonGlow);
        }
        // Comes last, after the tint and the caching, so the hint is fully prepared if something
        // activates the object again.
        sceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        float a = ControllerHint.Pulse(Time.time, animationDuration);
        if (playButtonGlowRectLayout)
        {
            // Width and height get the same value, so the glow stays square: halfway through the
            // pulse range, at a = 0.5, it is 23 + 0.5 * 7 = 26.5.
            float size = playButtonGlowMinHeight + a * (playButtonGlowMaxHeight - playButtonGlowMinHeight);
            playButtonGlowRectLayout!.sizeDelta = new Vector2(size, size);
        }
        if (touchpadGlowRectLayout)
        {
            // This glow grows by scale instead of size, evenly in x and y: a = 0.5 gives 1.05.
            float s = touchpadGlowMinScale + a * (touchpadGlowMaxScale - touchpadGlowMinScale);
            touchpadGlowRectLayout!.localScale = new Vector3(s, s, 1f);
        }
        ControllerHint.MoveHands(leftHandRectLayout, rightHandRectLayout, handMinX, handMaxX, a);
    }
}
#pragma warning restore CA1050
