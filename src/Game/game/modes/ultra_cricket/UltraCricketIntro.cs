using System;
using Engine;
using SoundManager;
using Scenes = Game.Spine.Scenes;

#pragma warning disable CA1050
/// <summary>
/// The instruction screen before the first ultra round: the spinner scrolls up out of view as the
/// instruction scrolls in, a moment later the intro panel takes the instruction's place, its riser plays out
/// and the match starts. The scrolls count real time, so a paused or slowed game still gets there.
/// </summary>
public class UltraCricketIntro : Behaviour
{
    public const float GameStartPad = 0.2f;

    public Transform? spinner;
    public Transform? instruction;
    public EffectSoundBank? instructionSoundBank;
    public Transform? intro;
    public EffectSoundBank? introSoundBank;
    public EffectSoundBank? introRiserSoundBank;
    public float scrollTime = 1.5f;
    public float waitTime = 2f;
    public AnimationCurve movementCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public SpriteRenderer? background;
    public Gradient? backgroundColor;

    [NonSerialized] public Camera? mainCamera;
    [NonSerialized] public bool introStarted;
    [NonSerialized] public float cameraHeight;

    protected override void OnStart()
    {
        introStarted = false;
        mainCamera = Camera.main;
        // the visible width: far enough for a panel to leave the view whichever way it goes
        cameraHeight = mainCamera ? mainCamera!.orthographicSize * mainCamera.aspect * 2f : 20f;
        if (spinner) spinner!.localPosition = Vector3.zero;
        Vector3 below = new(0f, -cameraHeight, 0f);
        if (instruction) instruction!.localPosition = below;
        if (intro) intro!.localPosition = below;
    }

    /// <summary>Starts the sequence; later calls in the same visit change nothing.</summary>
    public void StartIntro()
    {
        if (introStarted) return;
        introStarted = true;
        Scroll(spinner, instruction, 0f, ShowInstruction);
    }

    public void ShowInstruction()
    {
        instructionSoundBank.Play();
        Scroll(instruction, intro, waitTime, ShowIntro);
    }

    public void ShowIntro()
    {
        introSoundBank.Play();
        EffectSoundInstance? riser = introRiserSoundBank.Play();
        float remaining = riser ? riser!.TimeRemaining : 0f;
        new Interpolator(this).SetDelay(remaining + GameStartPad).AddEndFunction(StartGame).Execute();
    }

    public static void StartGame()
    {
        Time.timeScale = 1f;
        SceneLoader.LoadScene(Scenes.ULTRA_CRICKET, LoadSceneMode.Single);
    }

    /// <summary>Places target at start + (end - start) x t; t is not clamped, so a curve may overshoot.</summary>
    public static void MoveTransform(float t, Vector3 start, Vector3 end, Transform? target)
    {
        if (target) target!.localPosition = start + (end - start) * t;
    }

    // the leaving panel goes up out of view while the arriving one comes to the centre
    void Scroll(Transform? leaving, Transform? arriving, float delay, Action done)
    {
        Vector3 leaveFrom = leaving ? leaving!.localPosition : Vector3.zero;
        Vector3 arriveFrom = arriving ? arriving!.localPosition : Vector3.zero;
        Vector3 up = new(0f, cameraHeight, 0f);
        new Interpolator(this).SetRealTime(true).SetDelay(delay).SetDuration(scrollTime).SetCurveInterpolator(movementCurve)
            .AddFunction(t =>
            {
                MoveTransform(t, leaveFrom, up, leaving);
                MoveTransform(t, arriveFrom, Vector3.zero, arriving);
            })
            .AddEndFunction(done)
            .Execute();
    }
}
#pragma warning restore CA1050
