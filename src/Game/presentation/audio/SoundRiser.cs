using System.Diagnostics.CodeAnalysis;
using Engine;

#pragma warning disable CA1050
/// <summary>Settings for an intro and a rising loop; nothing starts it yet, so it only tidies its voice away.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "scene events call it on the instance")]
public class SoundRiser : Behaviour
{
    public bool _autoPlay = true;
    public AudioClip? _introClip;
    public float _introDelay;
    public float _introVolume = 1f;
    public AudioClip? _riserClip;
    public float _riserDelay;
    public float _riserFade;
    public float _riserVolume = 1f;
    public bool _riserLooping = true;

    AudioSource? _riserSource;

    public void Play() { }

    protected override void OnDisable()
    {
        if (_riserSource) Destroy(_riserSource!.sceneObject);
        _riserSource = null;
    }
}
#pragma warning restore CA1050
