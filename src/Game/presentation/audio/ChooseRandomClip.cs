using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Gives its object's voice a clip from the list and plays it; with shuffle, objects made in turn walk the list.</summary>
public class ChooseRandomClip : Behaviour
{
    // Shared by every such object for the whole run, so neighbours never start on the same clip.
    static int clipCount;

    static ChooseRandomClip() => StaticResets.Register(static () => clipCount = 0);

    public List<AudioClip?> clips = new();
    public bool shuffle = true;

    // At start rather than on creation, so an object built in code has its list by then.
    protected override void OnStart()
    {
        int n = clips.Count;
        if (n == 0) return;
        AudioClip? clip;
        if (shuffle)
        {
            clip = clips[clipCount % n];
            clipCount++;
        }
        else clip = clips[Random.Range(0, n)];
        AudioSource? voice = GetComponent<AudioSource>();
        if (!voice || !clip) return;
        voice!.clip = clip;
        voice.Play();
    }
}
#pragma warning restore CA1050
