using Engine;

#pragma warning disable CA1050
/// <summary>A bat, racket or held weapon: its body and who holds it.</summary>
public class Bat : Behaviour
{
    public Character? character;

    Rigidbody? _rigidbody;

    public Rigidbody? Rigidbody
    {
        get
        {
            if (!_rigidbody) _rigidbody = GetComponent<Rigidbody>();
            return _rigidbody;
        }
    }
}
#pragma warning restore CA1050
