using Engine;

#pragma warning disable CA1050
/// <summary>One clapping pace for every hand below it, so a group claps in step and the next group does not.</summary>
public class ClappingHandRandomSpeed : Behaviour
{
    public float minSpeed = 1f;
    public float maxSpeed = 2f;

    // hands start in crowds when a round ends: one shared list, no arrays or enumerators per hand
    static readonly System.Collections.Generic.List<ClipPlayer> s_players = new();

    protected override void OnStart()
    {
        float s = Maths.Lerp(minSpeed, maxSpeed, Engine.Random.value);
        sceneObject.GetComponentsInChildren(s_players, true);
        for (int i = 0; i < s_players.Count; i++)
        {
            ClipPlayer player = s_players[i];
            for (int j = 0, n = player.GetClipCount(); j < n; j++) player.GetState(j).speed = s;
        }
        s_players.Clear();
    }
}
#pragma warning restore CA1050
