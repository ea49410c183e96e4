/*
 * Plays one timed sequence from OnStart: hide the titles, start two claps, show the titles one by
 * one, then load the main menu. Celebrate is a coroutine, so its waits alone set the pace.
 */
using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>The unlock scene's celebration: the titles appear a second apart to long applause, then the main menu.</summary>
public class UnlockScreenController : Behaviour
{
    public const float FirstWait = 0.5f, TitleInterval = 1f, EndWait = 2f, ClapVolume = 0.7f, SecondClapDelay = 1f;

    public SceneObject?[] titleTexts = System.Array.Empty<SceneObject?>();
    public AudioClip?[] longClapSounds = System.Array.Empty<AudioClip?>();

    protected override void OnStart() => StartRoutine(Celebrate());

    IEnumerator Celebrate()
    {
        // Hidden here whatever the scene had them at, so that each can appear in turn below.
        foreach (SceneObject? title in titleTexts)
            if (title) title!.SetActive(false);
        yield return new WaitSeconds(FirstWait);

        if (longClapSounds.Length > 0)
        {
            // Each clap picks its own clip, so the two may be the same; the second starts
            // SecondClapDelay later and overlaps a long first one.
            Sound.PlayAudioClip(longClapSounds[Engine.Random.Range(0, longClapSounds.Length)], Vector3.zero, ClapVolume, 1f, 0f, true, null);
            Sound.PlayAudioClip(longClapSounds[Engine.Random.Range(0, longClapSounds.Length)], Vector3.zero, ClapVolume, 1f, SecondClapDelay, true, null);
        }
        else
        {
            Log.Warning("UnlockScreenController: no applause clips in " + sceneObject.name + "; the titles show in silence");
        }

        foreach (SceneObject? title in titleTexts)
        {
            // An empty slot still costs its second.
            yield return new WaitSeconds(TitleInterval);
            if (title) title!.SetActive(true);
        }
        yield return new WaitSeconds(EndWait);
        SceneLoader.LoadScene(Game.Spine.Scenes.MAIN_MENU, LoadSceneMode.Single, showLoadingScreen: true);
    }
}
#pragma warning restore CA1050
