using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The base of the warm-up story tutorials. The current step plays its music and ambience, forces the
/// player's side, swaps the backdrop, shows its card once and gives the round its modifier; from half a
/// second of game time on, the mode's tutorial checks its goal every frame until it has moved the story on.
/// The step index is shared and lasts through the round reloads of a match.
/// </summary>
public class TutorialUI : TutorialInterface, TutorialModifierInterface
{
    public StoryData?[] stories = Array.Empty<StoryData?>();
    [NonSerialized] public StoryData? _currentStory;
    public float checkDelay = 0.5f;
    public static int storyProgress { get; set; }
    [NonSerialized] public float sceneCounter;
    [NonSerialized] public bool _hasAddedToStoryProgress;
    [NonSerialized] public bool hasFinishedCheckingThisRound;

    static TutorialUI() => StaticResets.Register(static () => storyProgress = 0);

    /// <summary>This game is a warm-up with its lesson on.</summary>
    public static bool TutorialOn
    {
        get
        {
            Globals globals = Globals.Instance;
            return globals.isWarmupGame && globals.showTutorial;
        }
    }

    public GameModifier? GetTutorialModifier() => _currentStory ? _currentStory!.modifier : null;

    public sealed override void FollowOnTitleCard()
    {
        if (!_currentStory) return;
        if (!_currentStory!.followOnTitleCard)
        {
            TitleCardFinishedEvent();
            return;
        }
        _currentStory.ShowFollowOn(transform);
    }

    protected override void OnCreate()
    {
        Globals globals = Globals.Instance;
        if (globals.roundNumber == 0)
        {
            foreach (StoryData? story in stories)
                if (story) story!.Reset();
            storyProgress = 0;
        }
        if (storyProgress >= 0 && storyProgress < stories.Length) _currentStory = stories[storyProgress];
        if (!TutorialOn || !_currentStory) return;

        StoryData step = _currentStory!;
        if (step.musicClip)
        {
            Log.Info(" Play story music! ");
            Sound.PlayMusic(step.musicClip, Sound.Instance.musicVolume);
        }
        if (step.ambienceClip)
        {
            Log.Info(" Play story ambience! ");
            Sound.PlayAmbience(step.ambienceClip, Sound.Instance.ambienceVolume, 0.5f, false);
        }
        if (step.forcePlayerSide)
        {
            globals.swapSideM = 1;
            globals.batsmanSide = -1;
        }
        if (step.forceInversePlayerSide)
        {
            globals.swapSideM = -1;
            globals.batsmanSide = 1;
        }
        if (step.environmentReplacement)
        {
            Log.Info("new environment");
            EnvironmentHolder? holder = EnvironmentHolder.Instance;
            if (holder) holder!.ForceDestroy();
        }
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.SetTutorialModifierInterface(this);
    }

    protected override void OnStart()
    {
        if (!TutorialOn || !_currentStory) return;
        StoryData step = _currentStory!;
        step.ShowEnvironment();
        if (step.HasShown) return;
        Log.Info("Show story");
        step.Show(transform);
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.swapSidesEachRound = step.swapSidesEachRound;
    }

    protected override void OnUpdate()
    {
        if (!Globals.Instance.isWarmupGame) return;
        if (checkDelay > 0f || hasFinishedCheckingThisRound)
        {
            checkDelay -= Time.deltaTime;
            return;
        }
        CheckTutorialConditions();
    }

    /// <summary>The step's goal; a mode's tutorial reads <see cref="storyProgress"/> and moves it on.</summary>
    protected virtual void CheckTutorialConditions() { }

    /// <summary>The step's card has ended (with no follow-on card).</summary>
    protected virtual void TitleCardFinishedEvent()
    {
        InGameUI? ui = InGameUI.Instance;
        if (ui) ui!.ForceHideScores();
    }
}
#pragma warning restore CA1050
