using Engine;

#pragma warning disable CA1050
/// <summary>
/// One games-won crown: shown at once when the player has already seen it, or grown in after a short wait
/// with a burst of sparkle when it is new. A hidden crown leaves its empty slot behind.
/// </summary>
public class UltraCrownEffect : Behaviour
{
    public float _delay = 0.6f;
    public SceneObject? _holder;
    public SceneObject? _crownBack;
    public ParticleSystem? _spawnParticles;
    public AnimationCurve _growCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float _growTime = 0.4f;
    public float _counter;

    protected override void OnCreate()
    {
        if (_holder) _holder!.SetActive(false);
    }

    public void ShowImmediate()
    {
        sceneObject.SetActive(true);
        _counter = 1f;
        _delay = 0f;
        if (!_holder) return;
        _holder!.SetActive(true);
        _holder.transform.localScale = Vector3.one;
    }

    public void ShowDelayed()
    {
        sceneObject.SetActive(true);
        if (_holder) _holder!.SetActive(false);
        _counter = 0f;
    }

    public void Hide()
    {
        // the slot stays on the board when its crown goes
        if (_crownBack) _crownBack!.transform.SetParent(transform.parent, true);
        sceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        float dt = Time.deltaTime;
        if (_delay > 0f)
        {
            _delay -= dt;
            if (_delay > 0f) return;
            _delay = 0f;
            if (_holder) _holder!.SetActive(true);
            Log.Info("Play particles ");
            if (_spawnParticles) _spawnParticles!.Play();
            Scale();
            return;
        }
        _counter = _growTime > 0f ? Maths.Clamp01(_counter + dt / _growTime) : 1f;
        Scale();
    }

    void Scale()
    {
        if (!_holder) return;
        float s = _growCurve.Evaluate(_counter);
        _holder!.transform.localScale = new Vector3(s, s, s);
    }
}
#pragma warning restore CA1050
