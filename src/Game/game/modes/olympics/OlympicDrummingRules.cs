using Engine;

#pragma warning disable CA1050
/// <summary>
/// The drumming finale: the athletes beat the big drum until the band joins in and the view opens out over
/// them; then the games close. Nothing is scored.
/// </summary>
public class OlympicDrummingRules : OlympicGameRules<OlympicDrummingRules>
{
    const float WidenRate = 0.33f;

    public OlympicDrum? mainDrum;
    public int impactsTransitionCount = 20;
    public float transitionUnitSize = 20f;
    public SceneObject[] otherDrummers = System.Array.Empty<SceneObject>();
    public ViewportFitter? viewportHandler;
    [System.NonSerialized] public bool transitioned;

    bool _ended;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (SceneObject drummer in otherDrummers)
            if (drummer) drummer.SetActive(false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!mainDrum || mainDrum!.impacts <= impactsTransitionCount) return;
        if (!transitioned)
        {
            transitioned = true;
            foreach (SceneObject drummer in otherDrummers)
                if (drummer) drummer.SetActive(true);
        }
        WidenView(Time.deltaTime);
    }

    void WidenView(float dt)
    {
        ViewportFitter? fitter = viewportHandler;
        if (!fitter)
        {
            Camera? main = Camera.main;
            fitter = main ? main!.GetComponent<ViewportFitter>() : null;
        }
        if (!fitter) return;
        float size = Maths.MoveTowards(fitter!.UnitsSize, transitionUnitSize, WidenRate * transitionUnitSize * dt);
        if (size != fitter.UnitsSize) fitter.UnitsSize = size;
    }

    public override bool IsRoundEnding() => transitioned;

    /// <summary>The finale is played once: the games close and the next scene comes straight on.</summary>
    public override void EndRound()
    {
        if (_ended) return;
        _ended = true;
        EndGame();
        if (!string.IsNullOrEmpty(nextSceneName)) SceneLoader.LoadScene(nextSceneName, LoadSceneMode.Single, showLoadingScreen: false);
    }

    public override void ShowTips() { }
}
#pragma warning restore CA1050
