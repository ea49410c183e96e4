/*
 * Swings an element's scale between its default and pulseScale on a sine wave while it is
 * selected, or constantly if pulseWhileUnselected is set. The default is taken once, at creation,
 * from the transform or from defaultScaleToSet.
 */
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>Pulses a UI element's scale while it is the selection, counting real time so it pulses in the pause menu too.</summary>
public class PulseElementWhenSelected : PlatformSpecificBehaviour
{
    public Vector3 pulseScale = new(1.1f, 1.1f, 1.1f);
    public float pulseSpeed = 12f;
    public bool pulseWhileUnselected;
    public bool resetScaleWhenUnselected;
    public bool setDefaultScale;
    public Vector3 defaultScaleToSet = Vector3.one;
    public Vector3 defaultScale;
    public float pulseTimer;

    public override bool EnabledFromInputSettings => UIInputSwitches.On(static ui => ui.enablePulseElementWhenSelected);

    protected override void OnCreate()
    {
        base.OnCreate();
        defaultScale = setDefaultScale ? defaultScaleToSet : transform.localScale;
    }

    protected override void OnUpdate()
    {
        EventSystem? events = EventSystem.current;
        bool selected = events && events!.currentSelectedGameObject == sceneObject;
        if (selected || pulseWhileUnselected)
        {
            pulseTimer += Time.unscaledDeltaTime * pulseSpeed;
            // The sine is remapped from -1..1 to 0..1, so a pulse starts near the midpoint: about
            // 1.05 between 1 and 1.1.
            transform.localScale = Vector3.Lerp(defaultScale, pulseScale, Maths.Clamp01((Maths.Sin(pulseTimer) + 1f) * 0.5f));
            return;
        }
        // A timer above zero means a pulse has just ended, so the scale is reset once and not
        // written every idle frame.
        if (resetScaleWhenUnselected && pulseTimer > 0f) transform.localScale = defaultScale;
        pulseTimer = 0f;
    }
}
#pragma warning restore CA1050
