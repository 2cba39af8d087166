using System.Numerics;
using Ragfight.Engine;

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

    /// <summary>
    /// Lines of hero id, "_" and resource text (<see cref="ContentTables.HeroBodies"/>); a line without "_" is
    /// passed over, a repeated id keeps its first value.
    /// </summary>
    public static void ReadResources(string text, Dictionary<string, string> into)
    {
        into.Clear();
        var rows = TableReader.Read<TableRow>(ContentTables.HeroBodies, text, static (TableRow row, out TableRow value, out string error) =>
        {
            value = row;
            error = "";
            return true;
        }, where: static row => row.Count >= 2)!;
        foreach (var row in rows) into.TryAdd(row[0].Trim(), row[1].Trim());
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
        // Every campaign fight carries the hero's Pow.
        SkillContainer.Instance?.SetData(idChar);
    }
}
