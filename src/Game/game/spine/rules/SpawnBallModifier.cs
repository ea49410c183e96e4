using System;
using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Balls raining from the top of the view, now or from the first death, thrown a little toward the furthest
/// athlete, until the count is reached or (by default) someone dies.
/// </summary>
public class SpawnBallModifier : GameModifier
{
    const float AboveView = 0.1f;

    public StartSpawnOn startSpawnOn;
    public SpawnLocation _spawnLocation;
    public Vector2 _spawnPositionVariance = new(0.2f, 0.2f);
    public int _spawnCount;
    public float _spawnDelay = 0.5f;
    public float _spawnInterval = 0.25f;
    public float _spawnIntervalVariance = 0.05f;
    public float _velocityTowardFurthestCharacterMultiplier = 0.2f;
    public bool _stopSpawningWhenPlayerDies = true;
    public Ball[] _balls = Array.Empty<Ball>();

    [NonSerialized] Character? _left, _right;
    // the round's draws of a template, made when the modifier is applied, and a copy of each drawn ball
    // waiting under an inactive holder (no callback has run on it yet): none is made while they fall
    [NonSerialized] int[] _plan = Array.Empty<int>();
    [NonSerialized] Ball?[] _planned = Array.Empty<Ball?>();
    [NonSerialized] int _planCount;

    public override void ApplyModifier()
    {
        PlanBalls();
        switch (startSpawnOn)
        {
            case StartSpawnOn.ApplyModifier:
                StartSpawning();
                return;
            case StartSpawnOn.CharacterKilled:
                GameRules? rules = GameRules.Instance;
                if (!rules) return;
                _left = rules!.leftCharacter;
                _right = rules.rightCharacter;
                if (_left) _left!.OnKilled += HandleKilled;
                if (_right) _right!.OnKilled += HandleKilled;
                return;
            default:
                throw new ArgumentOutOfRangeException(null, startSpawnOn, "not a StartSpawnOn");
        }
    }

    public override void RevertModifier()
    {
        if (startSpawnOn == StartSpawnOn.CharacterKilled) StopListening();
        DropPlan();
    }

    // one draw for each ball to come (an empty template draws no ball, so past the plan the draws go on in play)
    void PlanBalls()
    {
        DropPlan();
        int n = Maths.Max(_spawnCount, 0);
        if (_plan.Length < n)
        {
            _plan = new int[n];
            _planned = new Ball?[n];
        }
        if (n == 0) return;
        // in the round's scene, so the balls never thrown go with its reload
        var holder = new SceneObject("Spawned Balls Waiting");
        holder.SetActive(false);
        for (int i = 0; i < n; i++)
        {
            int pick = _balls.Length > 0 ? Engine.Random.Range(0, _balls.Length) : -1;
            Ball? template = pick >= 0 ? _balls[pick] : null;
            _plan[i] = pick;
            _planned[i] = template ? Instantiate(template!, Vector3.zero, Quaternion.identity, holder.transform) : null;
        }
        _planCount = n;
    }

    void DropPlan()
    {
        Array.Clear(_planned);
        _planCount = 0;
    }

    void StopListening()
    {
        if (_left) _left!.OnKilled -= HandleKilled;
        if (_right) _right!.OnKilled -= HandleKilled;
        _left = _right = null;
    }

    void HandleKilled(Character killed, DeathType type, Damager? damager)
    {
        Character? left = _left, right = _right;
        StopListening();
        if (!left || !right) return;
        Character other = killed == left ? right! : left!;
        if (!other.isDead) StartSpawning();
    }

    void StartSpawning()
    {
        GameRules? rules = GameRules.Instance;
        if (rules) rules!.StartRoutine(SpawnRoutine(rules));
    }

    IEnumerator SpawnRoutine(GameRules rules)
    {
        // one wait object, its length drawn again for each ball
        var wait = new WaitSeconds(_spawnDelay);
        if (_spawnDelay > 0f) yield return wait;
        int spawned = 0;
        for (int draw = 0; spawned < _spawnCount; draw++)
        {
            if (!rules) yield break;
            if (_stopSpawningWhenPlayerDies && rules.IsEitherCharacterDead()) yield break;
            Vector3 at = SpawnPosition(rules);
            Quaternion turn = Quaternion.AngleAxis(Engine.Random.Range(-90f, 90f), Vector3.forward);
            Ball? ball = TakeBall(draw, at, turn);
            if (ball)
            {
                ball!.sceneObject.SetActive(true);
                spawned++;
                if (_velocityTowardFurthestCharacterMultiplier != 0f && ball.Rigidbody)
                    ball.Rigidbody!.AddForce(new Vector3(OffsetToFurthest(rules, at.x) * _velocityTowardFurthestCharacterMultiplier, 0f, 0f), ForceMode.VelocityChange);
            }
            wait.seconds = Engine.Random.Range(_spawnInterval - _spawnIntervalVariance, _spawnInterval + _spawnIntervalVariance);
            yield return wait;
        }
    }

    /// <summary>The ball of that draw at that place: the planned copy, or one made now past the plan.</summary>
    Ball? TakeBall(int draw, Vector3 at, Quaternion turn)
    {
        if (draw < _planCount)
        {
            int pick = _plan[draw];
            Ball? ready = _planned[draw];
            _planned[draw] = null;
            if (ready)
            {
                // the holder stands at the origin: placed first, the copy comes alive where it falls from
                Transform t = ready!.transform;
                t.SetLocalPositionAndRotation(at, turn);
                t.SetParent(null, true);
                return ready;
            }
            // destroyed since it was made: a fresh copy of the same draw
            return pick >= 0 && _balls[pick] ? Instantiate(_balls[pick], at, turn) : null;
        }
        Ball? template = _balls.Length > 0 ? _balls[Engine.Random.Range(0, _balls.Length)] : null;
        return template ? Instantiate(template!, at, turn) : null;
    }

    public Vector3 SpawnPosition(GameRules rules)
    {
        ViewportFitter? fitter = Camera.main ? Camera.main!.GetComponent<ViewportFitter>() : null;
        Vector3 topLeft = fitter ? fitter!.TopLeft : Vector3.zero;
        Vector3 topRight = fitter ? fitter!.TopRight : Vector3.zero;
        Vector3 p;
        switch (_spawnLocation)
        {
            case SpawnLocation.ViewportTopCenter:
                p = (fitter ? fitter!.TopCenter : Vector3.zero) + new Vector3(0f, AboveView, 0f);
                break;
            case SpawnLocation.BetweenPlayers:
                float lx = LiveTorso(rules.leftCharacter, out float l) ? l : topLeft.x;
                float rx = LiveTorso(rules.rightCharacter, out float r) ? r : topRight.x;
                p = new Vector3((lx + rx) * 0.5f, (topLeft.y + topRight.y) * 0.5f + AboveView, 0f);
                break;
            default:
                throw new ArgumentOutOfRangeException(null, _spawnLocation, "not a SpawnLocation");
        }
        p.x += Engine.Random.Range(-_spawnPositionVariance.x, _spawnPositionVariance.x);
        p.y += Engine.Random.Range(-_spawnPositionVariance.y, _spawnPositionVariance.y);
        return p;
    }

    /// <summary>The offset from x to the live torso further away; the right one on a tie.</summary>
    public static float OffsetToFurthest(GameRules rules, float x)
    {
        float left = LiveTorso(rules.leftCharacter, out float l) ? l - x : 0f;
        float right = LiveTorso(rules.rightCharacter, out float r) ? r - x : 0f;
        return Maths.Abs(left) > Maths.Abs(right) ? left : right;
    }

    static bool LiveTorso(Character? character, out float x)
    {
        x = 0f;
        if (!character || character!.isDead || !character.torsoRigidbody) return false;
        x = character.torsoRigidbody!.position.x;
        return true;
    }
}
#pragma warning restore CA1050
