/*
 * Awake makes a child pool for each text left unset, and SurvivalManager.RewardOnKill then calls
 * TextCoin per kill and TextGem when a gem is due. Both end in Show, which activates, places and
 * colours the pool's current object.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The floating "+coins" and "+1 gem" of a survival kill, each from its own pool.</summary>
public sealed class SurvivalCoin : Behaviour
{
    public ObjectPool? textCoin, textGem;

    protected override void Awake()
    {
        textCoin ??= Pool("textCoin", TextMeshScript.HitPath);
        textGem ??= Pool("textGem", TextMeshScript.HitPath);
    }

    ObjectPool Pool(string name, string path)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, false);
        var pool = go.AddComponent<ObjectPool>();
        pool.path = path;
        return pool;
    }

    public void TextCoin(Vector2 pos, int value) => Show(textCoin, pos, value, UIStyle.Coin);
    public void TextGem(Vector2 pos, int value) => Show(textGem, pos, value, UIStyle.Gem);

    static void Show(ObjectPool? pool, Vector2 pos, int value, Color color)
    {
        var go = pool?.Current;
        var t = go?.GetComponent<TextMeshScript>();
        // Without a pool, object or text script nothing is shown; RewardOnKill has already counted
        // the reward.
        if (t is null) return;
        go!.SetActive(true);
        t.SexTextNormal(pos, "+" + value.ToString(CultureInfo.InvariantCulture));
        // Both pools made in Awake share HitPath, so colour sets gems apart from coins.
        if (t.textMesh.IsAlive()) t.textMesh!.Color = color;
    }
}
