/*
 * Picks the fight's backdrop and music on Awake. GetIDMap draws a number and stores it under
 * LateMapKey, CreateMap instantiates its template, and PlayMusic follows from a schedule.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>A random arena backdrop, never the one of the last fight, and the fight music a second later.</summary>
public sealed class BackgroundManager : Behaviour
{
    public const string LateMapKey = "BackgroundManager_LateMap";
    /// <summary>How many backdrops the fight draws from.</summary>
    public const int Choices = 4;
    public const int MusicCount = 5;

    public string pathPrefix = "MapBackground/DB/";
    public int lateMap;
    public bool bDontCreate;
    public GameObject? map;

    Action? music;

    protected override void Awake()
    {
        // The stored number must be read before GetIDMap, which compares against it and then
        // overwrites it.
        lateMap = TaskUtil.GetInt(LateMapKey, 0);
        int n = GetIDMap();
        if (!bDontCreate) CreateMap(n);
        TaskUtil.ScheduleWithTimeScale(this, music ??= PlayMusic, 1f);
    }

    public int GetIDMap()
    {
        int n;
        // Redraws until the number differs from the last. The default 0 matches no choice; Choices
        // must stay above 1 or this could loop forever.
        do n = Rng.Range(1, Choices + 1); while (n == lateMap);
        lateMap = n;
        TaskUtil.SetInt(LateMapKey, n);
        return n;
    }

    public void CreateMap(int n) =>
        map = Templates.Instantiate(pathPrefix + "Map" + n.ToString(CultureInfo.InvariantCulture), Vector2.Zero);

    void PlayMusic()
    {
        MusicMenuManager.Instance?.Stop();
        MusicManager.Instance?.Play("map" + Rng.Range(1, MusicCount + 1).ToString(CultureInfo.InvariantCulture));
    }
}
