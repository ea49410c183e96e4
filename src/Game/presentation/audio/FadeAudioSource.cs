using Engine;

#pragma warning disable CA1050
/// <summary>Sinks its object's voice a share of the way to silence every frame: a fade that tails off.</summary>
public class FadeAudioSource : Behaviour
{
    public float lerpSpeed = 1.2f;

    AudioSource? source;

    protected override void OnStart() => source = GetComponent<AudioSource>();

    protected override void OnUpdate()
    {
        if (!source) return;
        source!.volume = Maths.Lerp(source.volume, 0f, lerpSpeed * Time.deltaTime);
    }
}
#pragma warning restore CA1050
