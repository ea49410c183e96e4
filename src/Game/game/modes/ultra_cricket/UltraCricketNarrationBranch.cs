using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// A narrated moment with several takes: every take starts hidden and silent, then one, drawn at random, is
/// shown and heard, at once or after a delay.
/// </summary>
public class UltraCricketNarrationBranch : Behaviour
{
    public const float VoiceDelay = 0.4f;

    /// <summary>One take: an object with its words and, somewhere below it, its voice.</summary>
    [Serializable]
    public class NarrativeBranch
    {
        public SceneObject? branchObject;

        AudioSource? Voice => branchObject ? branchObject!.GetComponentInChildren<AudioSource>(true) : null;

        public void Activate()
        {
            if (!branchObject) return;
            branchObject!.SetActive(true);
            AudioSource? voice = Voice;
            if (voice) voice!.PlayDelayed(VoiceDelay);
        }

        public void Deactivate()
        {
            if (!branchObject) return;
            branchObject!.SetActive(false);
            AudioSource? voice = Voice;
            if (!voice) return;
            voice!.playOnAwake = false;
            voice.Stop();
        }

        /// <summary>Keeps a take's voice from starting by itself when its object wakes.</summary>
        public void Validate()
        {
            AudioSource? voice = Voice;
            if (voice && voice!.playOnAwake) voice.playOnAwake = false;
        }
    }

    public float delay;
    public NarrativeBranch[] branches = Array.Empty<NarrativeBranch>();

    /// <summary>The take shown, or -1 before one is chosen.</summary>
    public int ChosenIndex { get; private set; } = -1;

    protected override void OnCreate()
    {
        for (int i = 0; i < branches.Length; i++) branches[i]?.Deactivate();
        if (delay > 0f) CallLater(nameof(SetupBranches), delay);
        else SetupBranches();
    }

    public void SetupBranches()
    {
        if (branches.Length == 0) return;
        ChosenIndex = Engine.Random.Range(0, branches.Length);
        branches[ChosenIndex]?.Activate();
    }

    public void OnValidate()
    {
        for (int i = 0; i < branches.Length; i++) branches[i]?.Validate();
    }
}
#pragma warning restore CA1050
