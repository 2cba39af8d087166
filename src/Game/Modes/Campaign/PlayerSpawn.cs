using System.Globalization;
using System.Numerics;
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>Places the player's hero: the tried hero in a try fight, else the selected one.</summary>
public sealed class PlayerSpawn : Behaviour
{
    public const string ResourcesPath = "CharacterConfig/CharResources";

    public string idChar = "";
    public readonly Dictionary<string, string> listCharResources = new(StringComparer.Ordinal);
    /// <summary>The floor under the hero's feet.</summary>
    public Vector2 posStart;
    public bool bTEST;
    public GameObject? player;

    protected override void Start()
    {
        ReadResources(Resources.LoadText(ResourcesPath) ?? "", listCharResources);
        idChar = BadLogic.bTryLevel ? CharacterData.TryCharacterID
            : TutorialData.bStartTutorial ? "C11"
            : CharacterData.CurrentCharacterID;
        if (idChar == "None") idChar = "C1";
        if (!bTEST) SpawnPlayer();
    }

    /// <summary>Lines of hero id, "_" and resource text; a line without "_" is skipped, a repeated id keeps its first value.</summary>
    public static void ReadResources(string text, Dictionary<string, string> into)
    {
        into.Clear();
        foreach (var line in text.Split('\n'))
        {
            var parts = line.Split('_');
            if (parts.Length < 2) continue;
            into.TryAdd(parts[0].Trim(), parts[1].Trim());
        }
    }

    public void SpawnPlayer()
    {
        if (!listCharResources.TryGetValue(idChar, out var resource))
        {
            Log.Error($"{ResourcesPath} has no body for hero \"{idChar}\"; no hero is spawned");
            return;
        }
        int h = resource.IndexOf('H');
        var number = h < 0 ? "" : resource[(h + 1)..];
        var template = Templates.Get(FighterTemplates.HeroPrefix + number);
        if (template is null) return;
        float lift = Character.TryHeroId(idChar, out var id) ? FighterTemplates.StandHeight(id) + 0.02f : 0f;
        player = template.Instantiate(null, posStart + new Vector2(0f, lift), 0f, null);
        if (player is not null) player.Name = "Player " + resource;
    }
}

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
        lateMap = TaskUtil.GetInt(LateMapKey, 0);
        int n = GetIDMap();
        if (!bDontCreate) CreateMap(n);
        TaskUtil.ScheduleWithTimeScale(this, music ??= PlayMusic, 1f);
    }

    public int GetIDMap()
    {
        int n;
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

/// <summary>The hero's health bar on the HUD, fed by the "ChangeHealth" event (health and ratio joined by "_").</summary>
public sealed class PlayerManager : Behaviour
{
    public Label? textHealth, textRatioHealth;
    public Image? imgFillbar, imgFillEffect;

    Action<object?>? onChange;
    Action? resetFlash;

    protected override void Awake()
    {
        SetFill(1f);
        onChange = OnChangeHealth;
        EventDispatcher.Instance?.RegisterListener(EventID.ChangeHealth, onChange);
    }

    protected override void OnDestroy()
    {
        if (onChange is not null && EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.ChangeHealth, onChange);
    }

    public void OnChangeHealth(object? param)
    {
        var text = param as string ?? "";
        int at = text.IndexOf('_');
        var health = at < 0 ? text : text[..at];
        if (textHealth.IsAlive()) textHealth.Text = "HP" + health;
        if (at < 0 || !float.TryParse(text.AsSpan(at + 1), System.Globalization.NumberStyles.Float, CultureInfo.InvariantCulture, out var ratio))
        {
            Log.Warning("PlayerManager: no health ratio in '" + text + "'");
            return;
        }
        SetFill(ratio);
        if (imgFillEffect.IsAlive())
        {
            imgFillEffect.GameObject.SetActive(true);
            TaskUtil.ScheduleWithTimeScale(this, resetFlash ??= ResetFlash, EnemyManager.FlashTime);
        }
        if (textRatioHealth.IsAlive())
            textRatioHealth.Text = ((int)((ratio > 0f ? ratio : 0f) * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    void SetFill(float ratio)
    {
        if (imgFillbar.IsAlive()) imgFillbar.FillAmount = ratio;
        if (imgFillEffect.IsAlive()) imgFillEffect.FillAmount = ratio;
    }

    void ResetFlash()
    {
        if (imgFillEffect.IsAlive()) imgFillEffect.GameObject.SetActive(false);
    }
}
