/*
 * Receives calls from the finger animation and passes them on: a tap goes to the InputReceiver as
 * a press on its own side, and a pause check goes to the parent RocketAgeAI.
 */
using System;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>Turns the finger animation's events into button presses and the tapper's stage pauses.</summary>
public class RocketAgeTapAnimEvents : Behaviour
{
    public InputReceiver? inputReceiver;
    public EffectSoundBank? sound;

    [NonSerialized] RocketAgeAI? _tapper;

    protected override void OnCreate() => _tapper = GetComponentInParent<RocketAgeAI>();

    public void SendTapEvent()
    {
        InputManager? input = InputManager.Instance;
        // A locked input drops the tap, sound included.
        if (input && input!.IsInputLocked) return;
        if (!inputReceiver) return;
        inputReceiver!.OnPress(inputReceiver.inputSide);
        sound.Play();
    }

    public void ComsiderPausing()
    {
        if (_tapper) _tapper!.TryPauseRockets();
    }
}
#pragma warning restore CA1050
