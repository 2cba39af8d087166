using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The developer's arena scene "FightTest": the current hero against an enemy with no AI. Keys: K sends a
/// killing strike at the enemy's torso, H a plain one.
/// </summary>
public static class FightTestScene
{
    public const string Name = "FightTest";
    public const int BuildIndex = 9000;

    public static void Build(Scene scene)
    {
        var managers = FightArena.Build();
        Character.TryHeroId(CharacterData.CurrentCharacterID, out var heroId);
        if (heroId == CharacterID.None) heroId = CharacterID.C1;
        FightArena.SpawnHero(heroId, -5f);
        FightArena.SpawnEnemy(heroId == CharacterID.C2 ? CharacterID.C3 : CharacterID.C2, 5f);
        managers.AddComponent<FightTestDirector>();
    }
}
