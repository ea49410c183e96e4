using System.Collections;
using System.Collections.Generic;
using Engine;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>
/// The history mode's last scene: three long claps, the titles of the player's language (or the fallback's)
/// appearing half a second apart, a few seconds to read them, then the unlock scene of the mode it opens,
/// or the menu.
/// </summary>
public class ExitAgeController : Behaviour
{
    public const float StartWait = 0.5f, TitleGap = 0.5f, ReadSeconds = 4f, ClapVolume = 0.7f;

    public GameTypeUnlock? gameTypeUnlock;
    public string titleTextFallbackLanguage = "en";
    public List<ExitAgeTitleTexts> titleTexts = new();
    public List<AudioClip> longClapSounds = new();

    protected override void OnStart() => StartRoutine(Sequence());

    /// <summary>The last set in the language, else the last in the fallback language, else none.</summary>
    public ExitAgeTitleTexts? TitlesFor(string language)
    {
        ExitAgeTitleTexts? chosen = null, fallback = null;
        for (int i = 0; i < titleTexts.Count; i++)
        {
            ExitAgeTitleTexts set = titleTexts[i];
            if (set == null) continue;
            if (set.language == language) chosen = set;
            if (set.language == titleTextFallbackLanguage) fallback = set;
        }
        return chosen ?? fallback;
    }

    IEnumerator Sequence()
    {
        ExitAgeTitleTexts? shown = TitlesFor(Localization.CurrentLanguage);
        for (int i = 0; i < titleTexts.Count; i++)
        {
            if (titleTexts[i] == null) continue;
            foreach (SceneObject title in titleTexts[i].titleTexts)
                if (title) title.SetActive(false);
        }
        yield return new WaitSeconds(StartWait);

        if (longClapSounds.Count > 0)
            for (int i = 0; i < 3; i++)
                Sound.PlayAudioClip(longClapSounds[Engine.Random.Range(0, longClapSounds.Count)], Vector3.zero, ClapVolume, 1f, i, true, null);

        if (shown != null)
        {
            foreach (SceneObject title in shown.titleTexts)
            {
                yield return new WaitSeconds(TitleGap);
                if (title) title.SetActive(true);
            }
        }
        yield return new WaitSeconds(ReadSeconds);

        GameConfig? config = Globals.Instance.GameConfig;
        if (config && config!.limitGameTypes) SceneLoader.LoadScene(Game.Spine.Scenes.MAIN_MENU);
        else SceneLoader.LoadUnlockScene(gameTypeUnlock, Game.Spine.Scenes.MAIN_MENU);
    }
}
#pragma warning restore CA1050
