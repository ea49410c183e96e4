using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// One step of a warm-up story: its title card (and an optional follow-on card), the round's modifier, the
/// music, ambience and backdrop it brings, and which side the player is forced to. The shown flags live on
/// the asset, so they last through the round reloads of a match until the tutorial resets them.
/// </summary>
public class StoryData : DataAsset
{
    public SceneObject? titleCard;
    public SceneObject? followOnTitleCard;
    public GameModifier? modifier;
    /// <summary>Template of the backdrop this step plays in; none keeps the scene's.</summary>
    public SceneObject? environmentReplacement;
    public bool swapSidesEachRound;
    public bool forcePlayerSide;
    public bool forceInversePlayerSide;
    public AudioClip? musicClip;
    public AudioClip? ambienceClip;

    [NonSerialized] public bool _hasShown;
    [NonSerialized] public bool _hasShownFollowOn;

    public bool HasShown => _hasShown;

    public void Reset()
    {
        _hasShown = false;
        _hasShownFollowOn = false;
        if (titleCard) titleCard!.SetActive(false);
    }

    public void Show(Transform parent)
    {
        if (titleCard) Activate(titleCard!, parent);
        _hasShown = true;
    }

    public void ShowFollowOn(Transform parent)
    {
        Log.Info(" ShowFollowOn " + !_hasShownFollowOn);
        if (_hasShownFollowOn) return;
        if (followOnTitleCard) Activate(followOnTitleCard!, parent);
        _hasShownFollowOn = true;
    }

    public void ShowEnvironment()
    {
        if (!environmentReplacement) return;
        EnvironmentHolder? current = EnvironmentHolder.Instance;
        if (current) current!.ForceDestroy();
        Instantiate(environmentReplacement!).SetActive(true);
    }

    static void Activate(SceneObject template, Transform parent) => Instantiate(template, parent).SetActive(true);
}
#pragma warning restore CA1050
