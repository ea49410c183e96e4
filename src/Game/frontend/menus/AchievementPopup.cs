using System.Collections.Generic;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// Announces an achievement the moment it is earned, one at a time: awards that arrive while one is on
/// screen wait in order until the popup's animation is back in its idle state. Runs on the macOS player only.
/// </summary>
public class AchievementPopup : Behaviour
{
    public static readonly int showHash = Animator.StringToHash("show");

    public TextLabel? descriptionLabel;
    public Animator? animator;

    [System.NonSerialized] public Queue<Achievement> achievementEarningQueue = new();
    [System.NonSerialized] public AchievementManager? manager;
    [System.NonSerialized] public bool idle;

    public static bool enabledForPlatform => AchievementManager.platform == RuntimePlatform.OSXPlayer;

    protected override void OnStart()
    {
        if (!enabledForPlatform)
        {
            sceneObject.SetActive(false);
            return;
        }
        manager = AchievementManager.Instance;
        if (!manager) return;
        idle = true;
        manager!.awardedAchievement += OnAwardedAchievement;
        Engine.Scenes.MarkPersistent(transform.root.sceneObject);
    }

    protected override void OnDestroy()
    {
        if (manager) manager!.awardedAchievement -= OnAwardedAchievement;
    }

    public void OnAwardedAchievement(bool success, Achievement achievement)
    {
        if (!success) return;
        if (!idle)
        {
            achievementEarningQueue.Enqueue(achievement);
            return;
        }
        idle = false;
        // a missing platform description shows the stand-in, as the list does, rather than failing
        var description = manager ? manager!.GetAchievementDescription(AchievementManager.AchievementToId(achievement)) : null;
        Show(description == null ? AchievementItem.UnknownAchievement : description.achievedDescription);
    }

    public void OnEnterIdleState()
    {
        idle = true;
        if (achievementEarningQueue.Count > 0) OnAwardedAchievement(true, achievementEarningQueue.Dequeue());
    }

    public void Show(string achievementDescription)
    {
        if (descriptionLabel) descriptionLabel!.text = achievementDescription;
        if (animator) animator!.SetTrigger(showHash);
    }
}
#pragma warning restore CA1050
