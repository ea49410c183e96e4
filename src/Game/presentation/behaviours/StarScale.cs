using System.Collections.Generic;
using Engine;

#pragma warning disable CA1050
/// <summary>Sets every copy of a clip under it playing at its own speed and phase, so a field of them never pulses in step.</summary>
public class StarScale : Behaviour
{
    public string AnimationName = "star_scale";
    public float MinSpeed = 0.9f;
    public float MaxSpeed = 1.1f;
    public float RandomStartTime = 1f;

    protected override void OnStart()
    {
        var players = new List<ClipPlayer>();
        GetComponentsInChildren(players);
        foreach (ClipPlayer player in players)
        {
            ClipState? state = player[AnimationName];
            if (state == null) continue;
            state.speed = Random.Range(MinSpeed, MaxSpeed);
            state.time = Random.Range(0f, RandomStartTime);
        }
    }
}
#pragma warning restore CA1050
