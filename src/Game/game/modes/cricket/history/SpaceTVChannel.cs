using System;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>The television's picture: off until both plugs are in, then on, with the waking face gone a moment later.</summary>
public class SpaceTVChannel : SingletonBehaviour<SpaceTVChannel>
{
    public SceneObject? offChannel;
    public SceneObject? onChannel;
    public SceneObject? awakeFace;
    public float delayBeforeFaceDisappears = 0.8f;

    public bool IsOn => onChannel && onChannel!.activeSelf;

    public void SwitchOn()
    {
        if (offChannel) offChannel!.SetActive(false);
        if (onChannel) onChannel!.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (!IsOn || delayBeforeFaceDisappears <= 0f) return;
        delayBeforeFaceDisappears -= Time.deltaTime;
        if (delayBeforeFaceDisappears <= 0f && awakeFace) awakeFace!.SetActive(false);
    }
}
#pragma warning restore CA1050
