/*
 * Shows one prize by placing a reward template under pos and passing the reward's text to the
 * RollGold or RollSkin on that preview. SpinGiftManager calls LoadReward whenever it fills the
 * wheel, and PlayAnim when a spin ends. lateReward and currentGif together record what is on show,
 * so an item or hero preview is kept when only its text changes.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>One slot of the wheel: its reward preview and the pulse that marks the prize.</summary>
public sealed class SpinGift : Behaviour
{
    public const string PathPrefix = "Spin/";

    public Transform? pos;
    public GameObject? currentGif;
    public TypeReward lateReward;
    public X2Anim? x2Anim;

    protected override void Awake()
    {
        x2Anim = GameObject.GetComponent<X2Anim>() ?? GameObject.AddComponent<X2Anim>();
        x2Anim.Enabled = false;
    }

    public void LoadReward(object ob, int ID, TypeReward t) => CreateReward(ob, t);

    public void CreateReward(object ob, TypeReward typeReward)
    {
        var text = ob as string ?? "";
        switch (typeReward)
        {
            // Gold is rebuilt on each load because its template depends on the amount as well as
            // the kind: "2500" loads "Spin/Gold 2".
            case TypeReward.Gold:
                RewardAmount.TryRead(text, out int v);
                Replace(PathPrefix + "Gold" + RewardPreviews.SpinGoldSuffix(v));
                currentGif?.GetComponent<RollGold>()?.SetGold(text);
                break;
            case TypeReward.Health: case TypeReward.Shield: case TypeReward.Attack:
                if (lateReward != typeReward || !currentGif.IsAlive()) Replace(PathPrefix + typeReward);
                currentGif?.GetComponent<RollGold>()?.SetGold(text);
                break;
            case TypeReward.Hero:
                if (lateReward != typeReward || !currentGif.IsAlive()) Replace(PathPrefix + "Hero");
                currentGif?.GetComponent<RollSkin>()?.Setup(text);
                break;
            default: return;
        }
        lateReward = typeReward;
    }

    void Replace(string path)
    {
        if (currentGif.IsAlive()) EngineObject.Destroy(currentGif!);
        currentGif = pos.IsAlive() ? Templates.Instantiate(path, pos) : null;
        currentGif?.SetActive(true);
    }

    public void PlayAnim(bool b)
    {
        // The scale returns to one on both switches, so a pulse stopped midway leaves no odd size
        // behind.
        if (x2Anim.IsAlive()) x2Anim!.Enabled = b;
        Transform.LocalScale = System.Numerics.Vector2.One;
    }
}
