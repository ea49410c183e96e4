/*
 * Runs the round around the shuttle's height and state. StartRound sets up tips, tappers and input
 * receivers; OnUpdate then reads the shuttle each frame, changes the global gravity to suit, and
 * sends it to the moon once it passes spaceShuttleGoal. IsRoundEnding and AreVictoryConditionsMet
 * turn the shuttle's state and the two flags, hasEscapedTheEarth and alternateFailureLevel, into
 * the outcome. RefuelInterrupt sets the second flag from outside.
 */
using System;
using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The rocket era: no cricketers, one shuttle that both sides fly together, each press firing its own
/// booster. Past the goal height the shuttle goes on to the moon and the era is won; a crash reloads
/// the scene for another go. Refusing fuel on the way up sends the story off to the loser's age.
/// </summary>
public class RocketAgeRules : StoryAgeRules
{
    public const float TipScale = 0.6f;
    public const float TipClearHeight = 3f;
    public const float MalfunctionGravityDelay = 2f;
    public static readonly Vector3 NormalGravity = new(0f, -15f, 0f);
    static readonly Vector3 NearGoalGravity = new(0f, -6f, 0f), FallingGravity = new(0f, -24f, 0f);

    public SceneObject? inGameTipTemplate;
    public SpaceShuttle? spaceShuttle;
    public float spaceShuttleGoal = 20f;
    public List<InputReceiver> activateInputReceivers = new();
    public RocketAgeAI? leftAItapper;
    public RocketAgeAI? rightAItapper;

    [NonSerialized] public List<InGameTip> tips = new();
    [NonSerialized] public bool hasEscapedTheEarth;
    [NonSerialized] public float malfunctionTime;
    [NonSerialized] public bool alternateFailureLevel;

    public void GoToAlternateFailureLevel()
    {
        // The flag makes AreVictoryConditionsMet true even after a crash, and the scene name set
        // beside it says where the story goes next.
        alternateFailureLevel = true;
        nextSceneName = Game.Spine.Scenes.LOSER_AGE;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Physics.gravity is global and outlives the scene, so the changes made in OnUpdate must
        // be undone here.
        Physics.gravity = NormalGravity;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!spaceShuttle) return;
        SpaceShuttle shuttle = spaceShuttle!;
        float height = shuttle.transform.position.y;
        if (height > TipClearHeight)
            for (int i = 0; i < tips.Count; i++)
                if (tips[i]) tips[i].isReleventStill = false;

        if (shuttle.IsMalfunctioning)
        {
            malfunctionTime += Time.deltaTime;
            // After two seconds of sputtering the pull grows by 1 each second, so from -15 it
            // reaches -18 three seconds later.
            if (malfunctionTime > MalfunctionGravityDelay) Physics.gravity -= Vector3.up * Time.deltaTime;
            // Within 5 of the goal this overrides the gradual growth, holding gravity at -24 for
            // as long as the shuttle stays that high.
            if (height > spaceShuttleGoal - 5f) Physics.gravity = FallingGravity;
            // Leaving here keeps a malfunctioning shuttle from winning, however high it gets.
            return;
        }
        // With a goal of 20, gravity eases to -6 above height 15. The first test lets this happen
        // only while the pull is stronger than that.
        if (Physics.gravity.y < NearGoalGravity.y && height > spaceShuttleGoal - 5f) Physics.gravity = NearGoalGravity;
        if (shuttle.IsExploding || height <= spaceShuttleGoal) return;
        hasEscapedTheEarth = true;
        // Reached on each frame above the goal; GoToTheMoon itself ignores repeated calls.
        shuttle.GoToTheMoon();
    }

    public override void StartRound()
    {
        base.StartRound();
        GameConfig? config = Globals.Instance.GameConfig;
        bool capture = config && config!.isScreenCaptureBuild;
        if (IsLeftPlayerAI) SetTappers(true);
        else if (!capture) ShowTapTip(-1);
        if (IsRightPlayerAI) SetTappers(true);
        else if (!capture) ShowTapTip(1);
        if (!IsLeftPlayerAI && !IsRightPlayerAI) SetTappers(false);
        for (int i = 0; i < activateInputReceivers.Count; i++)
        {
            InputReceiver receiver = activateInputReceivers[i];
            if (!receiver) continue;
            receiver.sceneObject.SetActive(true);
            receiver.Setup();
        }
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board) board!.HideScores();
    }

    void SetTappers(bool active)
    {
        if (leftAItapper) leftAItapper!.sceneObject.SetActive(active);
        if (rightAItapper) rightAItapper!.sceneObject.SetActive(active);
    }

    void ShowTapTip(int side)
    {
        if (!inGameTipTemplate) return;
        SceneObject copy = Instantiate(inGameTipTemplate!);
        copy.transform.localScale = copy.transform.localScale * TipScale;
        copy.SetActive(true);
        InGameTip? tip = copy.GetComponent<InGameTip>();
        if (!tip) return;
        tip!.ShowTapTip(new Vector3(2.6f * side, 1f, 0f), side);
        tips.Add(tip);
    }

    /// <summary>The era has no cricketers: the shuttle is the whole game.</summary>
    public override Character? SpawnCharacter(Character? characterTemplate, int playerSide, bool attachProp) => null;

    /// <summary>
    /// HasExploded turns true only when the last blast has switched the shuttle off, so the round
    /// lasts through the whole chain of explosions.
    /// </summary>
    public override bool IsRoundEnding() => (spaceShuttle && spaceShuttle!.HasExploded) || hasEscapedTheEarth;

    public override bool AreVictoryConditionsMet() => (hasEscapedTheEarth && !(spaceShuttle && spaceShuttle!.HasExploded)) || alternateFailureLevel;
}
#pragma warning restore CA1050
