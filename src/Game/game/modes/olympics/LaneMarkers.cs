using Engine;

#pragma warning disable CA1050
/// <summary>
/// Plants a lane's markings before the first frame: a start marker, major markers splitting the lane into
/// equal segments with minor ones between, and a finish marker. Any template left out is skipped.
/// </summary>
public class LaneMarkers : Behaviour
{
    public Transform? startTransform;
    public Transform? finishTransform;
    public Transform? markerParent;
    public Vector3 laneOffset;
    public int majorMarkerCount = 1;
    public int minorMarkerCount = 1;
    public SceneObject? startMarkerPrefab;
    public SceneObject? majorMarkerPrefab;
    public SceneObject? minorMarkerPrefab;
    public SceneObject? finishMarkerPrefab;

    protected override void OnStart() => PlaceMarkers();

    public void PlaceMarkers()
    {
        Transform start = startTransform ? startTransform! : transform;
        Transform finish = finishTransform ? finishTransform! : transform;
        if (start == finish) return;
        Vector3 s = start.position + laneOffset, f = finish.position + laneOffset;
        SpawnMarker(startMarkerPrefab, s, "Start");
        int majors = majorMarkerCount, minors = minorMarkerCount;
        for (int i = 0; i <= majors; i++)
        {
            Vector3 a = Vector3.Lerp(s, f, Maths.Clamp01(i / (float)(majors + 1)));
            Vector3 b = Vector3.Lerp(s, f, Maths.Clamp01((i + 1) / (float)(majors + 1)));
            if (minorMarkerPrefab && minors > 0)
                for (int j = 1; j <= minors; j++) SpawnMarker(minorMarkerPrefab, Vector3.Lerp(a, b, j / (float)(minors + 1)), j.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (i < majors) SpawnMarker(majorMarkerPrefab, b, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        SpawnMarker(finishMarkerPrefab, f, "Finish");
    }

    /// <summary>A copy of the template at the point, named after it and the suffix; none without a template.</summary>
    public SceneObject? SpawnMarker(SceneObject? template, Vector3 position, string suffix)
    {
        if (!template) return null;
        SceneObject marker = Instantiate(template!, position, Quaternion.identity);
        marker.name = template!.name + "_" + suffix;
        // a template kept hidden in the scene still gives a visible marker
        marker.SetActive(true);
        if (markerParent) marker.transform.SetParent(markerParent, true);
        return marker;
    }
}
#pragma warning restore CA1050
