using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The spot the hero walks to in the first fight ("Tutorial/MyTarget"): a ring on the floor with an arrow on the
/// HUD pointing at it. Reaching it (within 4 units) moves the lesson on and removes both.
/// </summary>
public sealed class MyTarget : Behaviour
{
    public const string TemplatePath = "Tutorial/MyTarget";
    public const float Reach = 4f;
    /// <summary>Where the ring lies: ahead of the hero's start, on the floor.</summary>
    public static readonly Vector2 At = new(CampaignScene.HeroX + 14f, ArenaLayout.FloorY + 0.6f);

    public Transform? player;
    public UIMyTarget? uiMytarget;
    public bool bWarmUp = true, bDone;

    GameObject? hud;

    protected override void Start()
    {
        hud = Templates.Instantiate(UIMyTarget.TemplatePath, Vector2.Zero);
        if (hud is not null && hud.Transform.ChildCount > 0)
        {
            uiMytarget = hud.Transform.GetChild(0).GameObject.GetComponent<UIMyTarget>();
            uiMytarget?.Register(Transform);
        }
        bWarmUp = true;
        bDone = false;
    }

    protected override void Update()
    {
        if (bWarmUp)
        {
            player = GameObject.FindWithTag(FighterTemplates.PlayerTag)?.Transform;
            if (player is not null) bWarmUp = false;
            return;
        }
        if (bDone || !player.IsAlive()) return;
        if (Reached(player!.Position, Transform.Position))
        {
            TutorialManager.Instance?.JoyEndMove();
            bDone = true;
            GameObject.SetActive(false);
        }
    }

    public static bool Reached(Vector2 hero, Vector2 target) => Vector2.Distance(hero, target) <= Reach;

    protected override void OnDisable() => hud?.SetActive(false);

    protected override void OnDestroy()
    {
        if (hud.IsAlive()) EngineObject.Destroy(hud!);
    }

    public static GameObject Build()
    {
        var go = new GameObject("MyTarget");
        go.Transform.Position = At;
        var ring = go.AddComponent<PickRing>();
        ring.radius = 1.6f;
        ring.color = new Color(0.35f, 0.95f, 0.45f, 0.95f);
        go.AddComponent<MyTarget>();
        return go;
    }
}
