using System;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Base of the switches that drop expensive effects on weak devices, a set number of frames in. No device
/// this edition runs on counts as weak, so they switch themselves off as they are made.
/// </summary>
public class DisableOnLowendDevices : Behaviour
{
    public int disableFrameCount;
    public bool appleTV1Gen = true;
    public bool editorIsLowEnd;
    public int frameCount;
    public bool didDisableItems;

    /// <summary>Whether this device is too weak for the effects; none is here.</summary>
    public static bool OnLowEndDevice => false;

    protected override void OnCreate() => enabled = OnLowEndDevice;

    protected override void OnUpdate()
    {
        if (didDisableItems) return;
        frameCount++;
        if (frameCount < disableFrameCount) return;
        enabled = false;
        didDisableItems = true;
        DisableItems();
    }

    public virtual void DisableItems()
    {
    }

    /// <summary>Switches off every sprite mask below the object, hidden ones too.</summary>
    protected void DisableSpriteMasks()
    {
        foreach (SpriteMask mask in GetComponentsInChildren<SpriteMask>(true)) mask.enabled = false;
    }
}
#pragma warning restore CA1050
