/*
 * Counts down a short delay each frame, then shows one button and polls both sides' input until
 * one confirms. OnStart hides the buttons and silences the loop, so OnUpdate starts from a quiet,
 * empty screen. A local press and SetReadyRemote both pass the same gates, not yet ready and delay
 * over, before reaching SwitchToReady. That method sets isReady, which stops the polling and is
 * never cleared here.
 */
using System;
using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// The "ready" screen before the olympic challenger: after a short beat the button of the side facing the
/// challenger appears over a swelling timpani roll, and that side's press confirms (either side's when both
/// face it). Once ready it stays ready.
/// </summary>
public class ReadyForChallengeButtons : Behaviour
{
    /// <summary>
    /// FrameClamp caps what one long frame may count for, so a hitch cannot use up the delay at
    /// once: 0.4 seconds takes at least 12 frames. The roll climbs 0.2 a second, so it needs 4
    /// seconds to go from silent to 0.8.
    /// </summary>
    public const float FrameClamp = 0.0334f, TimpaniVolume = 0.8f, TimpaniFadeRate = 0.2f, CardTimeAfterReady = 1f;

    /// <summary>Entry 0 is the left side's button, entry 1 the right side's.</summary>
    public BounceOnEnable?[] bounces = new BounceOnEnable?[2];
    public Color buttonColorHilighted = Color.white;
    public List<SpriteRenderer> buttonBackgrounds = new();
    public List<SceneObject> buttonText = new();
    public List<SceneObject> buttonReadyText = new();
    public TitleCardScene? titleCard;
    public EffectSoundBank? readySound;
    public float delay = 0.4f;
    [NonSerialized] public bool isReady;
    [NonSerialized] public AudioSource? timpaniLoop;

    /// <summary>
    /// Negative means the left side faces the challenger, positive the right, and 0 both. Without
    /// olympic globals it is 0, so either side may confirm.
    /// </summary>
    static int FacingSide
    {
        get
        {
            OlympicGlobals? olympics = OlympicGlobals.HasInstance ? OlympicGlobals.Instance : null;
            return olympics ? olympics!.playerSideFacingChallenger : 0;
        }
    }

    /// <summary>
    /// The delay field is itself the countdown, so presses count from the frame in which it reaches
    /// zero.
    /// </summary>
    bool Open => delay <= 0f;

    protected override void OnStart()
    {
        timpaniLoop = GetComponent<AudioSource>();
        if (timpaniLoop) timpaniLoop!.volume = 0f;
        for (int i = 0; i < bounces.Length; i++)
            if (bounces[i]) bounces[i]!.sceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        float dt = Maths.Clamp(Time.unscaledDeltaTime, 0f, FrameClamp);
        int f = FacingSide;
        if (delay > 0f)
        {
            delay -= dt;
            if (delay <= 0f)
            {
                Log.Info("Enable ");
                // A side of 0 shows the right button, though a press from either side is accepted
                // below.
                BounceOnEnable? shown = f < 0 ? bounces[0] : bounces.Length > 1 ? bounces[1] : null;
                if (shown) shown!.sceneObject.SetActive(true);
            }
        }
        if (!isReady && Open)
        {
            InputManager? input = InputManager.Instance;
            bool left = input && (input!.leftIsDown || InputManager.SceneLeftPressedWhileLocked);
            bool right = input && (input!.rightIsDown || InputManager.SceneRightPressedWhileLocked);
            // The else keeps a frame with both sides down to a single confirmation, so the sound
            // and the bounce happen once.
            if (left && f <= 0) SwitchToReady();
            else if (right && f >= 0) SwitchToReady();
        }
        if (timpaniLoop && timpaniLoop!.volume < TimpaniVolume)
            timpaniLoop.volume = Maths.MoveTowards(timpaniLoop.volume, TimpaniVolume, TimpaniFadeRate * dt);
    }

    /// <summary>A confirmation from outside the sides' buttons: it counts for the left side.</summary>
    public void SetReadyRemote()
    {
        // Counting as the left side, it is ignored when only the right side faces the challenger,
        // and also before the delay has run out.
        if (!isReady && Open && FacingSide <= 0) SwitchToReady();
    }

    /// <summary>
    /// Has no guard of its own: callers check isReady first, as a second call would replay the
    /// sound and bounce the buttons again.
    /// </summary>
    public void SwitchToReady()
    {
        if (timpaniLoop) timpaniLoop!.Stop();
        readySound.Play();
        if (titleCard) titleCard!.ReduceDisplayTimeTo(CardTimeAfterReady);
        isReady = true;
        for (int i = 0; i < bounces.Length; i++)
            if (bounces[i]) bounces[i]!.Bounce();
        for (int i = 0; i < buttonBackgrounds.Count; i++)
            if (buttonBackgrounds[i]) buttonBackgrounds[i].color = buttonColorHilighted;
        for (int i = 0; i < buttonText.Count; i++)
            if (buttonText[i]) buttonText[i].SetActive(false);
        for (int i = 0; i < buttonReadyText.Count; i++)
            if (buttonReadyText[i]) buttonReadyText[i].SetActive(true);
    }
}
#pragma warning restore CA1050
