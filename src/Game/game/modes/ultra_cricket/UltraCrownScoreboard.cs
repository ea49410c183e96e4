using System;
using Engine;
using Game.Frontend;

#pragma warning disable CA1050
/// <summary>
/// The games scoreboard between the games: a crown per game won on each side, a second crown sliding the
/// first aside, and a line of narration for the state of the match. It sets itself up once, when it starts,
/// and records in <see cref="Globals"/> which crowns the player has seen grow.
/// </summary>
public class UltraCrownScoreboard : Behaviour
{
    public const float NarrationDelay = 0.3f;
    /// <summary>How far each of two crowns moves from the middle of its side.</summary>
    public const float CrownSpread = 0.75f;

    public UltraCrownEffect?[] _leftCrowns = new UltraCrownEffect?[2];
    public UltraCrownEffect?[] _rightCrowns = new UltraCrownEffect?[2];
    public UltraCricketBestOfThreeState[] onePointStates = Array.Empty<UltraCricketBestOfThreeState>();
    public UltraCricketBestOfThreeState[] tiedStates = Array.Empty<UltraCricketBestOfThreeState>();
    public UltraCricketBestOfThreeState[] winStates = Array.Empty<UltraCricketBestOfThreeState>();
    public AudioSource? _narrationSource;
    /// <summary>Where the narration's words show; none shows only the voice.</summary>
    public WorldText? _narrationText;

    protected override void OnStart()
    {
        Globals g = Globals.Instance;
        Narrate(g);
        g.leftAgeVictoriesAnimationShown = SetUpSide(_leftCrowns, g.leftAgeVictories, g.leftAgeVictoriesAnimationShown);
        g.rightAgeVictoriesAnimationShown = SetUpSide(_rightCrowns, g.rightAgeVictories, g.rightAgeVictoriesAnimationShown);
    }

    /// <summary>The line for the match's state, taken in turn as matches are finished.</summary>
    public UltraCricketBestOfThreeState[]? ChooseStates(Globals g)
    {
        int left = g.leftAgeVictories, right = g.rightAgeVictories;
        if (left > 1 || right > 1) return winStates;
        if (left == 1 && right == 1) return tiedStates;
        if (left == 1 || right == 1) return onePointStates;
        return null;
    }

    void Narrate(Globals g)
    {
        UltraCricketBestOfThreeState[]? states = ChooseStates(g);
        if (states == null)
        {
            Log.Error("Neither side has a point?");
            return;
        }
        if (states.Length == 0) return;
        UltraCricketBestOfThreeState state = states[Maths.Max(0, g.numberOfUltraCricketGames) % states.Length];
        if (_narrationText) _narrationText!.text = state.Text;
        if (_narrationSource && state.narrationClip)
        {
            _narrationSource!.clip = state.narrationClip;
            _narrationSource.PlayDelayed(NarrationDelay);
        }
    }

    // returns the side's new count of crowns seen
    static int SetUpSide(UltraCrownEffect?[] crowns, int victories, int shown)
    {
        UltraCrownEffect? first = crowns.Length > 0 ? crowns[0] : null;
        UltraCrownEffect? second = crowns.Length > 1 ? crowns[1] : null;
        if (first)
        {
            if (shown == 1) first!.ShowImmediate();
            else if (victories <= 0) first!.Hide();
            else
            {
                first!.ShowDelayed();
                shown = victories;
            }
        }
        if (victories > 1)
        {
            Log.Info("Move the crowns ");
            if (first) first!.transform.position += new Vector3(-CrownSpread, 0f, 0f);
            if (second)
            {
                second!.transform.position += new Vector3(CrownSpread, 0f, 0f);
                second.ShowDelayed();
            }
            shown = victories;
        }
        else if (second) second!.Hide();
        return shown;
    }

    // ---- authoring

    /// <summary>Fills each line's words from its key, or its key from its words, from the English bank.</summary>
    public void FindKeys()
    {
        FindKeys(onePointStates);
        FindKeys(tiedStates);
        FindKeys(winStates);
    }

    static void FindKeys(UltraCricketBestOfThreeState[] states)
    {
        for (int i = 0; i < states.Length; i++)
        {
            if (!string.IsNullOrEmpty(states[i].localizationKey)) states[i].englishText = LocalizationFinder.FindText(states[i].localizationKey, "en");
            else states[i].localizationKey = LocalizationFinder.FindKey(states[i].englishText ?? "", "en");
        }
    }

    /// <summary>Gives each line the voice recorded for its English words, where one is found.</summary>
    public void TryFindAudio()
    {
        int assigned = 0, matched = 0;
        TryFindAudio(onePointStates, ref assigned, ref matched);
        TryFindAudio(tiedStates, ref assigned, ref matched);
        TryFindAudio(winStates, ref assigned, ref matched);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "=== Assigned {0} audio sources. {1} prematched.", assigned, matched));
    }

    static void TryFindAudio(UltraCricketBestOfThreeState[] states, ref int assigned, ref int matched)
    {
        for (int i = 0; i < states.Length; i++)
        {
            AudioClip? clip = LocalizationFinder.FindAudio(states[i].englishText ?? "");
            if (!clip) continue;
            if (clip == states[i].narrationClip)
            {
                matched++;
                continue;
            }
            states[i].narrationClip = clip;
            assigned++;
            Log.Info("== Assigned '" + clip!.name + "' to '" + states[i].englishText + "'");
        }
    }
}
#pragma warning restore CA1050
