using System.Collections;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>Plays a bank a few times whenever its object comes on: after a wait, then at random intervals, all at one spot.</summary>
public class PlaySoundOnEnable : Behaviour
{
    public EffectSoundBank? soundBank;
    public float startingDelay;
    public int instanceCount = 1;
    public Framework.FloatRange instanceInterval = new(0.5f, 1f);
    public bool inRealTime;
    public bool onAudioListener;

    RoutineHandle? _routine;

    protected override void OnEnable() => _routine = StartRoutine(PlayInstances());

    // Off and on again starts afresh rather than running two rounds side by side.
    protected override void OnDisable()
    {
        StopRoutine(_routine);
        _routine = null;
    }

    IEnumerator PlayInstances()
    {
        if (startingDelay > 0f) yield return Wait(startingDelay);
        Vector3 position = transform.position;
        if (onAudioListener)
        {
            AudioListener? listener = FindObjectOfType<AudioListener>();
            if (listener) position = listener!.transform.position;
        }
        for (int i = 0; i < instanceCount; i++)
        {
            EffectSoundInstance? sound = soundBank.Play(position);
            if (sound)
            {
                sound!.transform.SetParent(null, true);
                Scenes.MarkPersistent(sound.sceneObject);
            }
            yield return Wait(instanceInterval.ChooseRandom());
        }
        _routine = null;
    }

    object Wait(float seconds) => inRealTime ? new WaitRealSeconds(seconds) : new WaitSeconds(seconds);
}
#pragma warning restore CA1050
