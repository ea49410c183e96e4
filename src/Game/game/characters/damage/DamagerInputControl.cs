/*
 * Opens a damager's hitting window from button input. A press enables the damager and zeroes the
 * timer, a release only clears the pressing flag, and the per-frame update then runs the timer and
 * disables the damager.
 */
using Engine;

#pragma warning disable CA1050
/// <summary>Keeps a damager live while its button is held and for <see cref="damageTime"/> after release.</summary>
public class DamagerInputControl : Behaviour, IInputListener
{
    public Damager? damager;
    public float damageTime = 0.2f;

    [System.NonSerialized] public float counter;
    [System.NonSerialized] public bool damaging;
    [System.NonSerialized] public bool pressing;

    protected override void OnStart() => damager = GetComponent<Damager>();

    public void OnPress(int side)
    {
        if (damager) damager!.enabled = true;
        damaging = true;
        pressing = true;
        counter = 0f;
    }

    public void OnHold(int side) { }

    public void OnRelease(int side) => pressing = false;

    protected override void OnUpdate()
    {
        if (pressing || !damaging) return;
        // Counts only after release. With damageTime 0.2 and 0.06 s frames, the fourth frame
        // reaches 0.24 and ends the window.
        counter += Time.deltaTime;
        if (counter < damageTime) return;
        damaging = false;
        if (damager) damager!.enabled = false;
    }
}
#pragma warning restore CA1050
