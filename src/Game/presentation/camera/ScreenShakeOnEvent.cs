using Engine;
using ScriptableData.Events;

#pragma warning disable CA1050
/// <summary>Shakes the view when a score goes up: a six by its own magnitude, anything else as a four.</summary>
public class ScreenShakeOnEvent : Behaviour
{
    public float magnitude4 = 0.5f;
    public float magnitude6 = 0.5f;
    public EventData? _onEvent;
    public ScoreEventData? _onScoreEvent;

    protected override void OnEnable()
    {
        if (_onEvent) _onEvent!.AddListener(OnEvent);
        if (_onScoreEvent) _onScoreEvent!.AddListener(OnScoreEvent);
    }

    protected override void OnDisable()
    {
        if (_onEvent) _onEvent!.RemoveListener(OnEvent);
        if (_onScoreEvent) _onScoreEvent!.RemoveListener(OnScoreEvent);
    }

    // a plain event carries no score to size the shake by
    static void OnEvent(EventData eventData) => _ = eventData;

    void OnScoreEvent(EventData eventData, ScoreEventPayload payload)
    {
        _ = eventData;
        CameraShake? shake = CameraShake.Instance;
        if (!shake) return;
        shake!.Shake(payload.Score == 6 ? magnitude6 : magnitude4, 1f, 1f, 1f, 2f);
    }

    public void TestSix() => OnScoreEvent(_onScoreEvent!, new ScoreEventPayload(0, 6, Vector3.zero));

    public void TestFour() => OnScoreEvent(_onScoreEvent!, new ScoreEventPayload(0, 4, Vector3.zero));
}
#pragma warning restore CA1050
