using Engine;

#pragma warning disable CA1050
/// <summary>A bat, racket or held weapon and who holds it; its contact flags keep their authored values.</summary>
public class Bat : Behaviour
{
    public Character? character;
    public bool hasHitBall;
    public bool hasHitHuman;

    Rigidbody? _body;

    /// <summary>A copy of the template at the anchor (or the holder), held by the holder.</summary>
    public static Bat Spawn(Bat batTemplate, Transform? anchor, Character holder)
    {
        Transform at = anchor ? anchor! : holder.transform;
        Bat bat = Instantiate(batTemplate, at.position, at.rotation);
        bat.character = holder;
        return bat;
    }

    public Rigidbody? Rigidbody
    {
        get
        {
            if (!_body) _body = GetComponent<Rigidbody>();
            return _body;
        }
    }
}
#pragma warning restore CA1050
